using Bloomquay.Engine;
using Bloomquay.Engine.Animation;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Ui;

/// <summary>The level star with its number, the experience bar under it and the level-up button.</summary>
public sealed record HudLevel(TextNode Text, ProgressBar Bar, ButtonNode LevelUp, Animator LevelUpPulse)
{
    public const string PulseTrigger = "Pulse";

    public static HudLevel Build(Node hud, Action onLevelUp)
    {
        Widgets.Image(hud, "LevelIcon", new Rect(14, 8, 64, 64), HudPictures.Star);
        var text = Widgets.Text(hud, "LevelText", new Rect(14, 10, 64, 62), 28, Palette.DarkText, text: "1");
        Widgets.Text(hud, "LevelCaption", new Rect(80, 14, 64, 24), 16, Palette.Gold, Engine.Drawing.HorizontalAlign.Left, "LEVEL");

        var track = Widgets.Panel(hud, "ExpBar", new Rect(14, 80, 128, 16), Palette.ExpTrack, 8);
        var fill = Widgets.Panel(track, "Fill", new Rect(0, 0, 128, 16), Palette.ExpFill, 8);
        var bar = new ProgressBar(track, fill);

        // Under the caption with room for its pulse, and clear of the experience bar below.
        var levelUp = Widgets.Button(hud, "LevelUp", new Rect(80, 43, 64, 32), Palette.Gold, "UP!", 20, onLevelUp, Palette.DarkText);
        levelUp.Shown = false;
        var pulse = new Animator(levelUp).Define(PulseTrigger, AnimationClip.Pulse(1.1f, 0.7f));
        return new HudLevel(text, bar, levelUp, pulse);
    }
}

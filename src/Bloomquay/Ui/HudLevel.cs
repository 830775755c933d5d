using Bloomquay.Engine;
using Bloomquay.Engine.Animation;
using Bloomquay.Engine.Scene;
using Bloomquay.State;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui;

/// <summary>The level star with its number, the experience bar with its figures and the level-up button.</summary>
public sealed record HudLevel(TextNode Text, ProgressBar Bar, TextNode ExpText, TextNode[] ExpTextOutline, ButtonNode LevelUp, Animator LevelUpPulse)
{
    public const string PulseTrigger = "Pulse";

    private const int LongestBoldFigures = 13;
    private const float BoldSize = 15, SmallSize = 12;
    private static readonly (float X, float Y)[] OutlineOffsets = [(-1, -1), (1, -1), (-1, 1), (1, 1)];

    public static HudLevel Build(Node hud, Action onLevelUp)
    {
        Widgets.Image(hud, "LevelIcon", new Rect(14, 8, 64, 64), HudPictures.Star);
        var text = Widgets.Text(hud, "LevelText", new Rect(14, 10, 64, 62), 28, Palette.DarkText, text: "1");
        Widgets.Text(hud, "LevelCaption", new Rect(80, 14, 64, 24), 16, Palette.Gold, Engine.Drawing.HorizontalAlign.Left, TextKey.LevelCaption);

        var track = Widgets.Panel(hud, "ExpBar", new Rect(14, 80, 128, 16), Palette.ExpTrack, 8);
        var fill = Widgets.Panel(track, "Fill", new Rect(0, 0, 128, 16), Palette.ExpFill, 8);
        var bar = new ProgressBar(track, fill);
        // The figures cross both the dark track and the gold fill: a dark outline keeps them readable on either.
        var outline = new TextNode[OutlineOffsets.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            var (dx, dy) = OutlineOffsets[i];
            outline[i] = Widgets.Text(track, nameof(ExpTextOutline) + i, new Rect(dx, dy, 128, 16), BoldSize, Palette.ExpTrack);
        }
        var figures = Widgets.Text(track, nameof(ExpText), new Rect(0, 0, 128, 16), BoldSize, Palette.Text);

        // Under the caption with room for its pulse, and clear of the experience bar below.
        var levelUp = Widgets.Button(hud, "LevelUp", new Rect(80, 43, 64, 32), Palette.Gold, TextKey.LevelUp, 20, onLevelUp, Palette.DarkText);
        levelUp.Shown = false;
        var pulse = new Animator(levelUp).Define(PulseTrigger, AnimationClip.Pulse(1.1f, 0.7f, ambient: true));
        return new HudLevel(text, bar, figures, outline, levelUp, pulse);
    }

    /// <summary>
    /// The bar's share and its figures, "gathered/required", the gathered part rounded down. Once
    /// the requirement is met the bar stops full and says a new level waits: what is gathered
    /// past it goes when the level is taken, so it is not shown.
    /// </summary>
    public void ShowExperience(float experience, float required)
    {
        if (experience >= required)
        {
            Bar.Progress = 1;
            var waits = GameTexts.Get(TextKey.LevelWaits);
            foreach (var text in ExpTextOutline) Show(text, waits, BoldSize);
            Show(ExpText, waits, BoldSize);
            return;
        }
        Bar.Progress = experience / required;
        Span<char> figures = stackalloc char[2 * MoneyFormat.LongestText + 1];
        int length = MoneyFormat.Write(Math.Floor(experience), false, figures);
        figures[length++] = '/';
        length += MoneyFormat.Write(Math.Ceiling(required), false, figures[length..]);
        // Bold reads best over the gold, but only the shorter figures fit the bar in it.
        float size = length <= LongestBoldFigures ? BoldSize : SmallSize;
        foreach (var text in ExpTextOutline) Show(text, figures[..length], size);
        Show(ExpText, figures[..length], size);
    }

    private static void Show(TextNode text, ReadOnlySpan<char> figures, float size)
    {
        text.SetText(figures);
        text.FontSize = size;
    }
}

using Bloomquay.Engine;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Ui;

/// <summary>The two faces of the sound switch: a loudspeaker with sound waves, or crossed out.</summary>
public static class SoundSwitch
{
    public const float Size = 42;

    /// <param name="soundOn">The face shown while sound is on (its tap switches sound off).</param>
    public static ButtonNode Build(Node hud, string name, float x, float y, bool soundOn, Action onClick)
    {
        var button = Widgets.Button(hud, name, new Rect(x, y, Size, Size), Palette.Chip, "", 20, onClick);
        Widgets.Panel(button, "Body", new Rect(9, 16, 7, 10), Palette.Text, 1);
        Widgets.Panel(button, "Cone", new Rect(15, 10, 7, 22), Palette.Text, 2);
        var mark = soundOn ? ")" : "x";
        Widgets.Text(button, "Mark", new Rect(22, 4, 16, 32), soundOn ? 22 : 20, soundOn ? Palette.Text : Palette.Negative, text: mark);
        return button;
    }
}

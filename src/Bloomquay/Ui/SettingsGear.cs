using Bloomquay.Engine;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Ui;

/// <summary>The display's gear that opens the settings: a toothed wheel with a hole, drawn from panels.</summary>
public static class SettingsGear
{
    public const float Size = 42;

    public static ButtonNode Build(Node hud, string name, float x, float y, Action onClick)
    {
        var button = Widgets.Button(hud, name, new Rect(x, y, Size, Size), Palette.Chip, "", 20, onClick);
        Widgets.Panel(button, "ToothAcross", new Rect(7, 18, 28, 6), Palette.Text, 2);
        Widgets.Panel(button, "ToothDown", new Rect(18, 7, 6, 28), Palette.Text, 2);
        Widgets.Panel(button, "Wheel", new Rect(11, 11, 20, 20), Palette.Text, 10);
        Widgets.Panel(button, "Hole", new Rect(17, 17, 8, 8), Palette.TopBar, 4);
        return button;
    }
}

using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui;

/// <summary>The cover shown from the start until the game data is loaded.</summary>
public static class SplashCover
{
    public static PanelNode Build(Node hud)
    {
        var cover = Widgets.Panel(hud, "Splash", new Rect(0, 0, Layout.CanvasWidth, Layout.CanvasHeight), Palette.TopBar);
        cover.BlocksPointer = true;
        // A phone's splash ignores the back key: nothing under the cover may hear it.
        cover.BackKeyHandler = () => { };
        Widgets.Image(cover, "Logo", new Rect(120, 250, 300, 300), HudPictures.Logo);
        Widgets.Text(cover, "Title", new Rect(0, 560, Layout.CanvasWidth, 80), 64, Palette.Text, text: "Bloomquay");
        Widgets.Text(cover, "Loading", new Rect(0, 650, Layout.CanvasWidth, 40), 26, Palette.Oxygen, TextKey.Loading);
        return cover;
    }
}

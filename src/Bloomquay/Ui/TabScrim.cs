using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Ui;

/// <summary>
/// The dimmed play field above an open tab panel, with the strip of buttons over it (the informer's
/// advert, the rearrange mode): a click on it closes the panel, as a second press of the panel's
/// own tab does, and starts nothing over the panel.
/// </summary>
public sealed class TabScrim : ButtonNode
{
    public const string NodeName = "TabScrim";

    private const float Top = Layout.TopBarHeight;

    private readonly PanelNode shade;

    public TabScrim(Action onClick)
        : base(NodeName, 0, Top, Layout.CanvasWidth, Layout.FloorsBottom - Top)
    {
        Shown = false;
        // A backdrop to tap away, not a button to rest the focus on: the back key closes the panel.
        Focusable = false;
        PressedTint = Rgba.White;
        shade = Add(new PanelNode("Shade", 0, 0, Size.X, Size.Y) { Color = Dialog.Backdrop, BlocksPointer = false });
        AddClickListener(onClick);
    }

    /// <summary>Shown over the play field down to <paramref name="panelTop"/>, the open panel's top edge; hidden for none.</summary>
    public void Follow(float? panelTop)
    {
        Shown = panelTop is not null;
        if (panelTop is not { } top) return;
        Size = new Vector2(Size.X, Math.Max(0, top - Top));
        shade.Size = Size;
    }
}

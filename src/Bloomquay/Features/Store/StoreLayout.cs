using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Store;

/// <summary>The store panel's nodes: a sheet standing on the bottom tab bar with the list of packs.</summary>
internal sealed class StoreLayout
{
    public const float PanelHeight = 650;

    private const float ListBottomMargin = 12;

    public StoreLayout(Dialog dialog)
    {
        // The play field above the panel stays visible and usable.
        dialog.Color = Rgba.Transparent;
        dialog.BlocksPointer = false;

        Background = dialog.Add(new PanelNode(nameof(Background), 0, Layout.FloorsBottom - PanelHeight, Layout.CanvasWidth, PanelHeight)
        {
            Color = Palette.Card,
            CornerRadius = 28,
            BlocksPointer = true,
        });
        Widgets.Panel(Background, "Edge", new Rect(0, 0, Layout.CanvasWidth, 6), Palette.TabButtonStore, 3);
        TopPoint = Background.Add(new Node(nameof(TopPoint), Layout.CanvasWidth / 2, 0, 0, 0));
        Widgets.Text(Background, "Title", new Rect(0, 16, Layout.CanvasWidth, 40), 32, Palette.DarkText, TextKey.CrystalsTitle);
        StoreList = Background.Add(new Node(nameof(StoreList), 20, 70, InAppController.RowWidth, 0));
        StoreRowTemplate = StoreList.Add(new Node(nameof(StoreRowTemplate), 0, 0, InAppController.RowWidth, InAppController.RowHeight) { Shown = false });
        StoreList.Pivot = new Vector2(0.5f, 0);
    }

    /// <summary>
    /// Shrinks the list, about its top centre, so that its rows end inside the panel: the panel
    /// takes the flower list's height, which the tuning may make shorter than the rows need.
    /// </summary>
    public void FitRows(int count, float spacing)
    {
        float needed = spacing * (count - 1) + InAppController.RowHeight;
        float room = Background.Size.Y - StoreList.Position.Y - ListBottomMargin;
        float scale = count == 0 || room >= needed ? 1 : Math.Max(room, 0) / needed;
        StoreList.Scale = new Vector2(scale, scale);
    }

    public PanelNode Background { get; }

    public Node TopPoint { get; }

    public Node StoreList { get; }

    public Node StoreRowTemplate { get; }
}

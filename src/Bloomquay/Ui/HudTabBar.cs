/*
 * Builds the bar under the floor list in one pass and returns handles to the parts that change
 * later. The backing panel is added to the display first, so the buttons added afterwards lie over
 * it. The tabs sit in a group of their own, while the two rearrange buttons are placed directly on
 * the display across the same strip and start hidden. Whoever switches modes must therefore swap
 * the group and those buttons together, or they overlap.
 */
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui;

/// <summary>
/// The bottom bar: the three tabs (flowers, boosters, store) in normal play, the open one marked,
/// and in rearrange mode the seed box and the button that leaves the mode.
/// </summary>
public sealed record HudTabBar(
    Node Group,
    PanelNode PlantsNotification,
    PanelNode BoostersNotification,
    PanelNode SelectionNotification,
    ButtonNode DoneButton,
    ButtonNode BoxButtonBottom,
    TextNode BoxBottomCountText)
{
    private const float ButtonWidth = 160, ButtonHeight = 76, Gap = 14;

    public static HudTabBar Build(Node hud, DialogsController dialogs)
    {
        var bar = Widgets.Panel(hud, "TabBar", new Rect(0, Layout.FloorsBottom, Layout.CanvasWidth, Layout.TabBarHeight), Palette.TabBar);
        // Presses that land between the buttons stop at the bar instead of reaching what lies
        // behind it.
        bar.BlocksPointer = true;
        Widgets.Panel(bar, "Edge", new Rect(0, 0, Layout.CanvasWidth, 5), Palette.TabBarEdge);

        // Centred in the bar, then 2 lower, as the edge strip takes 5 off the top.
        float top = Layout.FloorsBottom + (Layout.TabBarHeight - ButtonHeight) / 2 + 2;
        var group = hud.Add(new Node("ButtonsGroup", 0, top, Layout.CanvasWidth, ButtonHeight));
        var plants = Tab(group, "PlantsStoreButton", 0, Palette.TabButton, TextKey.Flowers, HudPictures.Flowers, dialogs.PlantsStoreClick);
        var boosters = Tab(group, "BoostersButton", 1, Palette.TabButtonAlt, TextKey.Boosters, HudPictures.Boosters, dialogs.BoostersClick);
        var store = Tab(group, "StoreButton", 2, Palette.TabButtonStore, TextKey.Store, HudPictures.Store, dialogs.StoreClick);
        // Each mark must be paired with the dialog type its own tab opens.
        _ = new SelectedTabMarks(group, dialogs,
            [(DialogTypes.Plants, TabMark.Add(plants)), (DialogTypes.Boosters, TabMark.Add(boosters)), (DialogTypes.Store, TabMark.Add(store))]);

        var done = Widgets.Button(hud, "DoneButton", new Rect(Gap, top, 250, ButtonHeight), Palette.Positive, TextKey.Done, 28, dialogs.DoneClick);
        done.Shown = false;
        var boxBottom = Widgets.Button(hud, "BoxButtonBottom", new Rect(Layout.CanvasWidth - Gap - 250, top, 250, ButtonHeight), Palette.TabButtonAlt, TextKey.SeedBox, 26, dialogs.BoxClick);
        var count = Widgets.Text(boxBottom, "BoxBottomCountText", new Rect(200, 0, 44, 30), 20, Palette.Gold, text: "0");
        boxBottom.Shown = false;

        // The three badges share one type, so swapped arguments would still compile. Each starts
        // 138 across its tab and 6 above its top.
        return new HudTabBar(
            group,
            Widgets.Badge(plants, "PlantsNotification", ButtonWidth - 22, -6),
            Widgets.Badge(boosters, "BoostersNotification", ButtonWidth - 22, -6),
            Widgets.Badge(store, "SelectionNotification", ButtonWidth - 22, -6),
            done,
            boxBottom,
            count);
    }

    private static ButtonNode Tab(Node group, string name, int index, Rgba color, TextKey label, string picture, Action onClick)
    {
        // The width left by margins and tabs is split into two equal gaps: index 0 starts at 14,
        // and index 2 ends 14 short of the right edge.
        float x = Gap + index * (ButtonWidth + (Layout.CanvasWidth - 2 * Gap - 3 * ButtonWidth) / 2);
        // The button's own caption stays empty because the label is a separate text, kept right of
        // the icon.
        var button = Widgets.Button(group, name, new Rect(x, 0, ButtonWidth, ButtonHeight), color, "", 22, onClick);
        Widgets.Image(button, "Icon", new Rect(8, 8, 60, 60), picture);
        Widgets.Text(button, "Label", new Rect(60, 0, ButtonWidth - 64, ButtonHeight), 22, Palette.Text, label);
        return button;
    }
}

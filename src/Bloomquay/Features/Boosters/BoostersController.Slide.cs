using System.Numerics;
using Bloomquay.Ui;

namespace Bloomquay.Features.Boosters;

/// <summary>The panel slides up over the floors from under the tab bar and back down.</summary>
public sealed partial class BoostersController
{
    /// <summary>This panel's tab on the shared bar, named by its click handler.</summary>
    private const string OwnTabButton = "BoostersButton";

    public override void Show(Action<Dialog>? onClose)
    {
        if (float.IsPositiveInfinity(defaultPosition.X)) Measure();
        base.Show(onClose);
        UpdateView(true);
        TabPanelSlide.RaiseTab(CombinedDialogNavBar, type, OwnTabButton, TabsColors);
        TabPanelSlide.SlideIn(engine.Tweens, this, defaultPosition, animated, FloorCheck);
        animated = true;
    }

    /// <summary>Refused while the floors scroll under the panel.</summary>
    public override void Close()
    {
        if (host.processing) return;
        TabPanelSlide.SlideOut(engine.Tweens, this, defaultPosition, animated, base.Close);
        animated = true;
    }

    /// <summary>
    /// On the first show the panel takes the flower list's size, so that its top edge stays put
    /// when the tabs are switched, and rests on the tab bar; the rows scroll inside it.
    /// </summary>
    private void Measure()
    {
        if (host.SharedTabSize() is { } size)
        {
            Size = size;
            Background.Size = size;
        }
        defaultPosition = new Vector2(0, Layout.FloorsBottom - Size.Y);
        scroll ??= new RowScroller(this, lines, BoosterRows.HeaderHeight, Size.Y - BoosterRows.HeaderHeight);
        scroll.Layout();
    }

    /// <summary>Scrolls the floors only when the floor nearest the panel's top edge is the first one.</summary>
    private void FloorCheck()
    {
        TabPanelSlide.KeepFloorInView(host, NeedScrollToPlant, TopPoint);
        NeedScrollToPlant = false;
    }
}

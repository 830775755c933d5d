using System.Numerics;
using Bloomquay.Ui;

namespace Bloomquay.Features.Store;

public sealed partial class StoreController
{
    /// <summary>The store's tab on the shared bar, named by its click handler.</summary>
    private const string OwnTabButton = "StoreButton";

    public override void Show(Action<Dialog>? onClose)
    {
        if (float.IsPositiveInfinity(defaultPosition.X))
        {
            if (host.SharedTabSize() is { } size)
            {
                Background.Size = size;
                Background.Position = new Vector2(Background.Position.X, Layout.FloorsBottom - size.Y);
            }
            defaultPosition = Background.Position;
        }
        Load();
        base.Show(onClose);
        TabPanelSlide.RaiseTab(CombinedDialogNavBar, type, OwnTabButton, TabsColors);
        TabPanelSlide.SlideIn(tweens, Background, defaultPosition, animated, FloorCheck);
        animated = true;
    }

    /// <summary>Refused while the floors scroll under the panel.</summary>
    public override void Close()
    {
        if (host.processing) return;
        TabPanelSlide.SlideOut(tweens, Background, defaultPosition, animated, base.Close);
        animated = true;
    }

    /// <summary>Scrolls the floors only when the floor nearest the panel's top edge is the first one.</summary>
    private void FloorCheck()
    {
        TabPanelSlide.KeepFloorInView(host, NeedScrollToPlant, TopPoint);
        NeedScrollToPlant = false;
    }
}

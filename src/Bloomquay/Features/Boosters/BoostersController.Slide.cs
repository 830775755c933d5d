using System.Numerics;
using Bloomquay.Engine.Scene;
using Bloomquay.Features.FlowerList;
using Bloomquay.Ui;

namespace Bloomquay.Features.Boosters;

/// <summary>The panel slides up over the floors from under the tab bar and back down.</summary>
public sealed partial class BoostersController
{
    public const float SlideSeconds = 0.3f;

    /// <summary>This panel's tab on the shared bar, named by its click handler.</summary>
    private const string OwnTabButton = "BoostersButton";

    /// <summary>Below the tab bar: the panel's top edge at the bottom of the screen.</summary>
    private static float HiddenY => Layout.CanvasHeight;

    public override void Show(Action<Dialog>? onClose)
    {
        if (float.IsPositiveInfinity(defaultPosition.X)) Measure();
        if (animated) Position = new Vector2(defaultPosition.X, HiddenY);
        base.Show(onClose);
        UpdateView(true);
        RaiseOwnTab();
        engine.Tweens.KillAll(this);
        if (animated)
        {
            engine.Tweens.MoveLocal(this, defaultPosition, SlideSeconds).OnComplete(FloorCheck);
        }
        else
        {
            Position = defaultPosition;
            FloorCheck();
        }
        animated = true;
    }

    /// <summary>Refused while the floors scroll under the panel.</summary>
    public override void Close()
    {
        if (DialogsController.instance?.processing == true) return;
        engine.Tweens.KillAll(this);
        if (animated)
            engine.Tweens.MoveLocal(this, new Vector2(defaultPosition.X, HiddenY), SlideSeconds).OnComplete(() => base.Close());
        else
            base.Close();
        animated = true;
    }

    /// <summary>On the first show the panel takes the flower list's size and rests on the tab bar.</summary>
    private void Measure()
    {
        if ((DialogsController.instance?.GetDialog(DialogTypes.Plants) as PlantsController)?.GetSize() is { } size && size.Y >= Size.Y)
        {
            Size = size;
            Background.Size = size;
        }
        defaultPosition = new Vector2(0, Layout.FloorsBottom - Size.Y);
    }

    private void RaiseOwnTab()
    {
        if (CombinedDialogNavBar is not { } bar) return;
        (bar.Child(type.ToString()) ?? bar.Child(OwnTabButton))?.BringToFront();
        for (int i = 0; i < bar.ChildCount && i < TabsColors.Length; i++)
        {
            if (bar.GetChild(i).Child("Face") is PanelNode face) face.Color = TabsColors[i];
        }
    }

    /// <summary>Scrolls the floors only when the floor nearest the panel's top edge is the first one.</summary>
    private void FloorCheck()
    {
        var dialogs = DialogsController.instance;
        if (dialogs is null) return;
        if (!NeedScrollToPlant)
        {
            NeedScrollToPlant = dialogs.IsNearestFirstFloor(TopPoint);
            if (!NeedScrollToPlant) return;
        }
        dialogs.GoToNearestFloor(TopPoint);
        NeedScrollToPlant = false;
    }
}

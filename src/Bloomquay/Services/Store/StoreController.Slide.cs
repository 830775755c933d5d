using System.Numerics;
using Bloomquay.Features.FlowerList;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Services.Store;

public sealed partial class StoreController
{
    public const float SlideSeconds = 0.3f;

    /// <summary>The store's tab on the shared bar, named by its click handler.</summary>
    private const string OwnTabButton = "StoreButton";

    /// <summary>Where the panel waits: its top edge at the bottom of the screen.</summary>
    private static float HiddenY => Layout.CanvasHeight;

    public override void Show(Action<Dialog>? onClose)
    {
        if (float.IsPositiveInfinity(defaultPosition.X))
        {
            if (PlantsPanelSize() is { } size)
            {
                Background.Size = size;
                Background.Position = new Vector2(Background.Position.X, Layout.FloorsBottom - size.Y);
            }
            defaultPosition = Background.Position;
        }
        if (animated) Background.Position = new Vector2(defaultPosition.X, HiddenY);
        if (GameDataHolder.instance is not null) Load();
        base.Show(onClose);
        BringTabToFront();
        tweens.KillAll(Background);
        if (animated)
        {
            tweens.MoveLocal(Background, defaultPosition, SlideSeconds).OnComplete(FloorCheck);
        }
        else
        {
            Background.Position = defaultPosition;
            FloorCheck();
        }
        animated = true;
    }

    /// <summary>Refused while the floors scroll under the panel.</summary>
    public override void Close()
    {
        if (DialogsController.instance?.processing == true) return;
        tweens.KillAll(Background);
        if (animated)
            tweens.MoveLocal(Background, new Vector2(defaultPosition.X, HiddenY), SlideSeconds).OnComplete(() => base.Close());
        else
            base.Close();
        animated = true;
    }

    private void BringTabToFront()
    {
        (CombinedDialogNavBar.Child(type.ToString()) ?? CombinedDialogNavBar.Child(OwnTabButton))?.BringToFront();
        for (int k = 0; k < CombinedDialogNavBar.ChildCount && k < TabsColors.Length; k++)
        {
            if (CombinedDialogNavBar.GetChild(k).Child("Face") is Engine.Scene.PanelNode face) face.Color = TabsColors[k];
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

    /// <summary>The three tab panels share one size: the flower list's.</summary>
    private static Vector2? PlantsPanelSize() =>
        (DialogsController.instance?.GetDialog(DialogTypes.Plants) as PlantsController)?.GetSize();
}

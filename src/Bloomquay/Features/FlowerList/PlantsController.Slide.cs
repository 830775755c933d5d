using System.Numerics;
using Bloomquay.Engine.Scene;
using Bloomquay.Features.Floors;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Features.FlowerList;

public sealed partial class PlantsController
{
    public override void Show(Action<Dialog>? onClose)
    {
        if (Shown) return;
        if (Unmeasured(defaultPosition))
        {
            Size = GetSize();
            Background.Size = Size;
            Position = new Vector2(0, Layout.FloorsBottom - Size.Y);
            defaultPosition = Position;
        }
        else if (GameDataHolder.IsDataLoaded())
        {
            UpdateView();
        }
        if (animated) Position = new Vector2(defaultPosition.X, HiddenY);
        base.Show(onClose);
        RaiseOwnTab();
        if (animated)
        {
            engine.Tweens.MoveLocal(this, defaultPosition, SlideSeconds).OnComplete(ScrollFloors);
        }
        else
        {
            Position = defaultPosition;
            ScrollFloors();
        }
        SlideHudAside();
        animated = true;
    }

    public override void Close()
    {
        if (DialogsController.instance?.processing == true) return;
        SlideHudBack();
        FloorsController.instance?.SettleWithinEnds(SlideSeconds);
        if (animated)
        {
            engine.Tweens.KillAll(this);
            engine.Tweens.MoveLocal(this, new Vector2(defaultPosition.X, HiddenY), SlideSeconds).OnComplete(base.Close);
        }
        else
        {
            base.Close();
        }
        Plant.ResetClickCounters();
        animated = true;
    }

    /// <summary>Keeps the floor being worked on in view above the panel.</summary>
    private void ScrollFloors()
    {
        var dialogs = DialogsController.instance;
        if (dialogs is null) return;
        if (NeedScrollToPlant)
        {
            dialogs.GoToNearestFloor(TopPoint);
            return;
        }
        NeedScrollToPlant = dialogs.IsNearestFirstFloor(TopPoint);
        if (NeedScrollToPlant) dialogs.GoToNearestFloor(TopPoint);
        else NeedScrollToPlant = true;
    }

    /// <summary>This dialog's tab goes on top of the others and each tab takes its colour by position.</summary>
    private void RaiseOwnTab()
    {
        if (CombinedDialogNavBar is not { } bar) return;
        var own = bar.Child(type.ToString()) ?? bar.Child("PlantsStoreButton");
        own?.BringToFront();
        for (int i = 0; i < bar.ChildCount && i < TabsColors.Length; i++)
        {
            if (bar.GetChild(i).Child("Face") is PanelNode face) face.Color = TabsColors[i];
        }
    }

    private void SlideHudAside()
    {
        var promo = gui.MoreGamesButton;
        var informer = gui.InformerController;
        if (Unmeasured(defaultPositionMGB)) defaultPositionMGB = promo.Position;
        if (Unmeasured(defaultPositionINF)) defaultPositionINF = informer.Position;
        engine.Tweens.MoveLocal(promo, defaultPositionMGB + new Vector2(promo.Size.X, 0), SlideSeconds);
        engine.Tweens.MoveLocal(informer, defaultPositionINF - new Vector2(informer.Size.X, 0), SlideSeconds);
        engine.Tweens.Fade(gui.BoxButtonImage, 0, SlideSeconds).OnComplete(() => gui.BoxButton.Shown = false);
        engine.Tweens.Fade(gui.BoxButtonCountImage, 0, SlideSeconds);
        engine.Tweens.Fade(gui.BoxCountText, 0, SlideSeconds);
    }

    private void SlideHudBack()
    {
        if (!Unmeasured(defaultPositionMGB)) engine.Tweens.MoveLocal(gui.MoreGamesButton, defaultPositionMGB, SlideSeconds);
        if (!Unmeasured(defaultPositionINF)) engine.Tweens.MoveLocal(gui.InformerController, defaultPositionINF, SlideSeconds);
        engine.Tweens.KillAll(gui.BoxButtonImage);
        gui.BoxButton.Shown = true;
        gui.BoxButtonImage.Alpha = 1;
        gui.BoxButtonCountImage.Alpha = 1;
        engine.Tweens.Fade(gui.BoxCountText, 1, SlideSeconds);
    }
}

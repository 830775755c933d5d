/*
 * Opens and closes the flower list by sliding it, moving the surrounding HUD out of the way and
 * back. Resting positions start at infinity, meaning not measured yet, and are recorded once, on
 * the first showing. Show and Close share them, along with the animated flag.
 */
using System.Numerics;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Features.FlowerList;

public sealed partial class PlantsController
{
    /// <summary>This panel's tab on the shared bar, named by its click handler.</summary>
    private const string OwnTabButton = "PlantsStoreButton";

    public override void Show(Action<Dialog>? onClose)
    {
        // Showing an open list does nothing, and the new onClose is not kept.
        if (Shown) return;
        // A close asked for the list shown before belongs to that showing.
        closeOnceShown?.Stop();
        // GetSize adds the height of the visible rows only while defaultPosition is infinite, so
        // it must run before that field is set. It also refreshes the rows, which later showings
        // do in the other branch.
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
        base.Show(onClose);
        TabPanelSlide.RaiseTab(CombinedDialogNavBar, type, OwnTabButton, TabsColors);
        TabPanelSlide.SlideIn(engine.Tweens, this, defaultPosition, animated, ScrollFloors);
        SlideHudAside();
        animated = true;
    }

    public override void Close()
    {
        // A close requested while the host is processing is dropped, not postponed.
        if (host.processing) return;
        SlideHudBack();
        Building.SettleWithinEnds(TabPanelSlide.Seconds);
        TabPanelSlide.SlideOut(engine.Tweens, this, defaultPosition, animated, base.Close);
        // Clears the counts ShowOwned checks, so the ten-level button has to be earned again at
        // the next showing.
        Plant.ResetClickCounters();
        animated = true;
    }

    /// <summary>Keeps the floor being worked on in view above the panel.</summary>
    private void ScrollFloors()
    {
        // PrepareForTab turns the scroll off for one showing; the next line turns it on again.
        TabPanelSlide.KeepFloorInView(host, NeedScrollToPlant, TopPoint);
        NeedScrollToPlant = true;
    }

    private void SlideHudAside()
    {
        var promo = gui.MoreGamesButton;
        var informer = gui.InformerController;
        // Recorded once only: measuring again during a slide would take a shifted position for the
        // resting one.
        if (Unmeasured(defaultPositionMGB)) defaultPositionMGB = promo.Position;
        if (Unmeasured(defaultPositionINF)) defaultPositionINF = informer.Position;
        engine.Tweens.MoveLocal(promo, defaultPositionMGB + new Vector2(promo.Size.X, 0), TabPanelSlide.Seconds);
        engine.Tweens.MoveLocal(informer, defaultPositionINF - new Vector2(informer.Size.X, 0), TabPanelSlide.Seconds);
        engine.Tweens.Fade(gui.BoxButtonImage, 0, TabPanelSlide.Seconds).OnComplete(() => gui.BoxButton.Shown = false);
        engine.Tweens.Fade(gui.BoxButtonCountImage, 0, TabPanelSlide.Seconds);
        engine.Tweens.Fade(gui.BoxCountText, 0, TabPanelSlide.Seconds);
    }

    private void SlideHudBack()
    {
        // Without a recorded position there is nothing to return to, and infinity must not reach
        // the tween.
        if (!Unmeasured(defaultPositionMGB)) engine.Tweens.MoveLocal(gui.MoreGamesButton, defaultPositionMGB, TabPanelSlide.Seconds);
        if (!Unmeasured(defaultPositionINF)) engine.Tweens.MoveLocal(gui.InformerController, defaultPositionINF, TabPanelSlide.Seconds);
        // Must come before showing the button, or a fade-out still running could finish later and
        // hide it again.
        engine.Tweens.KillAll(gui.BoxButtonImage);
        gui.BoxButton.Shown = true;
        gui.BoxButtonImage.Alpha = 1;
        gui.BoxButtonCountImage.Alpha = 1;
        engine.Tweens.Fade(gui.BoxCountText, 1, TabPanelSlide.Seconds);
    }
}

/*
 * Lets the player move producing flowers by dragging, with one shared floating picture standing in
 * for the flower under the finger. Begin records the source pot, Move shifts the picture, and a
 * drop rewrites Floor and Slot in the plant record, from which the pot views are then redrawn. The
 * source field ties these steps together: while it is null, Move, both drops and End do nothing. A
 * drop must arrive before End, because End clears source. The gliding flag tells End that a
 * running tween now owns the picture and will hide it.
 */
using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Features.Floors;

/// <summary>
/// Rearrange mode: a producing flower is dragged from its pot onto another pot (the two swap
/// places) or onto the bottom seed-box button (it goes into the box). A floating picture of the
/// display follows the finger.
/// </summary>
public sealed class RearrangeDrag
{
    private const float GlideSeconds = 0.3f;
    private const double EndDelay = 0.2;

    private readonly EngineLoop engine;
    private readonly GUIController gui;
    private PotController? source;
    private bool gliding;

    public RearrangeDrag(EngineLoop engine, GUIController gui)
    {
        this.engine = engine;
        this.gui = gui;
        gui.BoxButtonBottom.Pointer.Drop += _ => DropOnBox();
    }

    /// <summary>
    /// Call this once for each pot: a second call would subscribe Move again, and the picture would
    /// travel twice as far as the finger.
    /// </summary>
    public void Attach(PotController pot)
    {
        pot.DragAndDropItem.Pointer.DragBegin += info => Begin(pot, info);
        pot.DragAndDropItem.Pointer.Drag += Move;
        pot.DragAndDropItem.Pointer.DragEnd += _ => End();
        pot.DragAndDropCell.Pointer.Drop += _ => DropOnPot(pot);
    }

    public void Begin(PotController pot, PointerInfo info)
    {
        // Cleared before the checks, so that a drag from an empty pot or a growing flower leaves
        // no earlier source for Move or a drop to act on.
        source = null;
        var flower = Plant.FindPlant(pot.Floor, pot.Slot);
        if (flower is null || flower.HasTimer()) return;
        source = pot;
        engine.Tweens.KillAll(gui.PotDragAndDrop);
        gliding = false;
        ShowFloating(pot, info.Position);
    }

    public void Move(PointerInfo info)
    {
        if (source is null || !Producing(source)) return;
        source.IsDragging = true;
        var scale = gui.PotDragAndDrop.Parent?.WorldScale ?? Vector2.One;
        // Position is local to the parent, so the finger's movement is divided by the parent's
        // scale: at scale 2, a move of 10 shifts Position by 5.
        gui.PotDragAndDrop.Position += info.Delta / scale;
    }

    /// <summary>The two pots swap their flowers; the displaced one glides over to its new pot.</summary>
    public void DropOnPot(PotController target)
    {
        var from = source;
        if (from is null || ReferenceEquals(from, target)) return;
        var dragged = Plant.FindPlant(from.Floor, from.Slot);
        if (dragged is null || dragged.HasTimer()) return;
        // Both flowers are looked up before either is moved, since after the first change the two
        // share one floor and slot.
        var displaced = Plant.FindPlant(target.Floor, target.Slot);
        if (displaced is not null)
        {
            displaced.Floor = from.Floor;
            displaced.Slot = from.Slot;
        }
        dragged.Floor = target.Floor;
        dragged.Slot = target.Slot;
        GlideDisplaced(from, target, displaced is not null);
    }

    /// <summary>The dragged flower leaves its pot for the seed box.</summary>
    public void DropOnBox()
    {
        if (source is null) return;
        var dragged = Plant.FindPlant(source.Floor, source.Slot);
        if (dragged is null || dragged.HasTimer()) return;
        dragged.Floor = 0;
        dragged.Slot = 0;
        dragged.InBox = true;
        source.UpdateView();
    }

    public void End()
    {
        var from = source;
        source = null;
        if (from is null) return;
        if (!gliding)
        {
            gui.PotDragAndDrop.Shown = false;
            // The callback uses the local from, because source is already null when it runs.
            engine.Scheduler.After(EndDelay, () => from.IsDragging = false);
        }
    }

    private void ShowFloating(PotController pot, Vector2 finger)
    {
        var floating = gui.PotDragAndDrop;
        floating.Size = gui.PotSize;
        gui.FlowerImageDAD.Sprite = pot.PlantImage.Sprite;
        gui.FlowerImageDAD.Scale = pot.PlantImage.Scale;
        gui.FlowerImageDAD.Shown = gui.FlowerImageDAD.Sprite is not null;
        floating.BringToFront();
        floating.Shown = true;
        floating.WorldPosition = finger;
    }

    private void GlideDisplaced(PotController from, PotController target, bool targetHadFlower)
    {
        gliding = true;
        var floating = gui.PotDragAndDrop;
        // The pot views are not refreshed yet, so PlantImage still holds the displaced flower's
        // picture. With an empty target the tween carries no picture but still ends in both
        // updates.
        gui.FlowerImageDAD.Sprite = targetHadFlower ? target.PlantImage.Sprite : null;
        gui.FlowerImageDAD.Scale = target.PlantImage.Scale;
        gui.FlowerImageDAD.Shown = gui.FlowerImageDAD.Sprite is not null;
        floating.WorldPosition = target.Pot.WorldPosition;
        from.IsDragging = true;
        engine.Tweens.Move(floating, from.Pot.WorldPosition, GlideSeconds).OnComplete(() =>
        {
            gliding = false;
            from.IsDragging = false;
            floating.Shown = false;
            gui.FlowerImageDAD.Shown = true;
            from.UpdateView();
            target.UpdateView();
        });
    }

    private static bool Producing(PotController pot) => Plant.FindPlant(pot.Floor, pot.Slot) is { } flower && !flower.HasTimer();
}

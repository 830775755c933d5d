using Bloomquay.Engine.Scene;

namespace Bloomquay.Engine.Input;

/// <summary>
/// Moves the focus ring with the keyboard and the gamepad: Tab and Shift+Tab in reading order,
/// the arrows and the D-pad to the nearest button that way; Enter, Space and A press the focused
/// button, and then nothing after the engine sees that key. Moving past the edge of a scrolling
/// window scrolls it first, and the focused button is kept in view. A press of the pointer puts
/// the focus away. When a panel comes to the front (a dialog opens) the focus goes to its first
/// button; when it goes, the focus returns to the button it was on before. A focused button that
/// goes otherwise hands the focus to the nearest one left.
/// </summary>
public sealed class FocusNavigator
{
    // A window of more rows than this is not walked through by one key press.
    private const int ScrollStepLimit = 64;
    // How long a focused button may stay covered before the focus leaves it.
    private const int CoverPatienceFrames = 20;
    // How long the focus waits for the button it returns to, as the panel over it slides away, and
    // how long a lost button is still the one a new front returns to.
    private const int ReturnWaitFrames = 60;

    private static readonly (Key Key, FocusMove Move)[] KeyMoves =
    [
        (Key.Tab, FocusMove.Next), (Key.ShiftTab, FocusMove.Previous),
        (Key.Up, FocusMove.Up), (Key.Down, FocusMove.Down), (Key.Left, FocusMove.Left), (Key.Right, FocusMove.Right),
    ];

    private static readonly (GamepadButton Button, FocusMove Move)[] ButtonMoves =
    [
        (GamepadButton.DPadUp, FocusMove.Up), (GamepadButton.DPadDown, FocusMove.Down),
        (GamepadButton.DPadLeft, FocusMove.Left), (GamepadButton.DPadRight, FocusMove.Right),
    ];

    private readonly FocusRing ring = new();
    // The panels the front has moved on from, oldest first, each with the button the focus left there.
    private readonly List<(Node Scope, ButtonNode? Button)> left = new();
    private Node? front;
    // The button the screen took the focus from, for a few frames.
    private ButtonNode? lost;
    private int lostFrames;
    // The button a closed panel gives the focus back to, once nothing covers it any more.
    private ButtonNode? returning;
    private int returnFrames;
    private int coveredFrames;
    private Rect lastPlace;
    private bool active;
    private int checkedVersion = -1;

    internal FocusNavigator()
    {
    }

    public FocusRing Ring => ring;

    /// <summary>The focused button; null until a navigation key is pressed, and after the pointer is used.</summary>
    public ButtonNode? Focused => ring.Focused;

    internal void Route(Node root, InputFrame input)
    {
        if (input.PointerPressed) PutAway();
        if (active) Follow(root);
        if (MoveOf(input) is { } move) Move(root, move);
        if (ring.Focused is { } focused && TakePress(input)) focused.Click();
        ring.Follow();
        if (ring.Focused is { } now) lastPlace = now.WorldRect;
    }

    private void Move(Node root, FocusMove move)
    {
        // The player chose where the focus goes: what the screen took away before is forgotten.
        returning = null;
        lost = null;
        if (!active)
        {
            active = true;
            if (ring.Parent is null) root.Add(ring);
        }
        var (candidates, frontNow) = FocusOrder.Find(root, ring.Focused);
        front = frontNow;
        if (ring.Focused is not { } from || !candidates.Contains(from))
        {
            bool backwards = move is FocusMove.Previous or FocusMove.Up or FocusMove.Left;
            var inFront = Within(candidates, frontNow);
            Focus(inFront.Count == 0 ? null : backwards ? inFront[^1] : inFront[0]);
            return;
        }
        var window = FocusOrder.ScrollingWindowOf(from);
        float? before = window?.FocusScroll?.Position;
        var origin = from.WorldRect.Center;
        for (int step = 0; ; step++)
        {
            var target = FocusOrder.Toward(candidates, from, move);
            bool leaves = target is null || FocusOrder.ScrollingWindowOf(target) != window;
            // Leaving a scrolling window that has more to show that way: show it first.
            if (window?.FocusScroll is { } scroll && leaves && step < ScrollStepLimit && Direction(move) is int direction and not 0
                && scroll.ScrollStep(direction))
            {
                candidates = FocusOrder.Candidates(root, from);
                continue;
            }
            // Nothing more to press in it that way: the window goes back to where the player had it,
            // and the move starts again from the button in the place the focus was (a recycled row may hold it now).
            if (leaves && before is { } position && window?.FocusScroll is { } back && back.Position != position)
            {
                back.Position = position;
                candidates = FocusOrder.Candidates(root);
                from = At(candidates, origin) ?? from;
                target = FocusOrder.Toward(candidates, from, move);
            }
            if (target is not null) Focus(target);
            return;
        }
    }

    private void Focus(ButtonNode? button)
    {
        coveredFrames = 0;
        ring.Focus(button);
        if (button is not null && FocusOrder.ScrollingWindowOf(button) is { FocusScroll: { } scroll }) scroll.KeepInView(button.WorldRect);
    }

    // The screen changed under the focus: a new front takes it, an old one gives it back, and a button that went lets it go.
    private void Follow(Node root)
    {
        if (returning is not null && --returnFrames < 0) returning = null;
        if (lost is not null && --lostFrames < 0) lost = null;
        bool settled = coveredFrames == 0 && returning is null && ring.Focused is { IsVisibleInTree: true };
        if (root.HitVersion == checkedVersion && settled) return;
        checkedVersion = root.HitVersion;
        var focused = ring.Focused;
        var (candidates, frontNow) = FocusOrder.Find(root, focused);
        if (!ReferenceEquals(frontNow, front))
        {
            ChangeFront(frontNow, candidates);
            return;
        }
        if (returning is not null && candidates.Contains(returning))
        {
            Focus(returning);
            returning = null;
            return;
        }
        if (focused is not null && candidates.Contains(focused))
        {
            coveredFrames = 0;
            return;
        }
        // Still shown but out of reach a moment (a panel sliding over it): the focus holds on.
        if (focused is { IsVisibleInTree: true } && ++coveredFrames < CoverPatienceFrames) return;
        coveredFrames = 0;
        // Lost as a panel comes up over it: the front that panel brings, a moment later, returns here.
        if (focused is not null) (lost, lostFrames) = (focused, ReturnWaitFrames);
        var place = lastPlace.Center;
        Focus(Nearest(Within(candidates, frontNow), place) ?? Nearest(candidates, place));
    }

    private void ChangeFront(Node frontNow, List<ButtonNode> candidates)
    {
        int back = left.FindLastIndex(entry => ReferenceEquals(entry.Scope, frontNow));
        ButtonNode? target = null;
        if (back >= 0)
        {
            target = left[back].Button;
            left.RemoveRange(back, left.Count - back);
            // Still under the panel sliding away: the focus goes there as soon as it is clear.
            if (target is not null && !candidates.Contains(target)) (returning, returnFrames) = (target, ReturnWaitFrames);
        }
        else if (front is not null)
        {
            left.Add((front, lost ?? ring.Focused));
        }
        lost = null;
        front = frontNow;
        var inFront = Within(candidates, frontNow);
        // A button to return to that is gone (the level-up button, once taken): the one nearest it.
        if (target is not null && !candidates.Contains(target)) target = Nearest(inFront, target.WorldRect.Center);
        Focus(target ?? inFront.FirstOrDefault());
    }

    private static ButtonNode? At(List<ButtonNode> candidates, System.Numerics.Vector2 place)
    {
        foreach (var candidate in candidates)
        {
            if (System.Numerics.Vector2.DistanceSquared(candidate.WorldRect.Center, place) < 1) return candidate;
        }
        return null;
    }

    // A loop, not a lambda: a captured local would cost every frame its closure, early return or not.
    private static List<ButtonNode> Within(List<ButtonNode> candidates, Node scope)
    {
        var within = new List<ButtonNode>(candidates.Count);
        foreach (var candidate in candidates)
        {
            if (FocusOrder.IsWithin(candidate, scope)) within.Add(candidate);
        }
        return within;
    }

    private static ButtonNode? Nearest(List<ButtonNode> candidates, System.Numerics.Vector2 place)
    {
        ButtonNode? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var candidate in candidates)
        {
            float distance = System.Numerics.Vector2.DistanceSquared(candidate.WorldRect.Center, place);
            if (distance < best)
            {
                best = distance;
                nearest = candidate;
            }
        }
        return nearest;
    }

    private void PutAway()
    {
        active = false;
        left.Clear();
        front = null;
        lost = null;
        returning = null;
        ring.Focus(null);
    }

    private static FocusMove? MoveOf(InputFrame input)
    {
        foreach (var (key, move) in KeyMoves)
        {
            if (input.WasKeyPressed(key)) return move;
        }
        foreach (var (button, move) in ButtonMoves)
        {
            if (input.WasButtonPressed(button)) return move;
        }
        return null;
    }

    private static int Direction(FocusMove move) => move switch
    {
        FocusMove.Next or FocusMove.Down => 1,
        FocusMove.Previous or FocusMove.Up => -1,
        _ => 0,
    };

    private static bool TakePress(InputFrame input)
    {
        bool pressed = input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space) || input.WasButtonPressed(GamepadButton.A);
        if (!pressed) return false;
        input.Take(Key.Enter);
        input.Take(Key.Space);
        input.Take(GamepadButton.A);
        return true;
    }
}

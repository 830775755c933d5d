using Bloomquay.Engine.Scene;

namespace Bloomquay.Engine.Input;

/// <summary>
/// Moves the focus ring with the keyboard and the gamepad: Tab and Shift+Tab in reading order,
/// the arrows and the D-pad to the nearest button that way; Enter, Space and A press the focused
/// button, and then nothing after the engine sees that key. Moving past the edge of a scrolling
/// window scrolls it first, and the focused button is kept in view. A press of the pointer puts
/// the focus away. When the focused button goes (its dialog closed, another dialog covers it) the
/// focus returns to the last button it left that can take it again, or else to the first.
/// </summary>
public sealed class FocusNavigator
{
    private const int HistoryLength = 16;
    // A window of more rows than this is not walked through by one key press.
    private const int ScrollStepLimit = 64;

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
    private readonly List<ButtonNode> history = new();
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
        if (active) KeepValid(root);
        if (MoveOf(input) is { } move) Move(root, move);
        if (ring.Focused is { } focused && TakePress(input)) focused.Click();
        ring.Follow();
    }

    private void Move(Node root, FocusMove move)
    {
        if (!active)
        {
            active = true;
            if (ring.Parent is null) root.Add(ring);
        }
        var candidates = FocusOrder.Candidates(root, ring.Focused);
        if (ring.Focused is not { } from || !candidates.Contains(from))
        {
            bool backwards = move is FocusMove.Previous or FocusMove.Up or FocusMove.Left;
            Focus(candidates.Count == 0 ? null : backwards ? candidates[^1] : candidates[0]);
            return;
        }
        for (int step = 0; ; step++)
        {
            var target = FocusOrder.Toward(candidates, from, move);
            // Leaving a scrolling window that has more to show that way: show it first.
            if (FocusOrder.ScrollingWindowOf(from) is { FocusScroll: { } scroll } window && step < ScrollStepLimit
                && (target is null || FocusOrder.ScrollingWindowOf(target) != window) && Direction(move) is int direction and not 0
                && scroll.ScrollStep(direction))
            {
                candidates = FocusOrder.Candidates(root, from);
                continue;
            }
            if (target is not null) Focus(target);
            return;
        }
    }

    private void Focus(ButtonNode? button)
    {
        if (ring.Focused is { } left && !ReferenceEquals(left, button))
        {
            history.Remove(left);
            history.Add(left);
            if (history.Count > HistoryLength) history.RemoveAt(0);
        }
        ring.Focus(button);
        if (button is not null && FocusOrder.ScrollingWindowOf(button) is { FocusScroll: { } scroll }) scroll.KeepInView(button.WorldRect);
    }

    // The screen changed under the focus: a button that can no longer be pressed lets it go.
    private void KeepValid(Node root)
    {
        var focused = ring.Focused;
        bool changed = root.HitVersion != checkedVersion;
        checkedVersion = root.HitVersion;
        if (focused is not null && focused.IsVisibleInTree && (!changed || FocusOrder.CanKeep(root, focused))) return;
        if (focused is null && !changed) return;
        var candidates = FocusOrder.Candidates(root);
        for (int i = history.Count - 1; i >= 0; i--)
        {
            if (!candidates.Contains(history[i])) continue;
            var back = history[i];
            history.RemoveAt(i);
            Focus(back);
            return;
        }
        Focus(candidates.Count > 0 ? candidates[0] : null);
    }

    private void PutAway()
    {
        active = false;
        history.Clear();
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

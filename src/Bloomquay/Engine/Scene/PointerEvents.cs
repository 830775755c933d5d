using Bloomquay.Engine.Failures;

namespace Bloomquay.Engine.Scene;

/// <summary>
/// Pointer events of one node. A hit on a child that handles nothing goes to the nearest parent
/// that does: presses to a node with Down, Up or Click handlers, drags to a node with drag handlers.
/// </summary>
public sealed class PointerEvents
{
    private readonly Node node;

    internal PointerEvents(Node node) => this.node = node;

    public event Action<PointerInfo>? Down;
    public event Action<PointerInfo>? Up;
    public event Action<PointerInfo>? Click;
    public event Action<PointerInfo>? Enter;
    public event Action<PointerInfo>? Leave;
    public event Action<PointerInfo>? DragBegin;
    public event Action<PointerInfo>? Drag;
    public event Action<PointerInfo>? DragEnd;

    /// <summary>A drag ended over this node.</summary>
    public event Action<PointerInfo>? Drop;

    /// <summary>The wheel turned over this node: the info's Delta.Y holds the turn (positive: away from the user).</summary>
    public event Action<PointerInfo>? Wheel;

    internal bool HandlesPress => Down is not null || Up is not null || Click is not null;

    internal bool HandlesDrag => DragBegin is not null || Drag is not null || DragEnd is not null;

    internal bool HandlesHover => Enter is not null || Leave is not null;

    internal bool HandlesDrop => Drop is not null;

    internal bool HandlesWheel => Wheel is not null;

    internal void RaiseDown(PointerInfo info, FailureChannel failures) => Invoke(Down, info, failures);
    internal void RaiseUp(PointerInfo info, FailureChannel failures) => Invoke(Up, info, failures);
    internal void RaiseClick(PointerInfo info, FailureChannel failures) => Invoke(Click, info, failures);
    internal void RaiseEnter(PointerInfo info, FailureChannel failures) => Invoke(Enter, info, failures);
    internal void RaiseLeave(PointerInfo info, FailureChannel failures) => Invoke(Leave, info, failures);
    internal void RaiseDragBegin(PointerInfo info, FailureChannel failures) => Invoke(DragBegin, info, failures);
    internal void RaiseDrag(PointerInfo info, FailureChannel failures) => Invoke(Drag, info, failures);
    internal void RaiseDragEnd(PointerInfo info, FailureChannel failures) => Invoke(DragEnd, info, failures);
    internal void RaiseDrop(PointerInfo info, FailureChannel failures) => Invoke(Drop, info, failures);
    internal void RaiseWheel(PointerInfo info, FailureChannel failures) => Invoke(Wheel, info, failures);

    // A failing handler is reported and the frame goes on.
    private void Invoke(Action<PointerInfo>? handlers, PointerInfo info, FailureChannel failures)
    {
        try
        {
            handlers?.Invoke(info);
        }
        catch (Exception ex)
        {
            failures.Report($"a pointer handler of {node.Path}", ex);
        }
    }
}

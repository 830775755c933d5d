namespace Bloomquay.Engine.Scene;

/// <summary>
/// Pointer events of one node. A hit on a child that handles nothing goes to the nearest parent
/// that does: presses to a node with Down, Up or Click handlers, drags to a node with drag handlers.
/// </summary>
public sealed class PointerEvents
{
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

    internal void RaiseDown(PointerInfo info) => Down?.Invoke(info);
    internal void RaiseUp(PointerInfo info) => Up?.Invoke(info);
    internal void RaiseClick(PointerInfo info) => Click?.Invoke(info);
    internal void RaiseEnter(PointerInfo info) => Enter?.Invoke(info);
    internal void RaiseLeave(PointerInfo info) => Leave?.Invoke(info);
    internal void RaiseDragBegin(PointerInfo info) => DragBegin?.Invoke(info);
    internal void RaiseDrag(PointerInfo info) => Drag?.Invoke(info);
    internal void RaiseDragEnd(PointerInfo info) => DragEnd?.Invoke(info);
    internal void RaiseDrop(PointerInfo info) => Drop?.Invoke(info);
    internal void RaiseWheel(PointerInfo info) => Wheel?.Invoke(info);
}

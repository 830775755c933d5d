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

    internal void RaiseDown(PointerInfo info) => Invoke(Down, info);
    internal void RaiseUp(PointerInfo info) => Invoke(Up, info);
    internal void RaiseClick(PointerInfo info) => Invoke(Click, info);
    internal void RaiseEnter(PointerInfo info) => Invoke(Enter, info);
    internal void RaiseLeave(PointerInfo info) => Invoke(Leave, info);
    internal void RaiseDragBegin(PointerInfo info) => Invoke(DragBegin, info);
    internal void RaiseDrag(PointerInfo info) => Invoke(Drag, info);
    internal void RaiseDragEnd(PointerInfo info) => Invoke(DragEnd, info);
    internal void RaiseDrop(PointerInfo info) => Invoke(Drop, info);
    internal void RaiseWheel(PointerInfo info) => Invoke(Wheel, info);

    // A failing handler is logged and the frame goes on.
    private static void Invoke(Action<PointerInfo>? handlers, PointerInfo info)
    {
        try
        {
            handlers?.Invoke(info);
        }
        catch (Exception ex)
        {
            Platform.GameLog.Error("a pointer handler failed: " + ex);
        }
    }
}

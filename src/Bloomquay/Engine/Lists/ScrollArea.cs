using System.Numerics;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Engine.Lists;

/// <summary>
/// A window onto a taller content node that scrolls vertically: the user drags it (it coasts on
/// after release and springs back when pulled past an end) or turns the wheel over it while
/// <see cref="ScrollingEnabled"/>; the game scrolls it to an offset at a speed with a completion
/// callback, or moves <see cref="Content"/> itself (with scrolling switched off while it does).
/// The keyboard and gamepad focus scroll it a row at a time, and keep the focused node in view.
/// </summary>
public abstract class ScrollArea : Node, IFocusScroll
{
    private const float StopSpeed = 1f;

    private float velocity;
    private bool dragging;
    private float dragPreviousOffset;
    private float scrollTarget = float.NaN;
    private float scrollSpeed;
    private Action? scrollDone;

    protected ScrollArea(string name, float x, float y, float width, float height)
        : base(name, x, y, width, height)
    {
        ClipChildren = true;
        BlocksPointer = true;
        Content = Add(new Node("Content", 0, 0, width, 0) { Pivot = Vector2.Zero, OmitFromPaths = true });
        Pointer.DragBegin += OnDragBegin;
        Pointer.Drag += OnDrag;
        Pointer.DragEnd += _ => dragging = false;
        Pointer.Wheel += OnWheel;
        FocusScroll = this;
    }

    /// <summary>
    /// The node that holds what scrolls; its vertical position is the scroll position. Paths
    /// leave it out: the rows of list Floors are Floors/Floor1 and so on.
    /// </summary>
    public Node Content { get; }

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>Share of the fling speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The user may scroll (drag, wheel); off, only the game moves the content.</summary>
    public bool ScrollingEnabled { get; set; } = true;

    /// <summary>Height of everything the content holds.</summary>
    public abstract float ContentHeight { get; }

    /// <summary>How far the content is scrolled up: 0 shows the top.</summary>
    public float ScrollOffset
    {
        get => -Content.Position.Y;
        set => Content.Position = new Vector2(Content.Position.X, -value);
    }

    public float MaxScrollOffset => MathF.Max(0, ContentHeight - Size.Y);

    /// <summary>A scroll started by the game is under way.</summary>
    public bool IsAutoScrolling => !float.IsNaN(scrollTarget);

    /// <summary>
    /// Scrolls at the speed (canvas units per second; 0 or less: at once, at the next frame) to
    /// the offset, clamped to the content, then calls back once. A new scroll replaces one under
    /// way, whose callback is then never called.
    /// </summary>
    public void ScrollTo(float offset, float speed, Action? onComplete = null)
    {
        StopMotion();
        scrollTarget = Math.Clamp(float.IsNaN(offset) ? 0 : offset, 0, MaxScrollOffset);
        scrollSpeed = speed > 0 ? speed : float.PositiveInfinity;
        scrollDone = onComplete;
    }

    /// <summary>Stops a fling, a drag and a game scroll (whose callback then never comes).</summary>
    public void StopMotion()
    {
        velocity = 0;
        dragging = false;
        scrollTarget = float.NaN;
        scrollDone = null;
    }

    protected internal override bool OverridesFrameWork => true;

    protected internal override void OnFrame(float deltaTime)
    {
        base.OnFrame(deltaTime);
        if (IsAutoScrolling) MoveToTarget(deltaTime);
        else if (dragging) TrackDragSpeed(deltaTime);
        else Coast(deltaTime);
        AfterScroll();
    }

    /// <summary>Called every frame after the content moved, and before a scroll's callback.</summary>
    protected abstract void AfterScroll();

    /// <summary>Canvas units one step of the focus scrolls: a row.</summary>
    protected virtual float FocusStep => WheelStep;

    public bool ScrollStep(int direction) => ScrollFocusTo(ScrollOffset + direction * FocusStep);

    float IFocusScroll.Position
    {
        get => ScrollOffset;
        set => ScrollFocusTo(value);
    }

    public void KeepInView(Rect rect)
    {
        var window = WorldRect;
        float scale = WorldScale.Y == 0 ? 1 : WorldScale.Y;
        if (rect.Y < window.Y || rect.Height > window.Height) ScrollFocusTo(ScrollOffset - (window.Y - rect.Y) / scale);
        else if (rect.Bottom > window.Bottom) ScrollFocusTo(ScrollOffset + (rect.Bottom - window.Bottom) / scale);
    }

    // The focus moves the content at once, and only where the player could scroll it.
    private bool ScrollFocusTo(float offset)
    {
        if (!ScrollingEnabled || IsAutoScrolling) return false;
        float before = ScrollOffset;
        ScrollOffset = Math.Clamp(offset, 0, MaxScrollOffset);
        if (ScrollOffset == before) return false;
        velocity = 0;
        AfterScroll();
        return true;
    }

    private void MoveToTarget(float deltaTime)
    {
        float offset = ScrollOffset, step = scrollSpeed * deltaTime;
        if (MathF.Abs(scrollTarget - offset) > step)
        {
            ScrollOffset = offset + MathF.Sign(scrollTarget - offset) * step;
            return;
        }
        ScrollOffset = scrollTarget;
        scrollTarget = float.NaN;
        var done = scrollDone;
        scrollDone = null;
        AfterScroll();
        try
        {
            done?.Invoke();
        }
        catch (Exception ex)
        {
            ReportFailure($"the end of a scroll of {Path}", ex);
        }
    }

    private void TrackDragSpeed(float deltaTime)
    {
        if (deltaTime <= 0) return;
        float speed = (ScrollOffset - dragPreviousOffset) / deltaTime;
        velocity += (speed - velocity) * MathF.Min(1, deltaTime * 10);
        dragPreviousOffset = ScrollOffset;
    }

    private void Coast(float deltaTime)
    {
        if (!ScrollingEnabled) return;
        float offset = ScrollOffset, max = MaxScrollOffset;
        if (offset < 0 || offset > max)
        {
            // Pulled past an end: spring back.
            float limit = offset < 0 ? 0 : max;
            float back = (limit - offset) * MathF.Min(1, deltaTime * 12);
            ScrollOffset = MathF.Abs(limit - offset) < 0.5f ? limit : offset + back;
            velocity = 0;
            return;
        }
        if (velocity == 0) return;
        ScrollOffset = Math.Clamp(offset + velocity * deltaTime, 0, max);
        velocity *= MathF.Pow(DecelerationRate, deltaTime);
        if (MathF.Abs(velocity) < StopSpeed || ScrollOffset <= 0 || ScrollOffset >= max) velocity = 0;
    }

    private void OnDragBegin(PointerInfo info)
    {
        if (!ScrollingEnabled || IsAutoScrolling) return;
        dragging = true;
        velocity = 0;
        dragPreviousOffset = ScrollOffset;
    }

    private void OnDrag(PointerInfo info)
    {
        if (!dragging) return;
        float scale = WorldScale.Y;
        float offset = ScrollOffset - info.Delta.Y / (scale == 0 ? 1 : scale);
        float max = MaxScrollOffset;
        // Past an end the content follows the pointer only half as far.
        if (offset < 0) offset *= 0.5f;
        else if (offset > max) offset = max + (offset - max) * 0.5f;
        ScrollOffset = offset;
    }

    private void OnWheel(PointerInfo info)
    {
        if (!ScrollingEnabled || IsAutoScrolling) return;
        velocity = 0;
        ScrollOffset = Math.Clamp(ScrollOffset - info.Delta.Y * WheelStep, 0, MaxScrollOffset);
    }
}

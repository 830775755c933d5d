using Bloomquay.Engine.Failures;
using Bloomquay.Engine.Scene;
using Bloomquay.Engine.Scheduling;

namespace Bloomquay.Engine.Tweens;

/// <summary>
/// A change of a value over game time, started by <see cref="TweenRunner"/>, linear; a sequence
/// can yield it to wait for its end.
/// </summary>
public abstract class Tween : IWaitable
{
    private readonly FailureChannel failures;
    private Action? completed;

    private protected Tween(Node? target, float seconds, FailureChannel failures)
    {
        this.failures = failures;
        Target = target;
        Duration = seconds;
    }

    /// <summary>The node the tween changes, if any (see <see cref="TweenRunner.KillAll(Node)"/>).</summary>
    public Node? Target { get; }

    public float Duration { get; }

    public float Elapsed { get; private set; }

    /// <summary>Round positions and sizes to whole canvas units as they change.</summary>
    public bool Snapping { get; private set; }

    public bool IsPlaying { get; private set; } = true;

    public bool IsDone => !IsPlaying;

    public Tween SetSnapping(bool snapping)
    {
        Snapping = snapping;
        return this;
    }

    /// <summary>Adds an action run once when the tween reaches its end (not when it is killed without completing).</summary>
    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops the tween where it is; with complete, jumps to the end and runs the completion actions.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsPlaying) return;
        if (complete) Finish();
        else IsPlaying = false;
    }

    /// <summary>Moves the tween on by the frame time; false once it has ended.</summary>
    internal bool Advance(float deltaTime)
    {
        if (!IsPlaying) return false;
        Elapsed += deltaTime;
        if (Duration <= 0 || Elapsed >= Duration)
        {
            Finish();
            return false;
        }
        return ApplyOrStop(Elapsed / Duration);
    }

    /// <summary>Sets the value for progress t (0 at the start, 1 at the end).</summary>
    protected abstract void Apply(float t);

    private void Finish()
    {
        IsPlaying = false;
        if (!ApplyOrStop(1f)) return;
        try
        {
            completed?.Invoke();
        }
        catch (Exception ex)
        {
            failures.Report("a tween's completion", ex);
        }
    }

    // A value that cannot be set stops the tween where it is, as a kill does.
    private bool ApplyOrStop(float t)
    {
        try
        {
            Apply(t);
            return true;
        }
        catch (Exception ex)
        {
            IsPlaying = false;
            failures.Report("a tween's change of its value", ex);
            return false;
        }
    }
}

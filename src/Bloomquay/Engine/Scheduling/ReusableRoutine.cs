using System.Collections;

namespace Bloomquay.Engine.Scheduling;

/// <summary>
/// The steps of work that starts again every few frames, written once as numbered steps and run
/// by <see cref="Scheduler.Restart"/> on the one sequence it keeps, so that a start allocates
/// nothing (an iterator method makes a new object on every call).
/// </summary>
public abstract class ReusableRoutine : IEnumerator
{
    private int next;

    public object? Current { get; private set; }

    /// <summary>The sequence this routine runs on, made on its first start.</summary>
    internal Sequence? Sequence { get; set; }

    /// <summary>Runs step <paramref name="step"/> (from 0); true with what to wait for before the next one, false when done.</summary>
    protected abstract bool Step(int step, out object? wait);

    public bool MoveNext()
    {
        if (!Step(next++, out var wait))
        {
            Current = null;
            return false;
        }
        Current = wait;
        return true;
    }

    public void Reset()
    {
        next = 0;
        Current = null;
    }
}

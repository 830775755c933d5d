using System.Collections;

namespace Bloomquay.Engine.Scheduling;

/// <summary>
/// The handle of one running sequence of steps. Another sequence can yield it to wait for its end.
/// </summary>
public sealed class Sequence : IWaitable
{
    private readonly Stack<IEnumerator> nested = new();

    internal Sequence(IEnumerator routine, object? owner)
    {
        nested.Push(routine);
        Owner = owner;
    }

    /// <summary>What the sequence belongs to, for stopping all of one owner's sequences at once.</summary>
    public object? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public bool IsDone => !IsRunning;

    /// <summary>Ends the sequence where it stands; its next step never runs.</summary>
    public void Stop() => Finish();

    internal object? CurrentWait { get; set; }

    internal long YieldFrame { get; set; }

    internal double ResumeAt { get; set; }

    /// <summary>Frame whose end-of-frame pass may resume this sequence.</summary>
    internal long EndOfFrameDue { get; set; }

    /// <summary>Held in the scheduler's list of sequences to resume.</summary>
    internal bool Listed { get; set; }

    internal IEnumerator? Current => nested.Count > 0 ? nested.Peek() : null;

    internal void Enter(IEnumerator inner) => nested.Push(inner);

    /// <summary>Leaves the innermost routine; false when the whole sequence has ended.</summary>
    internal bool Leave()
    {
        nested.Pop();
        return nested.Count > 0;
    }

    /// <summary>Runs from the routine's first step again, whatever it was doing.</summary>
    internal void Restart(IEnumerator routine)
    {
        nested.Clear();
        nested.Push(routine);
        IsRunning = true;
        CurrentWait = null;
    }

    internal void Finish()
    {
        IsRunning = false;
        nested.Clear();
        CurrentWait = null;
    }
}

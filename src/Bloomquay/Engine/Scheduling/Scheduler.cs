using System.Collections;
using Bloomquay.Engine.Failures;

namespace Bloomquay.Engine.Scheduling;

/// <summary>
/// Runs sequences of steps on the main thread, driven by frames: a sequence is an iterator that
/// yields what it waits for (<see cref="Wait"/>, null for the next frame, another iterator to run it
/// to its end, or an <see cref="IWaitable"/> such as a tween or another sequence). A new sequence runs
/// at once up to its first wait; sequences then resume in the order they were started.
/// </summary>
public sealed class Scheduler
{
    private const double TimeTolerance = 1e-6;

    private readonly List<Sequence> running = new();
    private readonly FailureChannel failures;
    private double time;
    private long frame;
    private bool inEndOfFrame;

    internal Scheduler(FailureChannel failures) => this.failures = failures;

    /// <summary>Sequences started and not yet ended.</summary>
    public int RunningCount
    {
        get
        {
            int count = 0;
            foreach (var sequence in running)
            {
                if (sequence.IsRunning) count++;
            }
            return count;
        }
    }

    /// <summary>Starts a sequence; it runs now up to its first wait.</summary>
    public Sequence Start(IEnumerator routine, object? owner = null)
    {
        var sequence = new Sequence(routine, owner) { Listed = true };
        running.Add(sequence);
        Step(sequence);
        return sequence;
    }

    /// <summary>
    /// Starts the routine from its first step on the sequence it keeps; a pass under way is cut
    /// short. It runs now up to its first wait, as a new sequence would.
    /// </summary>
    public Sequence Restart(ReusableRoutine routine, object? owner = null)
    {
        routine.Reset();
        var sequence = routine.Sequence ??= new Sequence(routine, owner);
        sequence.Restart(routine);
        if (!sequence.Listed)
        {
            sequence.Listed = true;
            running.Add(sequence);
        }
        Step(sequence);
        return sequence;
    }

    /// <summary>Starts a sequence that waits the given seconds, then runs the action.</summary>
    public Sequence After(double seconds, Action action, object? owner = null) =>
        Start(Delayed(seconds, action), owner);

    public void Stop(Sequence? sequence) => sequence?.Stop();

    /// <summary>Stops every sequence started for this owner.</summary>
    public void StopAll(object owner)
    {
        foreach (var sequence in running)
        {
            if (ReferenceEquals(sequence.Owner, owner)) sequence.Stop();
        }
    }

    public void StopAll()
    {
        foreach (var sequence in running) sequence.Stop();
    }

    /// <summary>Marks the start of a frame: game time now and the frame's number.</summary>
    internal void BeginFrame(double now, long frameNumber)
    {
        time = now;
        frame = frameNumber;
    }

    /// <summary>Resumes every sequence whose wait is over, except those waiting for the end of the frame.</summary>
    internal void RunFrame()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var sequence = running[i];
            if (sequence.IsRunning && IsDue(sequence)) Step(sequence);
        }
        RemoveEnded();
    }

    internal void RunEndOfFrame()
    {
        inEndOfFrame = true;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var sequence = running[i];
            if (sequence.IsRunning && sequence.CurrentWait is WaitForEndOfFrame && sequence.EndOfFrameDue <= frame)
            {
                Step(sequence);
            }
        }
        inEndOfFrame = false;
        RemoveEnded();
    }

    private static IEnumerator Delayed(double seconds, Action action)
    {
        yield return new WaitSeconds(seconds);
        action();
    }

    private bool IsDue(Sequence sequence)
    {
        if (sequence.YieldFrame >= frame) return false;
        switch (sequence.CurrentWait)
        {
            case WaitForEndOfFrame:
                return false;
            case WaitSeconds:
                return time + TimeTolerance >= sequence.ResumeAt;
            case WaitUntil until:
                try
                {
                    return until.Condition();
                }
                catch (Exception ex)
                {
                    failures.Report("a sequence's wait condition", ex);
                    sequence.Finish();
                    return false;
                }
            case IWaitable waitable:
                return waitable.IsDone;
            default:
                return true;
        }
    }

    private void Step(Sequence sequence)
    {
        while (sequence.Current is { } routine)
        {
            bool moved;
            try
            {
                moved = routine.MoveNext();
            }
            catch (Exception ex)
            {
                failures.Report($"a step of the sequence {NameOf(routine)}", ex);
                sequence.Finish();
                return;
            }
            if (!sequence.IsRunning) return;
            if (!moved)
            {
                if (sequence.Leave()) continue;
                break;
            }
            object? yielded = routine.Current;
            if (yielded is IEnumerator inner)
            {
                sequence.Enter(inner);
                continue;
            }
            sequence.CurrentWait = yielded;
            sequence.YieldFrame = frame;
            if (yielded is WaitSeconds seconds) sequence.ResumeAt = time + seconds.Seconds;
            if (yielded is WaitForEndOfFrame) sequence.EndOfFrameDue = inEndOfFrame ? frame + 1 : frame;
            return;
        }
        sequence.Finish();
    }

    // An iterator method's compiled type is named "<CollectRoutine>d__12".
    private static string NameOf(IEnumerator routine)
    {
        string name = routine.GetType().Name;
        int end = name.IndexOf('>');
        return name.StartsWith('<') && end > 1 ? name[1..end] : name;
    }

    // An ended sequence leaves the list; a reusable routine's joins it again when restarted.
    private void RemoveEnded() => running.RemoveAll(static sequence =>
    {
        sequence.Listed = sequence.IsRunning;
        return !sequence.IsRunning;
    });
}

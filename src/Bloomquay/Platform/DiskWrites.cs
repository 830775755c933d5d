using System.Runtime.ExceptionServices;

namespace Bloomquay.Platform;

/// <summary>
/// Writes of whole files, either done at once or handed to one writer thread so that the frame
/// that asked does not wait for the disk. The writer takes them in the order given; a newer write
/// of a file replaces one of that file still waiting, so the newest content always lands last.
/// What a write reports comes back on the main thread: posted to it, or when it waits with
/// <see cref="Finish"/>. A write that throws has its exception thrown there too.
/// </summary>
public sealed class DiskWrites
{
    private readonly Action<Action>? postToMainThread;
    private readonly object gate = new();
    private readonly List<Job> waiting = new();
    private readonly Queue<Outcome> outcomes = new();
    private bool writing;

    private DiskWrites(Action<Action>? postToMainThread) => this.postToMainThread = postToMainThread;

    /// <summary>Every write done by the caller before it returns.</summary>
    public static DiskWrites Inline() => new(null);

    /// <param name="postToMainThread">Runs an action on the main thread soon, safe from any thread.</param>
    public static DiskWrites Background(Action<Action> postToMainThread) => new(postToMainThread);

    public bool InBackground => postToMainThread is not null;

    /// <summary>
    /// Writes <paramref name="file"/> by <paramref name="write"/> (true when the disk took it); then
    /// <paramref name="done"/> runs on the main thread with that answer, unless a newer write of the
    /// same file replaced this one before it started.
    /// </summary>
    public void Queue(string file, Func<bool> write, Action<bool>? done = null)
    {
        if (postToMainThread is null)
        {
            bool written = write();
            done?.Invoke(written);
            return;
        }
        lock (gate)
        {
            var job = new Job(file, write, done);
            int older = waiting.FindIndex(other => other.File == file);
            if (older >= 0) waiting[older] = job;
            else waiting.Add(job);
            if (writing) return;
            writing = true;
        }
        // Not a background thread: the process does not end while a write is still to be done.
        new Thread(WriteAll) { Name = "disk writes", IsBackground = false }.Start();
    }

    /// <summary>
    /// Writes <paramref name="file"/> after every write asked for before, and waits for it: true when
    /// the disk took it. A write of that file still waiting is done first, never dropped for this one.
    /// </summary>
    public bool WriteNow(string file, Func<bool> write)
    {
        Finish();
        bool written = false;
        Queue(file, write, answer => written = answer);
        Finish();
        return written;
    }

    /// <summary>Waits until every write asked for is done, then reports what they answered, here.</summary>
    public void Finish()
    {
        WaitForWriter();
        Report();
    }

    /// <summary>
    /// Waits until every write asked for is done and reports nothing: for a program ending on a
    /// failure of its own, which must not hand the data directory on while a save is still landing.
    /// </summary>
    public void WaitForWriter()
    {
        lock (gate)
        {
            while (writing) Monitor.Wait(gate);
        }
    }

    private void WriteAll()
    {
        while (true)
        {
            Job job;
            lock (gate)
            {
                if (waiting.Count == 0)
                {
                    writing = false;
                    Monitor.PulseAll(gate);
                    return;
                }
                job = waiting[0];
                waiting.RemoveAt(0);
            }
            Outcome outcome;
            try
            {
                outcome = new Outcome(job.Done, job.Write(), null);
            }
            catch (Exception e)
            {
                outcome = new Outcome(job.Done, false, ExceptionDispatchInfo.Capture(e));
            }
            lock (gate) outcomes.Enqueue(outcome);
            postToMainThread!(Report);
        }
    }

    // One outcome at a time, so that a failure thrown here leaves the later ones for the next report.
    private void Report()
    {
        while (true)
        {
            Outcome outcome;
            lock (gate)
            {
                if (!outcomes.TryDequeue(out outcome!)) return;
            }
            outcome.Failure?.Throw();
            outcome.Done?.Invoke(outcome.Written);
        }
    }

    private sealed record Job(string File, Func<bool> Write, Action<bool>? Done);

    private sealed record Outcome(Action<bool>? Done, bool Written, ExceptionDispatchInfo? Failure);
}

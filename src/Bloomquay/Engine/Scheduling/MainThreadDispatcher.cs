using System.Collections.Concurrent;
using Bloomquay.Engine.Failures;

namespace Bloomquay.Engine.Scheduling;

/// <summary>
/// Hands callbacks from other threads (advert and store services) to the main thread: they run at
/// the start of the next frame, in the order they were posted.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> pending = new();
    private readonly FailureChannel failures;

    internal MainThreadDispatcher(FailureChannel failures) => this.failures = failures;

    /// <summary>Safe from any thread.</summary>
    public void Post(Action action) => pending.Enqueue(action);

    /// <summary>Runs what was posted before this call; callbacks posted meanwhile wait for the next frame.</summary>
    internal void RunPending()
    {
        int count = pending.Count;
        for (int i = 0; i < count && pending.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                failures.Report("a callback posted to the main thread", ex);
            }
        }
    }
}

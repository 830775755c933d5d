using System.Collections.Concurrent;

namespace Bloomquay.Platform.Ads.Desktop;

/// <summary>
/// Raises the ad network's callbacks on a thread of its own, as a phone's advertising service does.
/// Each raise waits for its hand-off, so the game's handlers have posted their work before the frame
/// that raised it ends and a run replays frame for frame.
/// </summary>
internal static class CallbackThread
{
    private static readonly TimeSpan HandOffLimit = TimeSpan.FromSeconds(5);
    private static readonly BlockingCollection<(Action Callback, ManualResetEventSlim Done)> Queue = new();
    private static readonly Thread Worker = StartWorker();

    public static void Raise(Action callback)
    {
        // A handler that calls back into the network is already on the callback thread.
        if (Thread.CurrentThread == Worker)
        {
            Run(callback);
            return;
        }
        using var done = new ManualResetEventSlim();
        Queue.Add((callback, done));
        if (!done.Wait(HandOffLimit)) GameLog.Error("an advert callback is still running");
    }

    private static Thread StartWorker()
    {
        var thread = new Thread(Deliver) { IsBackground = true, Name = "ad-callbacks" };
        thread.Start();
        return thread;
    }

    private static void Deliver()
    {
        foreach (var (callback, done) in Queue.GetConsumingEnumerable())
        {
            Run(callback);
            try
            {
                done.Set();
            }
            catch (ObjectDisposedException)
            {
                // The raiser stopped waiting and went on.
            }
        }
    }

    private static void Run(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            GameLog.Error("an advert callback failed: " + ex);
        }
    }
}

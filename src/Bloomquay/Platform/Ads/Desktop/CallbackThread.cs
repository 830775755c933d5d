namespace Bloomquay.Platform.Ads.Desktop;

/// <summary>
/// Raises the ad network's callbacks on a worker thread, as a phone's advertising service does.
/// Each raise waits for its hand-off, so the game's handlers have posted their work before the frame
/// that raised it ends and a run replays frame for frame.
/// </summary>
internal static class CallbackThread
{
    private static readonly TimeSpan HandOffLimit = TimeSpan.FromSeconds(5);

    public static void Raise(Action callback)
    {
        var delivery = Task.Run(() =>
        {
            try
            {
                callback();
            }
            catch (Exception ex)
            {
                GameLog.Error("an advert callback failed: " + ex);
            }
        });
        if (!delivery.Wait(HandOffLimit)) GameLog.Error("an advert callback is still running");
    }
}

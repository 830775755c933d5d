using System.Collections;
using System.Globalization;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Platform;

namespace Bloomquay.Time;

public sealed partial class Timers
{
    private const int HttpOk = 200;
    private const string DateHeader = "Date";

    // Pause before answering, in seconds; it gives the loader its step of the start-up timeline.
    private float delay = 0.3f;

    /// <summary>Where a time server's answer is fetched from; the composition root sets it. None: every request fails.</summary>
    public static IHttpService? Http { get; set; }

    /// <summary>
    /// A sequence for the game's scheduler: with no time server it only waits, leaving the clock
    /// uncorrected; otherwise it asks the server for its "Date", synchronises (falling back to the
    /// device when there is no answer) and waits. Then it calls back.
    /// </summary>
    public IEnumerator GetServerTime(Action callback)
    {
        if (url != null)
        {
            var request = Http?.Get(url);
            if (request != null)
            {
                yield return Wait.Until(() => request.IsDone);
                ReadServerTime(request);
            }

            Synchronize();
        }

        yield return Wait.Seconds(delay);
        callback();
    }

    // Any answer but 200 with a readable "Date" leaves the server time unset.
    private void ReadServerTime(IHttpRequest request)
    {
        if (request.ResponseCode != HttpOk
            || !request.ResponseHeaders.TryGetValue(DateHeader, out var header)
            || !DateTimeOffset.TryParse(header, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date))
            return;
        serverTime = ConvertToUnixTimestamp(date.ToLocalTime().DateTime);
        uptimeAtLaunch = GetUptime();
    }
}

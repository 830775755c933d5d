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

    /// <summary>Seconds the start waits for the time server's answer before it trusts the device clock.</summary>
    public double ServerWaitSeconds { get; set; } = 3;

    /// <summary>
    /// A sequence for the game's scheduler: with no time server it only waits, leaving the clock
    /// uncorrected; otherwise it asks the server for its "Date" (waiting at most
    /// <see cref="ServerWaitSeconds"/>) and synchronises on it, or trusts the device clock when no
    /// good answer came. Then it waits and calls back.
    /// </summary>
    public IEnumerator GetServerTime(Action callback)
    {
        if (url != null)
        {
            var request = Http?.Get(url);
            if (request != null)
            {
                var deadline = GetUptime() + ServerWaitSeconds;
                yield return Wait.Until(() => request.IsDone || GetUptime() >= deadline);
                if (request.IsDone) ReadServerTime(request);
            }

            if (serverTime != 0)
            {
                Synchronize();
            }
            else
            {
                GameLog.Error($"time server {url} gave no usable answer ({Failure(request)}); the device clock is used");
                TrustDeviceClock();
            }
        }

        yield return Wait.Seconds(delay);
        callback();
    }

    private static string Failure(IHttpRequest? request) =>
        request is null ? "no connection" : !request.IsDone ? "no answer in time" : request.Error is { Length: > 0 } error ? error : $"status {request.ResponseCode}";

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

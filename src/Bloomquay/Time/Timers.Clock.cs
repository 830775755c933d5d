using System.Globalization;

namespace Bloomquay.Time;

public sealed partial class Timers
{
    private const string DurationPattern = @"hh\:mm\:ss";

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Whole seconds from 1970 to now on the device's local wall clock (the zone offset included).</summary>
    public static double GetCurrentUNIXTimestamp() => Math.Truncate((Clock.LocalNow - Epoch).TotalSeconds);

    /// <summary>The device's local wall clock now; the record reads it through the timers, not the platform.</summary>
    public static DateTime GetLocalNow() => Clock.LocalNow;

    /// <summary>The device's time since boot, in seconds.</summary>
    public static double GetUptime() => Clock.UptimeSeconds;

    /// <summary>
    /// Recomputes the offset: from server time when this launch got one, else from the uptime since
    /// the last synchronisation while the device has not restarted, else from the device clock.
    /// </summary>
    public void Synchronize()
    {
        var now = GetCurrentUNIXTimestamp();
        var up = GetUptime();
        if (serverTime != 0)
        {
            offset = now - (up + serverTime - uptimeAtLaunch);
            verified = true;
        }
        else
        {
            var last = lastTimestamp - lastOffset;
            if (up - lastUptime > 0)
                offset = now - (up - lastUptime + last);
            else if (secureMode)
                offset = now - last;
            else
                offset = 0;
            verified = false;
        }

        uptime = up;
        timestamp = now;
    }

    /// <summary>
    /// The device clock as it is, when the server gave no good answer: an estimate from the uptime
    /// would count from a synchronisation that may never have happened.
    /// </summary>
    private void TrustDeviceClock()
    {
        offset = 0;
        verified = false;
        uptime = GetUptime();
        timestamp = GetCurrentUNIXTimestamp();
    }

    /// <summary>The date-time this many seconds after 1970; out-of-range values give the nearest representable one.</summary>
    public static DateTime ConvertFromUnixTimestamp(double timestamp)
    {
        var min = (DateTime.MinValue - Epoch).TotalSeconds;
        var max = (DateTime.MaxValue - Epoch).TotalSeconds;
        if (double.IsNaN(timestamp) || timestamp <= min)
            return DateTime.MinValue;
        return timestamp >= max ? DateTime.MaxValue : Epoch.AddSeconds(timestamp);
    }

    /// <summary>Whole seconds from 1970 to the date-time, rounded down.</summary>
    public static double ConvertToUnixTimestamp(DateTime date) => Math.Floor((date - Epoch).TotalSeconds);

    /// <summary>"hh:mm:ss" of the time within the day; whole days are dropped.</summary>
    public static string ConvertSecondsToString(int seconds) =>
        TimeSpan.FromSeconds(seconds).ToString(DurationPattern, CultureInfo.InvariantCulture);

    public static double TimeRemainingToNextDay() => 0;
}

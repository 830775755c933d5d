using System.Globalization;

namespace Bloomquay.Time;

/// <summary>
/// A length of time as a player reads it: the two largest units, a zero second unit left out
/// ("45s", "5m 30s", "4h", "2d 3h"). No time, or a time that went back, reads "0s".
/// </summary>
public static class DurationText
{
    private const long Minute = 60, Hour = 3600, Day = 86400;

    public static string Short(double seconds)
    {
        // Also catches NaN; a very long time is capped well beyond any day count worth reading.
        long whole = seconds >= 1 ? (long)Math.Min(Math.Floor(seconds), 1e15) : 0;
        if (whole < Minute) return Unit(whole, "s");
        if (whole < Hour) return Pair(whole / Minute, "m", whole % Minute, "s");
        if (whole < Day) return Pair(whole / Hour, "h", whole % Hour / Minute, "m");
        return Pair(whole / Day, "d", whole % Day / Hour, "h");
    }

    private static string Pair(long first, string firstUnit, long second, string secondUnit) =>
        second == 0 ? Unit(first, firstUnit) : Unit(first, firstUnit) + " " + Unit(second, secondUnit);

    private static string Unit(long amount, string unit) => amount.ToString(CultureInfo.InvariantCulture) + unit;
}

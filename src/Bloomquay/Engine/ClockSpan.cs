namespace Bloomquay.Engine;

/// <summary>
/// The longest span of time one step may move a clock: a century. The wall clock ends in the year
/// 9999 and frame times are summed as doubles, so a step this long stays exact and in range.
/// </summary>
public static class ClockSpan
{
    public const double LongestSeconds = 100 * 365.25 * 24 * 3600;

    public static bool Fits(double seconds) => double.IsFinite(seconds) && Math.Abs(seconds) <= LongestSeconds;
}

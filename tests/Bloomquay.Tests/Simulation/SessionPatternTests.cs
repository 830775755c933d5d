/*
 * Checks how SessionPattern turns a text into steps of play and absence, which texts it refuses
 * with a FormatException, and how Over lays the steps out over a given time. Steps are compared as
 * short strings, P for play and A for away followed by seconds, so order, kind and length are
 * checked at once.
 */
using Bloomquay.Simulation;

namespace Bloomquay.Tests.Simulation;

public sealed class SessionPatternTests
{
    /// <summary>
    /// Units within one part add up: 1h30m is 3600 + 1800 = 5400 seconds.
    /// </summary>
    [Theory]
    [InlineData("15m play, 4h away, 10m play, 8h away", "P900 A14400 P600 A28800")]
    [InlineData("1h30m play,90s away", "P5400 A90")]
    [InlineData("  0.5h play ,  1d away  ", "P1800 A86400")]
    [InlineData("2h play", "P7200")]
    public void A_pattern_reads_as_its_parts_in_seconds(string text, string expected)
    {
        var steps = SessionPattern.Parse(text).Steps.Select(step => (step.Playing ? "P" : "A") + step.Seconds);

        Assert.Equal(expected, string.Join(" ", steps));
    }

    [Theory]
    [InlineData("", "is not a length followed by play or away")]
    [InlineData("15m play, 4h nap", "'4h nap' is not a length followed by play or away")]
    [InlineData("15m play 4h away", "is not a length followed by play or away")]
    [InlineData("15 play", "'15' is not a length such as")]
    [InlineData("15x play", "the unit 'x' is none of s, m, h and d")]
    [InlineData("h play", "'h' is not a length such as")]
    [InlineData("1.2.3h play", "'1.2.3h' is not a length such as")]
    [InlineData("0m play, 1h away", "must be longer than nothing")]
    [InlineData("400d play", "at most a year")]
    [InlineData("4h away, 8h away", "has no time of play")]
    public void A_bad_pattern_says_what_is_wrong(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => SessionPattern.Parse(text));

        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// With a 15-second cycle, 25 ends exactly after the second play, 30 fills two cycles, and 8
    /// cuts the very first part short.
    /// </summary>
    [Theory]
    [InlineData(25, "P10 A5 P10")]
    [InlineData(30, "P10 A5 P10 A5")]
    [InlineData(8, "P8")]
    public void The_pattern_repeats_and_its_last_part_is_cut_at_the_end(double seconds, string expected)
    {
        var steps = SessionPattern.Parse("10s play, 5s away").Over(seconds).Select(step => (step.Playing ? "P" : "A") + step.Seconds);

        Assert.Equal(expected, string.Join(" ", steps));
    }
}

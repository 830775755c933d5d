/*
 * Checks DurationText.Short against a table: whole units only, fractions cut off, and negative or
 * NaN input read as "0s".
 */
using Bloomquay.Time;

namespace Bloomquay.Tests.Time;

public sealed class DurationTextTests
{
    /// <summary>
    /// A zero second unit is dropped, not replaced by a smaller one: 3,659 s is 1h 0m 59s and reads
    /// "1h".
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(-36_000, "0s")]
    [InlineData(double.NaN, "0s")]
    [InlineData(0.9, "0s")]
    [InlineData(45, "45s")]
    [InlineData(59.99, "59s")]
    [InlineData(60, "1m")]
    [InlineData(330, "5m 30s")]
    [InlineData(3_599, "59m 59s")]
    [InlineData(3_600, "1h")]
    [InlineData(3_659, "1h")]
    [InlineData(15_300, "4h 15m")]
    [InlineData(36_000, "10h")]
    [InlineData(86_399, "23h 59m")]
    [InlineData(86_400, "1d")]
    [InlineData(97_200, "1d 3h")]
    [InlineData(400 * 86_400.0, "400d")]
    [InlineData(1.7e9, "19675d 22h")]
    public void A_time_reads_in_its_two_largest_units(double seconds, string expected) =>
        Assert.Equal(expected, DurationText.Short(seconds));
}

/*
 * Pins the two power of ten notations, which print amounts below 1000 as they are and otherwise
 * show three digits, cut rather than rounded.
 */
using Bloomquay.State;

namespace Bloomquay.Tests.State;

public sealed class PowerOfTenFormatTests
{
    /// <summary>
    /// Engineering form keeps the exponent a multiple of three and moves the point instead:
    /// 9.999e20 becomes 999e18, while scientific form gives 9.99e20. The minus sign is not one of
    /// the three digits.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(999, "999", "999")]
    [InlineData(1000, "1.00e3", "1.00e3")]
    [InlineData(1999, "1.99e3", "1.99e3")]
    [InlineData(15_000_000, "1.50e7", "15.0e6")]
    [InlineData(150_000_000, "1.50e8", "150e6")]
    [InlineData(1.5e16, "1.50e16", "15.0e15")]
    [InlineData(9.999e20, "9.99e20", "999e18")]
    [InlineData(1e308, "1.00e308", "100e306")]
    [InlineData(-15_000_000, "-1.50e7", "-15.0e6")]
    public void Writes_amounts_as_powers_of_ten_cut_to_three_digits(double amount, string scientific, string engineering)
    {
        Assert.Equal(scientific, PowerOfTenFormat.Format(amount, NumberNotation.Scientific));
        Assert.Equal(engineering, PowerOfTenFormat.Format(amount, NumberNotation.Engineering));
    }
}

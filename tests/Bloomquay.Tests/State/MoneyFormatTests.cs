/*
 * Pins how amounts become short text with a scale suffix, and how that text is split, measured and
 * written into a caller's buffer. Below 1000 an amount is rounded to a whole number; from 1000 up
 * it is divided by its power of a thousand and cut, not rounded, to two decimals. The suffix comes
 * from a table keyed by exponent in steps of three. The cases run from tiny fractions to the
 * largest double and include NaN, the infinities and a foreign culture.
 */
using System.Globalization;
using Bloomquay.State;

namespace Bloomquay.Tests.State;

public sealed class MoneyFormatTests
{
    /// <summary>
    /// The scale is picked before rounding, so 999.5 becomes "1,000" and not "1k". Halves below
    /// 1000 round away from zero (2.5 gives 3), larger amounts are cut (1999 gives 1.99k), and
    /// decimals vanish when the scaled number is whole (10000 gives 10k, but 10500 gives 10.50k).
    /// Suffixes are not unique: 1e45 also prints "1k". The table ends at 1e306, so 1e308 prints 100
    /// of its last unit.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(999.5, "1,000")]
    [InlineData(12.7, "13")]
    [InlineData(0.5, "1")]
    [InlineData(2.5, "3")]
    [InlineData(0.25, "0")]
    [InlineData(1000, "1k")]
    [InlineData(1234, "1.23k")]
    [InlineData(1999, "1.99k")]
    [InlineData(10000, "10k")]
    [InlineData(10500, "10.50k")]
    [InlineData(123456, "123.45k")]
    [InlineData(999999.99, "999.99k")]
    [InlineData(1000000, "1m")]
    [InlineData(1234567, "1.23m")]
    [InlineData(1e9, "1B")]
    [InlineData(1.5e12, "1.50T")]
    [InlineData(999999999999999, "999.99T")]
    [InlineData(1e15, "1a")]
    [InlineData(1.5e16, "15a")]
    [InlineData(2.5e17, "250a")]
    [InlineData(1.23456789012346e20, "123.45b")]
    [InlineData(1e45, "1k")]
    [InlineData(1e51, "1m")]
    [InlineData(1e90, "1z")]
    [InlineData(1e93, "1aa")]
    [InlineData(1e168, "1zz")]
    [InlineData(1e171, "1aaa")]
    [InlineData(1e249, "1aaaa")]
    [InlineData(1e306, "1tttt")]
    [InlineData(1e308, "100tttt")]
    [InlineData(double.MaxValue, "179.76tttt")]
    public void Formats_amounts_with_scale_suffix(double amount, string text) =>
        Assert.Equal(text, MoneyFormat.Default(amount));

    /// <summary>
    /// The flag cuts the decimals rather than rounding them, so 1999999 gives 1m. An amount whose
    /// text has an exponent keeps its decimals, as 123.45b shows; 15a has none because 1.5e16 is
    /// exactly 15 units of 1e15.
    /// </summary>
    [Theory]
    [InlineData(1234, "1k")]
    [InlineData(12345, "12k")]
    [InlineData(999.5, "1,000")]
    [InlineData(1999999, "1m")]
    [InlineData(1.23456789012346e20, "123.45b")]
    [InlineData(1.5e16, "15a")]
    public void Rounded_drops_decimals_except_in_exponent_form(double amount, string text) =>
        Assert.Equal(text, MoneyFormat.Default(amount, true));

    [Fact]
    public void Every_scale_boundary_up_to_the_largest_double_gets_its_suffix()
    {
        for (var exponent = 3; exponent <= 306; exponent += 3)
        {
            // Parsing the text gives the double nearest to the power of ten; a computed power
            // could land just under the boundary and pick the lower suffix.
            var detail = MoneyFormat.GetMoney(double.Parse("1e" + exponent, CultureInfo.InvariantCulture));
            Assert.Equal(("1", MoneyFormat.Scales[exponent]), (detail.FormattedNumber, detail.Scale));
            // Just under the boundary: for exponent 6 this is 9.99e5, or 999 thousand, which must
            // still take the suffix of exponent 3.
            var below = MoneyFormat.GetMoney(double.Parse("9.99e" + (exponent - 1), CultureInfo.InvariantCulture));
            Assert.Equal(MoneyFormat.Scales[exponent - 3], below.Scale);
        }
    }

    /// <summary>
    /// The keys run from 0 to 306 in steps of 3, which makes 103 rows. Single letters start at 15,
    /// so z falls on 90, doubled letters start at 93 and tripled ones end at 246.
    /// </summary>
    [Fact]
    public void Scale_table_has_every_row_including_the_repeated_letters()
    {
        Assert.Equal(103, MoneyFormat.Scales.Count);
        Assert.Equal("", MoneyFormat.Scales[0]);
        Assert.Equal("a", MoneyFormat.Scales[15]);
        Assert.Equal("k", MoneyFormat.Scales[45]);
        Assert.Equal("aa", MoneyFormat.Scales[93]);
        Assert.Equal("zzz", MoneyFormat.Scales[246]);
        Assert.Equal("tttt", MoneyFormat.Scales[306]);
        Assert.Equal(3, MoneyFormat.lowestScale);
    }

    /// <summary>
    /// Negative amounts mirror positive ones, and tiny amounts whose text has a negative exponent
    /// print a plain 0.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, "NaN")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    [InlineData(-1234, "-1.23k")]
    [InlineData(-123456, "-123.45k")]
    [InlineData(-12.7, "-13")]
    [InlineData(1e-5, "0")]
    [InlineData(2.7e-17, "0")]
    [InlineData(5e-324, "0")]
    public void Unusual_values_never_throw(double amount, string text) =>
        Assert.Equal(text, MoneyFormat.Default(amount));

    [Theory]
    [InlineData(NumberNotation.Short)]
    [InlineData(NumberNotation.Scientific)]
    [InlineData(NumberNotation.Engineering)]
    public void Written_characters_are_the_text_and_the_longest_fit_the_room_given(NumberNotation notation)
    {
        // The buffer has exactly the promised maximum length, so a longer text from the extreme
        // amounts below would not fit.
        Span<char> text = stackalloc char[MoneyFormat.LongestText];
        foreach (var amount in new[] { double.MinValue, -1e303, -123456.7, -999.9, double.NegativeInfinity, 1234.5, 1e300 })
        {
            foreach (var rounded in new[] { false, true })
            {
                int length = Write(amount, rounded, notation, text);
                var expected = notation == NumberNotation.Short ? MoneyFormat.Default(amount, rounded) : PowerOfTenFormat.Format(amount, notation);
                Assert.Equal(expected, text[..length].ToString());
            }
        }
        // Measured after the loop on purpose: the comparisons allocate strings, and first calls
        // may allocate while types initialise. From here on, writing into the span must allocate
        // nothing on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Write(1.23456789e20, false, notation, text);
        Write(-999.5, true, notation, text);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The power of ten forms have no rounded variant, so the flag matters for the short notation
    /// alone.
    /// </summary>
    private static int Write(double amount, bool rounded, NumberNotation notation, Span<char> text) =>
        notation == NumberNotation.Short ? MoneyFormat.Write(amount, rounded, text) : PowerOfTenFormat.Write(amount, notation, text);

    [Fact]
    public void Details_carry_the_number_and_its_pieces()
    {
        var detail = MoneyFormat.GetMoney(123456, false);

        Assert.Equal((123456.0, "123.45", "k"), (detail.Number, detail.FormattedNumber, detail.Scale));
    }

    /// <summary>
    /// Text that does not parse yields 0 with an empty suffix instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("1234", false, "1.23k")]
    [InlineData("1.5E+16", true, "15a")]
    [InlineData("not a number", false, "0")]
    public void Text_amounts_are_read_invariantly(string money, bool rounded, string text)
    {
        var detail = MoneyFormat.GetNumberDetails(money, rounded);

        Assert.Equal(text, detail.FormattedNumber + detail.Scale);
    }

    /// <summary>
    /// Exponent text counts as the exponent plus one, so E+20 gives 21, and a negative exponent
    /// gives 1. A leading minus is counted as well: "-123.5" gives 4.
    /// </summary>
    [Theory]
    [InlineData("1.23456789012346E+20", 21)]
    [InlineData("123.5", 3)]
    [InlineData("-123.5", 4)]
    [InlineData("1000", 4)]
    [InlineData("1E-05", 1)]
    public void Counts_digits_before_the_point(string text, int digits) =>
        Assert.Equal(digits, MoneyFormat.DigitCount(text));

    [Fact]
    public void Ignores_the_machine_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // Cloned because the invariant culture itself is read-only. Comma and point are
            // swapped, so any formatting that used the current culture would show up in the text.
            var commaDecimals = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            commaDecimals.NumberFormat.NumberDecimalSeparator = ",";
            commaDecimals.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = commaDecimals;
            Assert.Equal("1,000", MoneyFormat.Default(999.5));
            Assert.Equal("1.23k", MoneyFormat.Default(1234));
        }
        finally
        {
            // Restored even when an assertion fails, so that later tests on this thread don't
            // inherit the swapped separators.
            CultureInfo.CurrentCulture = previous;
        }
    }
}

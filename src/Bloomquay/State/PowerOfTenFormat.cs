using System.Globalization;

namespace Bloomquay.State;

/// <summary>
/// Amounts as a mantissa and a power of ten with three significant digits, cut as the short
/// format cuts them: 15 million is "1.50e7" in scientific and "15.0e6" in engineering notation.
/// Amounts below 1000 stay whole numbers in either.
/// </summary>
public static class PowerOfTenFormat
{
    private const int SignificantDigits = 3;
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string Format(double amount, NumberNotation notation)
    {
        if (!double.IsFinite(amount)) return amount.ToString(Invariant);
        if (amount < 0) return "-" + Format(-amount, notation);
        if (amount < 1000) return amount.ToString("#,##0", Invariant);

        // "E14" keeps enough digits that cutting (not rounding) to three stays exact.
        var text = amount.ToString("E14", Invariant);
        var digits = text[0] + text.Substring(2, SignificantDigits - 1);
        var exponent = int.Parse(text.AsSpan(text.IndexOf('E') + 1), NumberStyles.AllowLeadingSign, Invariant);
        var leading = notation == NumberNotation.Engineering ? exponent % 3 + 1 : 1;
        var power = exponent - (leading - 1);
        var mantissa = leading < SignificantDigits ? digits[..leading] + "." + digits[leading..] : digits;
        return mantissa + "e" + power.ToString(Invariant);
    }
}

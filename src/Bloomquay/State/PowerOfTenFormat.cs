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

    public static string Format(double amount, NumberNotation notation)
    {
        Span<char> text = stackalloc char[MoneyFormat.LongestText];
        return new string(text[..Write(amount, notation, text)]);
    }

    /// <summary>The text <see cref="Format"/> gives, into <paramref name="destination"/>; returns its length.</summary>
    public static int Write(double amount, NumberNotation notation, Span<char> destination)
    {
        if (!double.IsFinite(amount)) return InvariantNumbers.Write(amount, default, destination);
        if (amount < 0)
        {
            destination[0] = '-';
            return 1 + Write(-amount, notation, destination[1..]);
        }
        if (amount < 1000) return InvariantNumbers.Write(amount, "#,##0", destination);

        // "E14" keeps enough digits that cutting (not rounding) to three stays exact.
        Span<char> text = stackalloc char[MoneyFormat.LongestText];
        text = text[..InvariantNumbers.Write(amount, "E14", text)];
        Span<char> digits = [text[0], text[2], text[3]];
        var exponent = int.Parse(text[(text.IndexOf('E') + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var leading = notation == NumberNotation.Engineering ? exponent % 3 + 1 : 1;
        var power = exponent - (leading - 1);

        digits[..leading].CopyTo(destination);
        int length = leading;
        if (leading < SignificantDigits)
        {
            destination[length++] = '.';
            digits[leading..].CopyTo(destination[length..]);
            length += SignificantDigits - leading;
        }
        destination[length++] = 'e';
        return length + InvariantNumbers.Write(power, default, destination[length..]);
    }
}

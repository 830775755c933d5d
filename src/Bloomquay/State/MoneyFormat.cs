using System.Globalization;

namespace Bloomquay.State;

/// <summary>
/// Short texts for amounts of any size: whole numbers below 1000, above that at most three
/// leading digits and two cut (not rounded) decimals with a scale suffix: 1999 gives "1.99k".
/// Independent of the machine's culture. A player may choose powers of ten instead
/// (<see cref="Notation"/>); the split texts of <see cref="GetNumberDetails(double, bool)"/> stay short.
/// </summary>
public static class MoneyFormat
{
    private const string SmallPattern = "#,##0";
    private const string NumberText = "G15";
    private const int DecimalsShown = 2;

    public static readonly int lowestScale = 3;

    /// <summary>Decimal exponent (a multiple of 3) to suffix, for every exponent a finite double can reach.</summary>
    public static readonly IReadOnlyDictionary<int, string> Scales = BuildScales();

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The player's choice for every amount shown; the short texts unless the settings say otherwise.</summary>
    public static NumberNotation Notation { get; set; }

    /// <summary>Room enough for any amount's text in any notation.</summary>
    public const int LongestText = 32;

    public static string Default(double unformatted) => Default(unformatted, false);

    public static string Default(double unformatted, bool rounded)
    {
        Span<char> text = stackalloc char[LongestText];
        return new string(text[..Write(unformatted, rounded, text)]);
    }

    /// <summary>
    /// The text <see cref="Default(double, bool)"/> gives, written into <paramref name="destination"/>
    /// (at least <see cref="LongestText"/> long) without making a string; returns its length.
    /// </summary>
    public static int Write(double unformatted, bool rounded, Span<char> destination)
    {
        if (Notation != NumberNotation.Short) return PowerOfTenFormat.Write(unformatted, Notation, destination);
        int length = WriteNumber(unformatted, rounded, destination, out var scale);
        scale.CopyTo(destination[length..]);
        return length + scale.Length;
    }

    public static MoneyDetail GetMoney(double unformatted) => GetNumberDetails(unformatted, false);

    public static MoneyDetail GetMoney(double unformatted, bool rounded) => GetNumberDetails(unformatted, rounded);

    /// <summary>Text that is not a number formats as 0.</summary>
    public static MoneyDetail GetNumberDetails(string money, bool rounded)
    {
        var number = double.TryParse(money, NumberStyles.Float | NumberStyles.AllowThousands, Invariant, out var parsed)
            ? parsed
            : 0;
        return GetNumberDetails(number, rounded);
    }

    public static MoneyDetail GetNumberDetails(double money, bool rounded)
    {
        Span<char> number = stackalloc char[LongestText];
        int length = WriteNumber(money, rounded, number, out var scale);
        return new MoneyDetail(money, new string(number[..length]), scale);
    }

    /// <summary>
    /// Digits before the decimal point in a number's text (a leading minus sign counts as one);
    /// in exponent form, the exponent plus 1. A number below 1 in exponent form has the one digit 0.
    /// </summary>
    public static int DigitCount(string sNum) => DigitCount(sNum.AsSpan());

    public static int DigitCount(ReadOnlySpan<char> sNum)
    {
        var plus = sNum.IndexOf('+');
        if (plus > 0)
            return int.TryParse(sNum[plus..], NumberStyles.AllowLeadingSign, Invariant, out var power) ? power + 1 : 1;
        if (sNum.IndexOf("E-", StringComparison.OrdinalIgnoreCase) > 0)
            return 1;
        var point = sNum.IndexOf('.');
        return point > 0 ? point : sNum.Length;
    }

    /// <summary>Back to the short texts, as a new game starts.</summary>
    public static void ResetNotation() => Notation = NumberNotation.Short;

    /// <summary>The amount's digits into <paramref name="destination"/>; its scale suffix apart.</summary>
    private static int WriteNumber(double money, bool rounded, Span<char> destination, out string scale)
    {
        scale = "";
        if (!double.IsFinite(money))
            return InvariantNumbers.Write(money, default, destination);
        if (money < 0)
        {
            // The sign is written before the magnitude's text, so a debt splits like the amount itself.
            destination[0] = '-';
            return 1 + WriteNumber(-money, rounded, destination[1..], out scale);
        }

        Span<char> text = stackalloc char[LongestText];
        text = text[..InvariantNumbers.Write(money, NumberText, text)];
        var exponent = DigitCount(text) - 1;
        if (exponent < lowestScale)
            return InvariantNumbers.Write(money, SmallPattern, destination);

        var remainder = exponent % 3;
        scale = Scales[exponent - remainder];
        var leading = remainder + 1;
        if (!IsExponentForm(text))
            return WriteCut(text, leading, rounded, destination);

        // The rounded flag does not apply here: the mantissa's digits are cut as they stand, and
        // a mantissa shorter than the digits shown is filled with zeros.
        Span<char> digits = stackalloc char[leading + DecimalsShown];
        digits.Fill('0');
        int count = 0;
        foreach (var c in text[..text.IndexOf('E')])
        {
            if (c != '.' && count < digits.Length) digits[count++] = c;
        }
        return WriteCut(digits, leading, false, destination);
    }

    private static bool IsExponentForm(ReadOnlySpan<char> text) => text.IndexOf('E') > 0;

    /// <summary>The leading digits, then the two after them as decimals unless they are "00" or dropped.</summary>
    private static int WriteCut(ReadOnlySpan<char> digits, int leading, bool dropDecimals, Span<char> destination)
    {
        digits[..leading].CopyTo(destination);
        var decimals = digits.Slice(leading, DecimalsShown);
        if (dropDecimals || decimals.SequenceEqual("00")) return leading;
        destination[leading] = '.';
        decimals.CopyTo(destination[(leading + 1)..]);
        return leading + 1 + DecimalsShown;
    }

    private static Dictionary<int, string> BuildScales()
    {
        var scales = new Dictionary<int, string> { [0] = "", [3] = "k", [6] = "m", [9] = "B", [12] = "T" };
        const int lastExponent = 306;
        var exponent = 15;
        for (var repeat = 1; exponent <= lastExponent; repeat++)
        {
            for (var letter = 'a'; letter <= 'z' && exponent <= lastExponent; letter++, exponent += 3)
                scales[exponent] = new string(letter, repeat);
        }

        return scales;
    }
}

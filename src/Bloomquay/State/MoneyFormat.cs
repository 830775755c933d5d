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

    public static string Default(double unformatted) => Default(unformatted, false);

    public static string Default(double unformatted, bool rounded)
    {
        if (Notation != NumberNotation.Short) return PowerOfTenFormat.Format(unformatted, Notation);
        var detail = GetNumberDetails(unformatted, rounded);
        return detail.FormattedNumber + detail.Scale;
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
        if (!double.IsFinite(money))
            return new MoneyDetail(money, money.ToString(Invariant), "");
        if (money < 0)
        {
            // The sign is written before the magnitude's text, so a debt splits like the amount itself.
            var magnitude = GetNumberDetails(-money, rounded);
            return new MoneyDetail(money, "-" + magnitude.FormattedNumber, magnitude.Scale);
        }

        var text = money.ToString(NumberText, Invariant);
        var exponent = DigitCount(text) - 1;
        if (exponent < lowestScale)
            return new MoneyDetail(money, money.ToString(SmallPattern, Invariant), "");

        var remainder = exponent % 3;
        var scale = Scales[exponent - remainder];
        var leading = remainder + 1;
        string formatted;
        if (IsExponentForm(text))
            formatted = FromExponentForm(text, remainder, leading);
        else if (remainder != 0)
        {
            var tail = "." + text.Substring(leading, DecimalsShown);
            formatted = text[..leading] + (rounded || tail == ".00" ? "" : tail);
        }
        else
        {
            var decimals = text.Substring(1, DecimalsShown);
            formatted = text[..1] + (rounded || decimals == "00" ? "" : "." + decimals);
        }

        return new MoneyDetail(money, formatted, scale);
    }

    /// <summary>
    /// Digits before the decimal point in a number's text (a leading minus sign counts as one);
    /// in exponent form, the exponent plus 1. A number below 1 in exponent form has the one digit 0.
    /// </summary>
    public static int DigitCount(string sNum)
    {
        var plus = sNum.IndexOf('+');
        if (plus > 0)
            return int.TryParse(sNum.AsSpan(plus), NumberStyles.AllowLeadingSign, Invariant, out var power) ? power + 1 : 1;
        if (sNum.IndexOf("E-", StringComparison.OrdinalIgnoreCase) > 0)
            return 1;
        var point = sNum.IndexOf('.');
        return point > 0 ? point : sNum.Length;
    }

    /// <summary>Back to the short texts, as a new game starts.</summary>
    public static void ResetNotation() => Notation = NumberNotation.Short;

    private static bool IsExponentForm(string text) => text.IndexOf('E') > 0;

    // The rounded flag does not apply here: the mantissa's digits are cut as they stand.
    private static string FromExponentForm(string text, int remainder, int leading)
    {
        var mantissa = text[..text.IndexOf('E')];
        if (mantissa.Length < remainder + 4)
            mantissa += new string('0', remainder + 4 - mantissa.Length);
        var digits = mantissa.Replace(".", "");
        var formatted = digits[..leading] + "." + digits.Substring(leading, DecimalsShown);
        var point = formatted.IndexOf('.');
        return point >= 0 && string.CompareOrdinal(formatted, point, ".00", 0, 3) == 0 ? formatted[..point] : formatted;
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

using System.Globalization;
using Bloomquay.Engine.Scene;
using Bloomquay.State;

namespace Bloomquay.Ui;

/// <summary>
/// Figures written into texts the way the display shows them, without a new string on every
/// refresh: a text whose figure has not changed is left as it is.
/// </summary>
public static class FigureText
{
    /// <summary>The amount as every oxygen amount is shown, between an optional prefix and suffix.</summary>
    public static void SetAmount(this TextNode text, double amount, ReadOnlySpan<char> prefix = default, ReadOnlySpan<char> suffix = default, bool rounded = false)
    {
        Span<char> shown = stackalloc char[prefix.Length + MoneyFormat.LongestText + suffix.Length];
        prefix.CopyTo(shown);
        int length = prefix.Length + MoneyFormat.Write(amount, rounded, shown[prefix.Length..]);
        suffix.CopyTo(shown[length..]);
        text.SetText(shown[..(length + suffix.Length)]);
    }

    /// <summary>A whole number in plain digits, as crystals, levels and counts are shown.</summary>
    public static void SetCount(this TextNode text, long count)
    {
        Span<char> shown = stackalloc char[20];
        count.TryFormat(shown, out var length, default, CultureInfo.InvariantCulture);
        text.SetText(shown[..length]);
    }
}

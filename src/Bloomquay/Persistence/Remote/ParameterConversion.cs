using System.Globalization;

namespace Bloomquay.Persistence.Remote;

/// <summary>Reads a parameter's text as the declared type of the field it sets, in the invariant culture.</summary>
internal static class ParameterConversion
{
    /// <summary>
    /// False when no parameter can set a field of <paramref name="type"/>. Text that does not read as
    /// that type throws <see cref="FormatException"/> or <see cref="OverflowException"/>.
    /// </summary>
    public static bool TryConvert(Type type, string text, out object value)
    {
        value = text;
        if (type == typeof(string))
            return true;
        if (type == typeof(bool))
            value = bool.Parse(text);
        else if (type == typeof(int))
            value = ParseInt(text);
        else if (type == typeof(float))
            value = float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        else if (type == typeof(double))
            value = ParseDouble(text);
        else if (type == typeof(int[]))
            value = Pieces(text).Select(ParseInt).ToArray();
        else if (type == typeof(double[]))
            value = Pieces(text).Select(ParseDouble).ToArray();
        else
            return false;
        return true;
    }

    /// <summary>The invariant text of a typed spreadsheet value, so that it converts like a text parameter.</summary>
    public static string TextOf(object value) => value switch
    {
        float single => single.ToString("R", CultureInfo.InvariantCulture),
        double number => number.ToString("R", CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    // Counted before anything is split, so that a text of a million pieces costs nothing.
    private static string[] Pieces(string text) =>
        text.AsSpan().Count(';') < ParameterLimits.LongestList
            ? text.Split(';')
            : throw new FormatException($"the list holds more than {ParameterLimits.LongestList} entries");

    private static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static double ParseDouble(string text) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}

using System.Globalization;

namespace Bloomquay.Simulation;

/// <summary>How the report writes a value: seconds whole, counts with a decimal for a median of two, oxygen with thousands.</summary>
internal static class ReportCell
{
    public static string Value(double value, FigureUnit unit) => double.IsNaN(value) ? "" : value.ToString(Format(unit), CultureInfo.InvariantCulture);

    /// <summary>A difference, with its sign.</summary>
    public static string Signed(double value, FigureUnit unit) => (value > 0 ? "+" : "") + Value(value, unit);

    /// <summary>A length of play, or "not yet" for one that had not ended when the run did.</summary>
    public static string Wait(double seconds) => double.IsPositiveInfinity(seconds) ? "not yet" : BalanceReport.Duration(seconds);

    public static string SignedDuration(double seconds) => (seconds < 0 ? "−" : "+") + BalanceReport.Duration(Math.Abs(seconds));

    private static string Format(FigureUnit unit) => unit switch
    {
        FigureUnit.Seconds => "0",
        FigureUnit.Count => "0.#",
        _ => "N0",
    };
}

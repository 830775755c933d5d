namespace Bloomquay.Simulation;

/// <summary>
/// A column of a report table: the keyed values a run gives for it, how the values of a tuning's
/// runs make the cell of a row (given how many runs there were), and, when two tunings are
/// compared, how the difference of their medians is written.
/// </summary>
internal sealed record ReportColumn(
    string Header,
    Func<RunSummary, IEnumerable<(string Key, double Value)>> Values,
    Func<string, IReadOnlyList<double>, int, string> Cell,
    Func<string, double, string>? Difference = null)
{
    /// <summary>A column whose cell is the median, marked with how many runs had a value when not all did.</summary>
    public static ReportColumn Median(string header, Func<RunSummary, IEnumerable<(string Key, double Value)>> values,
        Func<double, string> format, Func<double, string>? difference = null) =>
        new(header, values, (_, cell, runs) => format(Spread.Of(cell).Median) + (cell.Count < runs ? $" ({cell.Count} of {runs})" : ""),
            difference is null ? null : (_, value) => difference(value));

    /// <summary>A column of yes or no: with several runs, how many said yes.</summary>
    public static ReportColumn YesNo(string header, Func<RunSummary, IEnumerable<(string Key, double Value)>> values) =>
        new(header, values, (_, cell, runs) => runs == 1 ? (cell.Count == 1 && cell[0] > 0 ? "yes" : "no") : $"{cell.Count(v => v > 0)} of {runs}");
}

using System.Text;

namespace Bloomquay.Simulation;

/// <summary>
/// The figures section: each figure with, for every tuning, its value (with several runs the
/// median, least and greatest), whether it met its target (with several runs, in how many),
/// with two tunings the difference, and the target.
/// </summary>
internal static class FigureTable
{
    public static void Write(StringBuilder page, IReadOnlyList<TuningRuns> tunings)
    {
        var figures = tunings[0].Runs[0].Figures.ToDictionary(figure => figure.Name);
        FigureUnit UnitOf(string name) => figures[name].Unit;
        IEnumerable<(string, double)> Values(RunSummary run) => run.Figures.Select(figure => (figure.Name, figure.Value));
        ReportColumn Of(string header, Func<Spread, double> pick, bool difference = false) => new(header, Values,
            (name, values, _) => ReportCell.Value(pick(Spread.Of(values)), UnitOf(name)),
            difference ? (name, value) => ReportCell.Signed(value, UnitOf(name)) : null);

        var columns = tunings[0].Runs.Count == 1
            ? new List<ReportColumn> { Of(tunings.Count == 1 ? "value" : "", spread => spread.Median, difference: true) }
            : [Of("median", spread => spread.Median, difference: true), Of("min", spread => spread.Min), Of("max", spread => spread.Max)];
        columns.Add(new ReportColumn("met", run => run.Figures.Where(f => f.AtMost is not null).Select(f => (f.Name, f.Met ? 1.0 : 0)),
            (_, values, runs) => runs == 1 ? (values[0] > 0 ? "yes" : "no") : $"{values.Count(v => v > 0)} of {runs}"));
        KeyedTable.Write(page, "figure", tunings, columns,
            [("target", name => figures[name].AtMost is { } limit ? "≤ " + ReportCell.Value(limit, figures[name].Unit) : "")]);
    }
}

using System.Text;

namespace Bloomquay.Simulation;

/// <summary>
/// A report table with a row per key (a level, a flower, a return): for each tuning its columns,
/// with two tunings the differences of the medians after them, and last the columns that hold
/// the same for every tuning (a target).
/// </summary>
internal static class KeyedTable
{
    public static void Write(StringBuilder page, string keyHeader, IReadOnlyList<TuningRuns> tunings, IReadOnlyList<ReportColumn> columns,
        IReadOnlyList<(string Header, Func<string, string> Cell)>? shared = null)
    {
        shared ??= [];
        bool compare = tunings.Count == 2;
        var headers = new List<string> { keyHeader };
        foreach (var tuning in tunings)
            headers.AddRange(columns.Select(column => Joined(tunings.Count == 1 ? "" : tuning.Label, column.Header)));
        int[] differences = compare ? Enumerable.Range(0, columns.Count).Where(c => columns[c].Difference is not null).ToArray() : [];
        headers.AddRange(differences.Select(c => Joined(columns[c].Header, $"{tunings[1].Label} − {tunings[0].Label}")));
        headers.AddRange(shared.Select(column => column.Header));
        page.AppendLine("| " + string.Join(" | ", headers) + " |");
        page.AppendLine("|---" + string.Concat(Enumerable.Repeat("|---:", headers.Count - 1)) + "|");

        // Each column's values by key for each tuning: one list of the runs' values per key.
        var cells = tunings.Select(tuning => columns.Select(column => ByKey(tuning, column)).ToArray()).ToArray();
        var keys = cells.SelectMany(byTuning => byTuning.SelectMany(byKey => byKey.Keys)).Distinct().ToArray();
        foreach (var key in keys)
        {
            var row = new List<string> { key };
            for (int t = 0; t < tunings.Count; t++)
            {
                for (int c = 0; c < columns.Count; c++)
                    row.Add(cells[t][c].TryGetValue(key, out var values) ? columns[c].Cell(key, values, tunings[t].Runs.Count) : "");
            }
            foreach (int c in differences)
            {
                bool both = cells[0][c].TryGetValue(key, out var first) & cells[1][c].TryGetValue(key, out var second);
                row.Add(both ? columns[c].Difference!(key, Spread.Of(second!).Median - Spread.Of(first!).Median) : "");
            }
            row.AddRange(shared.Select(column => column.Cell(key)));
            page.AppendLine("| " + string.Join(" | ", row) + " |");
        }
        page.AppendLine();
    }

    private static string Joined(string first, string second) => first.Length == 0 ? second : second.Length == 0 ? first : first + ": " + second;

    // Keys in the order the runs first give them.
    private static OrderedDictionary<string, List<double>> ByKey(TuningRuns tuning, ReportColumn column)
    {
        var byKey = new OrderedDictionary<string, List<double>>();
        foreach (var run in tuning.Runs)
        {
            foreach (var (key, value) in column.Values(run))
            {
                if (!byKey.TryGetValue(key, out var values)) byKey[key] = values = new List<double>();
                values.Add(value);
            }
        }
        return byKey;
    }
}

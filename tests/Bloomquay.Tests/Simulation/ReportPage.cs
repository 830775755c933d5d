/*
 * Parses a Markdown report once, in the constructor, into one table per "## " heading, and answers
 * lookups from that. Cell and Number go through Table, and a missing section, row or column fails
 * the running test with a message that names it.
 */
using System.Globalization;

namespace Bloomquay.Tests.Simulation;

/// <summary>The simulation's report read back as a reader would: its tables by section heading, their cells by row and column name.</summary>
public sealed class ReportPage
{
    private readonly Dictionary<string, (string[] Header, List<string[]> Rows)> tables = new();

    public ReportPage(string markdown)
    {
        Text = markdown;
        // Table lines before the first "## " heading belong to no section and are skipped.
        string? section = null;
        foreach (var line in markdown.Split('\n').Select(l => l.TrimEnd('\r')))
        {
            if (line.StartsWith("## ", StringComparison.Ordinal)) section = line[3..];
            else if (section is not null && line.StartsWith('|') && !line.StartsWith("|---", StringComparison.Ordinal))
            {
                // "| Gold | 1,200 |" becomes "Gold" and "1,200": the outer bars go first, so they
                // leave no empty cells at the ends.
                var cells = line.Trim('|').Split('|').Select(cell => cell.Trim()).ToArray();
                // A section's first table line is its header; later ones are rows, even if text
                // stands between them.
                if (!tables.TryGetValue(section, out var table)) tables[section] = (cells, new List<string[]>());
                else table.Rows.Add(cells);
            }
        }
    }

    public string Text { get; }

    public static ReportPage Read(string path) => new(File.ReadAllText(path));

    public IReadOnlyList<string> Header(string section) => Table(section).Header;

    /// <summary>The keys of a table's rows, its first column.</summary>
    public IReadOnlyList<string> Keys(string section) => Table(section).Rows.Select(row => row[0]).ToArray();

    /// <summary>
    /// Matches key and column exactly, including case, and takes the first row if a key occurs
    /// twice.
    /// </summary>
    public string Cell(string section, string key, string column)
    {
        var (header, rows) = Table(section);
        int at = Array.IndexOf(header, column);
        Assert.True(at >= 0, $"no column '{column}' in '{section}': {string.Join(" | ", header)}");
        var row = rows.FirstOrDefault(r => r[0] == key);
        Assert.True(row is not null, $"no row '{key}' in '{section}'");
        return row[at];
    }

    /// <summary>A cell as a number: thousands separators and a sign allowed.</summary>
    public double Number(string section, string key, string column) =>
        double.Parse(Cell(section, key, column).Replace(",", ""), NumberStyles.Float, CultureInfo.InvariantCulture);

    private (string[] Header, List<string[]> Rows) Table(string section)
    {
        Assert.True(tables.TryGetValue(section, out var table), $"no table under '## {section}'; the report has: {string.Join(", ", tables.Keys)}");
        return table;
    }
}

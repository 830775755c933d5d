/*
 * Turns the page's Markdown table into the same folder-to-folders map that LayerTable.Rows holds,
 * so that LayerTests can compare the two.
 */
namespace Bloomquay.Tests.Architecture;

/// <summary>Reads the layer table of docs/architecture.md: "| `Folder` | `Other`, `Other` | why |" rows under its header.</summary>
public static class ArchitecturePage
{
    private const string Header = "| folder | may use | why |";
    private const string Nothing = "nothing";

    public static IReadOnlyDictionary<string, IReadOnlySet<string>> LayerRows(IReadOnlyList<string> lines)
    {
        var header = lines.ToList().FindIndex(line => line.Trim() == Header);
        if (header < 0)
            throw new FormatException($"the architecture page has no table headed {Header}");
        var rows = new Dictionary<string, IReadOnlySet<string>>();
        // Steps over the header and the dashed row below it; the table ends at the first line that
        // does not start with '|'.
        foreach (var line in lines.Skip(header + 2).TakeWhile(line => line.TrimStart().StartsWith('|')))
        {
            // The leading '|' makes cell 0 empty, so the folder is in cell 1 and what it may use
            // in cell 2.
            var cells = line.Split('|');
            var mayUse = Names(cells[2]).Where(name => name != Nothing).ToHashSet();
            rows.Add(Names(cells[1]).Single(), mayUse);
        }
        return rows;
    }

    private static IEnumerable<string> Names(string cell) =>
        cell.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(name => name.Trim('`'));
}

using System.Globalization;
using Bloomquay.Platform;

namespace Bloomquay.Persistence.Remote;

/// <summary>
/// The typed parameter maps read from the developer spreadsheet's comma-separated export:
/// a header line, then one "name,type,value[,value,value]" line per parameter.
/// </summary>
public sealed class SpreadsheetParameters
{
    public Dictionary<string, string> Strings { get; } = new();
    public Dictionary<string, int> Integers { get; } = new();
    public Dictionary<string, float> Floats { get; } = new();
    public Dictionary<string, double> Doubles { get; } = new();
    public Dictionary<string, bool> Bools { get; } = new();
    public Dictionary<string, string> IntegerArrays { get; } = new();
    public Dictionary<string, string> DoubleArrays { get; } = new();
    public Dictionary<string, string> Flowers { get; } = new();

    /// <summary>
    /// Adds one entry per line of <paramref name="csv"/>. A line that repeats a name of its map, or
    /// whose value is missing or unreadable, ends the parsing with a <see cref="FormatException"/>;
    /// the entries added before it stay. Blank lines and unknown types are skipped.
    /// </summary>
    public void AddLines(string csv)
    {
        var lines = csv.Split('\n');
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0)
                continue;
            try
            {
                AddLine(line.Split(','));
            }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
            {
                throw new FormatException($"Spreadsheet line {i + 1} \"{line}\": {e.Message}", e);
            }
        }
    }

    private void AddLine(string[] columns)
    {
        if (columns.Length < 2)
            return;
        var name = columns[0];
        switch (columns[1])
        {
            case "string":
                Strings.Add(name, Column(columns, 2));
                break;
            case "int":
                Integers.Add(name, int.Parse(Column(columns, 2), NumberStyles.Integer, CultureInfo.InvariantCulture));
                break;
            case "double":
                GameLog.Error("double " + name + Column(columns, 2));
                Doubles.Add(name, double.Parse(Column(columns, 2), NumberStyles.Float, CultureInfo.InvariantCulture));
                break;
            case "float":
                GameLog.Error("float " + name + Column(columns, 2));
                Floats.Add(name, float.Parse(Column(columns, 2), NumberStyles.Float, CultureInfo.InvariantCulture));
                break;
            case "bool":
                Bools.Add(name, bool.Parse(Column(columns, 2)));
                break;
            case "intArr":
                IntegerArrays.Add(name, Column(columns, 2));
                break;
            case "doubleArr":
                DoubleArrays.Add(name, Column(columns, 2));
                break;
            case "flower":
                Flowers.Add(name, string.Join(';', Column(columns, 2), Column(columns, 3), Column(columns, 4)));
                break;
        }
    }

    private static string Column(string[] columns, int index) =>
        index < columns.Length ? columns[index] : throw new FormatException($"column {index + 1} is missing");
}

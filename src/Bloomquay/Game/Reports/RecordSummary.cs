using System.Globalization;
using System.Text;
using Bloomquay.State;

namespace Bloomquay.Game.Reports;

/// <summary>
/// What a replay must reach to have played the session again: the level, every owned flower with
/// its level and place, the boosters' levels exactly, and the balances within
/// <see cref="BalanceTolerance"/>. Written as one line at the end of a recording.
/// </summary>
public sealed record RecordSummary(int Level, double Experience, double Oxygen, double Crystals, string Boosters, string Flowers)
{
    /// <summary>A replay's frames fall a little differently from a window's: balances may differ by this share.</summary>
    public const double BalanceTolerance = 0.001;

    public const string Label = "end ";

    public static RecordSummary Of(GameData record)
    {
        var boosters = string.Join('/', record.Boosters.Select(booster => booster.Level.ToString(CultureInfo.InvariantCulture)));
        var flowers = new StringBuilder();
        foreach (var (key, copies) in record.Plants.OrderBy(pair => pair.Key))
        {
            foreach (var plant in copies.Where(plant => plant.IsBuyed))
            {
                if (flowers.Length > 0) flowers.Append(' ');
                flowers.Append(CultureInfo.InvariantCulture, $"{key}:{plant.Level}@{(plant.InBox ? "box" : $"{plant.Floor}.{plant.Slot}")}");
            }
        }
        return new RecordSummary(record.Level, record.Experience, record.Oxygen, record.Crystals, boosters, flowers.ToString());
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Label}level {Level}; experience {Experience:R}; oxygen {Oxygen:R}; crystals {Crystals:R}; boosters {Boosters}; flowers {Flowers}");

    /// <summary>The summary in a recording's closing comment; null when the text holds none.</summary>
    public static RecordSummary? Find(string script)
    {
        foreach (var raw in script.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.StartsWith("# " + Label, StringComparison.Ordinal) && Parse(line[2..]) is { } summary) return summary;
        }
        return null;
    }

    /// <summary>How the other record differs from this one, or an empty list when it is the same record.</summary>
    public IReadOnlyList<string> DifferencesFrom(RecordSummary other)
    {
        var differences = new List<string>();
        if (Level != other.Level) differences.Add($"level {other.Level}, not {Level}");
        Balance(differences, "experience", Experience, other.Experience);
        Balance(differences, "oxygen", Oxygen, other.Oxygen);
        Balance(differences, "crystals", Crystals, other.Crystals);
        if (Boosters != other.Boosters) differences.Add($"boosters {other.Boosters}, not {Boosters}");
        if (Flowers != other.Flowers) differences.Add($"flowers {other.Flowers}, not {Flowers}");
        return differences;
    }

    private static void Balance(List<string> differences, string name, double expected, double actual)
    {
        double scale = Math.Max(Math.Abs(expected), Math.Abs(actual));
        if (Math.Abs(expected - actual) <= scale * BalanceTolerance) return;
        differences.Add(string.Create(CultureInfo.InvariantCulture, $"{name} {actual:G6}, not {expected:G6}"));
    }

    private static RecordSummary? Parse(string line)
    {
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var part in line[Label.Length..].Split("; "))
        {
            int space = part.IndexOf(' ');
            fields[space < 0 ? part : part[..space]] = space < 0 ? "" : part[(space + 1)..];
        }
        if (!fields.TryGetValue("level", out var level) || !int.TryParse(level, NumberStyles.Integer, CultureInfo.InvariantCulture, out int levelValue)
            || Number(fields, "experience") is not { } experience || Number(fields, "oxygen") is not { } oxygen
            || Number(fields, "crystals") is not { } crystals)
            return null;
        return new RecordSummary(levelValue, experience, oxygen, crystals, fields.GetValueOrDefault("boosters", ""), fields.GetValueOrDefault("flowers", ""));
    }

    private static double? Number(Dictionary<string, string> fields, string name) =>
        fields.TryGetValue(name, out var text) && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : null;
}

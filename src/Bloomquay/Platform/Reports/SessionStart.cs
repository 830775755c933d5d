using System.Globalization;
using System.Text;

namespace Bloomquay.Platform.Reports;

/// <summary>
/// What a replay needs to start where a session started: the wall clock and the time since boot,
/// the engine's random seed, developer mode, whether the player was told of a report at the
/// start, and whether a save existed. Written as the comment lines that open a recorded script,
/// so the script still runs as it is.
/// </summary>
public sealed record SessionStart(DateTime Start, double UptimeSeconds, int RandomSeed, bool Developer, bool ToldOfReport, bool HadSave)
{
    public const string Title = "# Bloomquay input, recorded by node path; replay it with --replay";
    private const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss.fffffff";

    public string Header()
    {
        var text = new StringBuilder().AppendLine(Title);
        Line(text, "start", Start.ToString(DateFormat, CultureInfo.InvariantCulture));
        Line(text, "uptime", UptimeSeconds.ToString("0.###", CultureInfo.InvariantCulture));
        Line(text, "seed", RandomSeed.ToString(CultureInfo.InvariantCulture));
        Line(text, "developer", YesNo(Developer));
        Line(text, "report-notice", YesNo(ToldOfReport));
        Line(text, "save", HadSave ? "copied beside" : "none (a new game)");
        return text.ToString();
    }

    /// <summary>The start named in a script's opening comments; null when they do not name one.</summary>
    public static SessionStart? Read(string script)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in script.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (!line.StartsWith("# ", StringComparison.Ordinal)) break;
            int space = line.IndexOf(' ', 2);
            if (space > 2) values.TryAdd(line[2..space], line[(space + 1)..].Trim());
        }
        if (!values.TryGetValue("start", out var start)
            || !DateTime.TryParseExact(start, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var startTime)
            || !values.TryGetValue("uptime", out var uptimeText)
            || !double.TryParse(uptimeText, NumberStyles.Float, CultureInfo.InvariantCulture, out var uptime) || !double.IsFinite(uptime)
            || !values.TryGetValue("seed", out var seedText)
            || !int.TryParse(seedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
            return null;
        return new SessionStart(startTime, uptime, seed, values.GetValueOrDefault("developer") == "yes",
            values.GetValueOrDefault("report-notice") == "yes", values.GetValueOrDefault("save", "none").StartsWith("copied", StringComparison.Ordinal));
    }

    private static void Line(StringBuilder text, string name, string value) => text.Append("# ").Append(name).Append(' ').AppendLine(value);

    private static string YesNo(bool value) => value ? "yes" : "no";
}

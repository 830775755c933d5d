namespace Bloomquay.Platform.Desktop;

/// <summary>The second analytics service of the desktop program: every event becomes a line of analytics-second.jsonl.</summary>
public sealed class FileSecondAnalytics : ISecondAnalyticsService
{
    public const string FileName = "analytics-second.jsonl";

    private readonly JsonLinesFile file;
    private readonly IClock clock;

    public FileSecondAnalytics(string dataDirectory, IClock clock)
    {
        file = new JsonLinesFile(Path.Combine(dataDirectory, FileName));
        this.clock = clock;
    }

    public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        file.Append(new Dictionary<string, object?>
        {
            ["time"] = JsonLinesFile.Stamp(clock.LocalNow),
            ["event"] = name,
            ["parameters"] = new Dictionary<string, object>(parameters),
        });
}

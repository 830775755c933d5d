namespace Bloomquay.Platform.Desktop;

/// <summary>The second analytics service of the desktop program: every event becomes a line of analytics-second.jsonl.</summary>
public sealed class FileSecondAnalytics : ISecondAnalyticsService
{
    public const string FileName = "analytics-second.jsonl";

    private readonly JsonLinesFile file;

    public FileSecondAnalytics(string dataDirectory, IClock clock) =>
        file = new JsonLinesFile(Path.Combine(dataDirectory, FileName), clock);

    public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        file.Append(name, new Dictionary<string, object?>
        {
            ["parameters"] = new Dictionary<string, object>(parameters),
        });
}

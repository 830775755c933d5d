namespace Bloomquay.Platform.Desktop;

/// <summary>The attribution service of the desktop program: every event becomes a line of attribution.jsonl.</summary>
public sealed class FileAttributionService : IAttributionService
{
    public const string FileName = "attribution.jsonl";

    private readonly JsonLinesFile file;

    public FileAttributionService(string dataDirectory, IClock clock) =>
        file = new JsonLinesFile(Path.Combine(dataDirectory, FileName), clock);

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, string> values) =>
        file.Append(eventName, new Dictionary<string, object?>
        {
            ["values"] = new Dictionary<string, string>(values),
        });
}

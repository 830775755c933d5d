using System.Text.Json;

namespace Bloomquay.Platform.Desktop;

/// <summary>
/// A file of one JSON object a line, appended to and never rewritten: each line is an event with
/// the moment it was written and its own details. Writes come from the main
/// thread and, for some services, from worker threads, so they are serialised by a lock.
/// </summary>
public sealed class JsonLinesFile
{
    // The lines are read as data, never embedded in a page, so "+" and non-ASCII names stay readable.
    private static readonly EventLineJson Json = new(new JsonSerializerOptions
    {
        WriteIndented = false,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    private readonly object writeLock = new();
    private readonly IClock clock;

    public JsonLinesFile(string path, IClock clock)
    {
        Path = path;
        this.clock = clock;
    }

    public string Path { get; }

    /// <summary>
    /// Appends one line: the time, the event and its details; a failing disk, or a detail of a kind
    /// no event holds, is logged, never raised to the game.
    /// </summary>
    public void Append(string eventName, IReadOnlyDictionary<string, object?>? details = null)
    {
        var record = new Dictionary<string, object?> { ["time"] = Stamp(clock.LocalNow), ["event"] = eventName };
        if (details is not null)
        {
            foreach (var (key, value) in details) record[key] = value;
        }
        string line;
        try
        {
            line = JsonSerializer.Serialize(record, Json.DictionaryStringObject);
        }
        catch (NotSupportedException ex)
        {
            // Only the kinds of detail the services pass have a shape; any other is a fault of the caller.
            GameLog.Error("event " + eventName + " not written to " + Path + ": " + ex.Message);
            return;
        }
        lock (writeLock)
        {
            try
            {
                string? directory = System.IO.Path.GetDirectoryName(Path);
                if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
                File.AppendAllText(Path, line + "\n");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                GameLog.Error("could not write " + Path + ": " + ex.Message);
            }
        }
    }

    /// <summary>The moment a line is written, in the invariant round-trip form.</summary>
    private static string Stamp(DateTime localNow) =>
        localNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture);
}

using System.Text.Json;

namespace Bloomquay.Platform.Desktop;

/// <summary>
/// The preference store of the desktop program: prefs.json in the data directory, rewritten
/// through a temporary file at every change. An unreadable file (damaged, no file at all, or far
/// larger than a few preferences) is set aside, never deleted.
/// </summary>
public sealed class JsonFilePreferences : IPreferences
{
    public const string FileName = "prefs.json";

    // A handful of small numbers.
    internal const long MaxFileBytes = 64 * 1024;

    private readonly string path;
    private readonly IClock clock;
    private readonly LocalFileStorage storage = new();
    private readonly Dictionary<string, int> values;

    public JsonFilePreferences(string dataDirectory, IClock clock)
    {
        path = Path.Combine(dataDirectory, FileName);
        this.clock = clock;
        values = Read();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value)
    {
        values[key] = value;
        Write();
    }

    private Dictionary<string, int> Read()
    {
        if (!storage.Exists(path)) return new Dictionary<string, int>();
        try
        {
            return JsonSerializer.Deserialize(RegularFile.ReadText(path, MaxFileBytes), PreferencesJson.Default.DictionaryStringInt32) ??
                new Dictionary<string, int>();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            GameLog.Error("preferences unreadable, starting empty: " + ex.Message);
            DamagedFiles.SetAside(storage, path, clock);
            return new Dictionary<string, int>();
        }
    }

    private void Write()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteText(storage, path, JsonSerializer.Serialize(values, PreferencesJson.Default.DictionaryStringInt32), clock);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("could not write preferences: " + ex.Message);
        }
    }
}

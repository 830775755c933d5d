/*
 * Holds integer preferences in memory and mirrors them to disk. The constructor loads the file
 * once; after that lookups are answered from the dictionary alone, and each set rewrites the whole
 * file from it. Disk errors are logged rather than thrown, so after a failed write memory is ahead
 * of the file until a later write succeeds.
 */
using System.Text.Json;

namespace Bloomquay.Platform.Desktop;

/// <summary>
/// The preference store of the desktop program: prefs.json in the data directory, rewritten
/// through a temporary file at every change. An unreadable file is set aside, never deleted.
/// </summary>
public sealed class JsonFilePreferences : IPreferences
{
    public const string FileName = "prefs.json";

    private readonly string path;
    private readonly Dictionary<string, int> values;

    public JsonFilePreferences(string dataDirectory, IClock clock)
    {
        path = Path.Combine(dataDirectory, FileName);
        values = Read(path, clock);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value)
    {
        values[key] = value;
        Write();
    }

    private static Dictionary<string, int> Read(string path, IClock clock)
    {
        if (!File.Exists(path)) return new Dictionary<string, int>();
        try
        {
            // A file holding just the JSON literal null deserializes to null; it counts as empty
            // and is not set aside.
            return JsonSerializer.Deserialize(File.ReadAllText(path), PreferencesJson.Default.DictionaryStringInt32) ??
                new Dictionary<string, int>();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            // Must happen before any set, whose rewrite would otherwise replace the unreadable
            // file with the near-empty dictionary.
            SetAside(path, clock);
            GameLog.Error("preferences unreadable, starting empty: " + ex.Message);
            return new Dictionary<string, int>();
        }
    }

    private static void SetAside(string path, IClock clock)
    {
        string stamp = clock.LocalNow.ToUniversalTime().ToString("yyyyMMddTHHmmssZ", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            // If the target name is already taken, the move throws IOException, which is logged,
            // and the earlier copy survives.
            File.Move(path, path + ".corrupt-" + stamp, overwrite: false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("could not set aside " + path + ": " + ex.Message);
        }
    }

    private void Write()
    {
        string temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Create truncates a temporary left by an interrupted write.
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                JsonSerializer.Serialize(stream, values, PreferencesJson.Default.DictionaryStringInt32);
                // Flushed and closed before the rename, so that the old file is replaced only by
                // complete content.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("could not write preferences: " + ex.Message);
        }
    }
}

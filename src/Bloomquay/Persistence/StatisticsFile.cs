using System.Text.Json;
using Bloomquay.Platform;
using Bloomquay.State;

namespace Bloomquay.Persistence;

/// <summary>
/// The statistics page's record as "stats.json" in the data directory, written as the save is
/// (temporary file, flush, rename). An unreadable file is set aside and counting starts again.
/// </summary>
public sealed class StatisticsFile
{
    public const string FileName = "stats.json";

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    private readonly IFileStorage storage;
    private readonly IClock clock;

    public StatisticsFile(DataDirectory directory, IFileStorage storage, IClock clock)
    {
        Path = System.IO.Path.Combine(directory.Path, FileName);
        this.storage = storage;
        this.clock = clock;
    }

    public string Path { get; }

    public PlayerStatistics Read()
    {
        if (!File.Exists(Path)) return new PlayerStatistics();
        try
        {
            var statistics = JsonSerializer.Deserialize<PlayerStatistics>(File.ReadAllText(Path));
            return statistics ?? throw new JsonException("the file holds no object");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            GameLog.Error($"{FileName} unreadable, counting starts again: {e.Message}");
            SetAside();
            return new PlayerStatistics();
        }
    }

    /// <summary>False (and a log line) when the disk refused it; the previous file stays.</summary>
    public bool Write(PlayerStatistics statistics)
    {
        try
        {
            SafeTextFile.Write(storage, Path, JsonSerializer.Serialize(statistics, Options));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"{FileName} not written: {e.Message}");
            return false;
        }
    }

    private void SetAside()
    {
        var stamp = clock.LocalNow.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            File.Move(Path, Path + ".corrupt-" + stamp, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"{FileName} could not be set aside: {e.Message}");
        }
    }
}

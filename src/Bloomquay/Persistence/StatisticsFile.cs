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

    private readonly IFileStorage storage;
    private readonly IClock clock;
    private readonly DiskWrites writes;

    /// <param name="writes">Where the file is written; by default at once, by the caller.</param>
    public StatisticsFile(DataDirectory directory, IFileStorage storage, IClock clock, DiskWrites? writes = null)
    {
        Path = System.IO.Path.Combine(directory.Path, FileName);
        this.storage = storage;
        this.clock = clock;
        this.writes = writes ?? DiskWrites.Inline();
    }

    public string Path { get; }

    public PlayerStatistics Read()
    {
        writes.Finish();
        if (!File.Exists(Path)) return new PlayerStatistics();
        try
        {
            var statistics = JsonSerializer.Deserialize(File.ReadAllText(Path), StatisticsJson.Default.PlayerStatistics);
            return statistics ?? throw new JsonException("the file holds no object");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            GameLog.Error($"{FileName} unreadable, counting starts again: {e.Message}");
            SetAside();
            return new PlayerStatistics();
        }
    }

    /// <summary>
    /// The figures as they are now, written as soon as the disk allows; <paramref name="written"/>
    /// hears whether the disk took them (false with a log line, the previous file staying).
    /// </summary>
    public void Queue(PlayerStatistics statistics, Action<bool>? written = null)
    {
        var text = JsonSerializer.Serialize(statistics, StatisticsJson.Default.PlayerStatistics);
        writes.Queue(Path, () => WriteText(text), written);
    }

    private bool WriteText(string text)
    {
        try
        {
            SafeTextFile.Write(storage, Path, text);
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

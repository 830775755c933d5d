using System.Text.Json;
using Bloomquay.Platform;
using Bloomquay.State;

namespace Bloomquay.Persistence;

/// <summary>
/// The statistics page's record as "stats.json" in the data directory, written as the save is
/// (temporary file, flush, rename). A file that cannot be read (damaged, no file at all, or far
/// larger than statistics are) is set aside, counting starts again, and the player is told.
/// </summary>
public sealed class StatisticsFile
{
    public const string FileName = "stats.json";
    public const string DamagedNotice = "Your statistics could not be read, so they start again from now. The damaged file was kept.";

    // Ten figures of a few digits each.
    internal const long MaxFileBytes = 64 * 1024;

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

    /// <summary>The stored statistics, or new ones; <paramref name="notice"/> is what the player should hear when the file was damaged.</summary>
    public PlayerStatistics Read(out string? notice)
    {
        writes.Finish();
        notice = null;
        if (!storage.Exists(Path)) return new PlayerStatistics();
        try
        {
            using var stream = storage.OpenRead(Path);
            var text = RegularFile.ReadText(stream, MaxFileBytes, Path);
            return JsonSerializer.Deserialize(text, StatisticsJson.Default.PlayerStatistics) ?? throw new JsonException("the file holds no object");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            GameLog.Error($"{FileName} unreadable, counting starts again: {e.Message}");
            DamagedFiles.SetAside(storage, Path, clock);
            notice = DamagedNotice;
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
            AtomicFile.WriteText(storage, Path, text, clock);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"{FileName} not written: {e.Message}");
            return false;
        }
    }
}

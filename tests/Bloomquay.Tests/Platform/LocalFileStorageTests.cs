/*
 * Checks that a new save or statistics file takes the place of the old one only after its flush to
 * disk has succeeded. The two fault tests first write a good file through a plain
 * LocalFileStorage, then write again in the same folder through one whose flush throws, and
 * compare what is left. The last test calls the plain flush on an ordinary file. The constructor
 * and Dispose reset the game's statics around each test, as the log is shared.
 */
using Bloomquay.Game;
using Bloomquay.Persistence;
using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Tests.Persistence;
using Bloomquay.Tests.Persistence.Remote;

namespace Bloomquay.Tests.Platform;

[Collection(GameCollection.Name)]
public sealed class LocalFileStorageTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bloomquay-storage-");
    private readonly RecordingLogger log = new();

    public LocalFileStorageTests()
    {
        GameStatics.Reset();
        // Must follow the reset, so that the recorder is in place when the tests look for logged
        // errors.
        GameLog.Use(log);
    }

    public void Dispose()
    {
        GameStatics.Reset();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_save_whose_flush_the_disk_refused_never_replaces_the_old_one()
    {
        var good = new SaveFiles(folder.FullName, new LocalFileStorage(), new SimulatedClock(SaveFixture.Start));
        var first = Constants.CreateDefault();
        first.Oxygen = 111;
        Assert.True(good.Write(first));
        var before = File.ReadAllBytes(good.SavePath);
        // The function given to the storage takes the place of the disk sync, so creating and
        // writing the temporary file still work and the failure comes at the flush.
        var failing = new SaveFiles(folder.FullName,
            new LocalFileStorage(_ => throw new IOException("saves.dat.tmp not flushed to disk: Input/output error")),
            new SimulatedClock(SaveFixture.Start));
        first.Oxygen = 222;

        Assert.False(failing.Write(first));

        Assert.Equal(before, File.ReadAllBytes(good.SavePath));
        // The single name also shows that the temporary file was removed after the failure.
        Assert.Equal(["saves.dat"], folder.GetFiles().Select(f => f.Name));
        Assert.Contains(log.Errors, line => line.Contains("save not written") && line.Contains("Input/output error"));
    }

    [Fact]
    public void Statistics_whose_flush_the_disk_refused_never_replace_the_old_ones()
    {
        var directory = new DataDirectory(folder.FullName);
        var clock = new SimulatedClock(SaveFixture.Start);
        Assert.True(Written(new StatisticsFile(directory, new LocalFileStorage(), clock), new PlayerStatistics { Taps = 7 }));
        var failing = new StatisticsFile(directory,
            new LocalFileStorage(_ => throw new IOException("stats.json.tmp not flushed to disk: Input/output error")), clock);

        Assert.False(Written(failing, new PlayerStatistics { Taps = 8 }));

        // A fresh StatisticsFile has nothing in memory from the writes above, so the 7 comes from
        // the disk.
        Assert.Equal(7, new StatisticsFile(directory, new LocalFileStorage(), clock).Read(out _).Taps);
        Assert.Equal([StatisticsFile.FileName], folder.GetFiles().Select(f => f.Name));
        Assert.Contains(log.Errors, line => line.Contains("stats.json not written") && line.Contains("Input/output error"));
    }

    // Written at once, as the file is by default: the answer is there when Queue returns.
    private static bool Written(StatisticsFile file, PlayerStatistics statistics)
    {
        // Null means that the callback has not run; without that third state, a write that was put
        // off would look like a refused one.
        bool? answer = null;
        file.Queue(statistics, written => answer = written);
        return answer ?? throw new InvalidOperationException("the statistics were not written at once");
    }

    [Fact]
    public void The_disk_sync_of_a_regular_file_succeeds()
    {
        var path = Path.Combine(folder.FullName, "plain");
        var storage = new LocalFileStorage();
        using var stream = storage.Create(path);
        stream.Write([1, 2, 3]);

        storage.FlushToDisk(stream);

        // The stream is still open here, so the length is 3 only if the flush pushed buffered
        // bytes out to the file.
        Assert.Equal(3, new FileInfo(path).Length);
    }
}

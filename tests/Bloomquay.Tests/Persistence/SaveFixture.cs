using Bloomquay.Engine;
using Bloomquay.Game;
using Bloomquay.Persistence;
using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Time;

namespace Bloomquay.Tests.Persistence;

/// <summary>
/// A loader on a headless engine and a simulated clock, over a fresh data directory in the temp
/// folder. The stand-in game controller marks the record loaded on its first load, as the game does.
/// </summary>
internal sealed class SaveFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    /// <param name="background">Saves written by the writer thread, as the desktop program writes them.</param>
    public SaveFixture(bool background = false)
    {
        GameStatics.Reset();
        Clock = new SimulatedClock(Start);
        Timers.Clock = Clock;
        Holder = new GameDataHolder();
        Directory = new DataDirectory(Path.Combine(Path.GetTempPath(), "bloomquay-save-" + Guid.NewGuid().ToString("N")));
        Host = new HeadlessHost(Clock, _ => { });
        Notifications = new FileNotificationService(Directory.NotificationsFile);
        var writes = background ? DiskWrites.Background(Host.Engine.Dispatcher.Post) : DiskWrites.Inline();
        Persist = new PersistData(Directory, Storage, Notifications, Host.Engine.Scheduler, Holder, Told.Add, writes);
        Persist.HandOverTo(Controller);
    }

    public SimulatedClock Clock { get; }

    public GameDataHolder Holder { get; }

    public DataDirectory Directory { get; }

    public HeadlessHost Host { get; }

    public CountingStorage Storage { get; } = new();

    public FileNotificationService Notifications { get; }

    public RecordingController Controller { get; } = new();

    /// <summary>What the loader told the player, in order.</summary>
    public List<string> Told { get; } = new();

    public PersistData Persist { get; }

    public string SavePath => Persist.Files.SavePath;

    public GameData Data => Holder.gameData!;

    /// <summary>Starts the loader as the main scene does and runs until the game controller has loaded.</summary>
    public void StartAndLoad()
    {
        Persist.Start();
        Host.RunSeconds(0.7);
    }

    public void WriteSave(byte[] bytes, string? path = null)
    {
        System.IO.Directory.CreateDirectory(Directory.UserData);
        File.WriteAllBytes(path ?? SavePath, bytes);
    }

    public string[] FilesInUserData() =>
        System.IO.Directory.Exists(Directory.UserData)
            ? System.IO.Directory.GetFiles(Directory.UserData).Select(file => Path.GetFileName(file)).Order().ToArray()
            : [];

    public void Dispose()
    {
        Persist.FinishWrites();
        GameStatics.Reset();
        if (System.IO.Directory.Exists(Directory.Path)) System.IO.Directory.Delete(Directory.Path, recursive: true);
    }

    internal sealed class RecordingController : IGameLoading
    {
        public int Loads { get; private set; }

        public int PartialLoads { get; private set; }

        public void Load()
        {
            Loads++;
            GameDataHolder.instance!.dataLoaded = true;
        }

        public void PartiallyLoad() => PartialLoads++;
    }

    /// <summary>The real file system, counting saves, and refusing writes while <see cref="DiskFull"/>.</summary>
    internal sealed class CountingStorage : IFileStorage
    {
        private readonly LocalFileStorage files = new();

        public bool DiskFull { get; set; }

        /// <summary>How many more times renaming a file aside as damaged fails.</summary>
        public int RefusedSetAsides { get; set; }

        /// <summary>How many saves were begun (the statistics written beside each are not counted).</summary>
        public int Creates { get; private set; }

        /// <summary>How many more reads fail as a sick disk's do (EIO), and on which file (null: any).</summary>
        public int FailingReads { get; set; }

        public string? FailingFile { get; set; }

        /// <summary>How many more opens fail as with no file descriptor left (EMFILE).</summary>
        public int FailingOpens { get; set; }

        /// <summary>How many more looks at the file named <see cref="FailingFile"/> fail as a sick disk's do.</summary>
        public int FailingChecks { get; set; }

        /// <summary>The flushes and renames, in order: "flush NAME", "move NAME NAME".</summary>
        public List<string> Journal { get; } = [];

        public bool Exists(string path) => files.Exists(path);

        public bool HoldsData(string path)
        {
            if (FailingChecks > 0 && Path.GetFileName(path) == FailingFile)
            {
                FailingChecks--;
                throw new IOException("Input/output error");
            }
            return files.HoldsData(path);
        }

        public void CreateDirectory(string path) => files.CreateDirectory(path);

        public Stream OpenRead(string path)
        {
            if (FailingOpens > 0)
            {
                FailingOpens--;
                throw new IOException("Too many open files");
            }
            var stream = files.OpenRead(path);
            if (FailingReads == 0 || (FailingFile is not null && Path.GetFileName(path) != FailingFile)) return stream;
            FailingReads--;
            return new FailingReadStream(stream);
        }

        public Stream Create(string path)
        {
            if (Path.GetFileName(path) == SaveFiles.FileName + ".tmp") Creates++;
            var stream = files.Create(path);
            return DiskFull ? new FullDiskStream(stream) : stream;
        }

        public void FlushToDisk(Stream stream)
        {
            Journal.Add("flush " + (stream is FileStream file ? Path.GetFileName(file.Name) : "?"));
            files.FlushToDisk(stream);
        }

        public void Move(string source, string destination, bool overwrite)
        {
            if (destination.Contains(".corrupt-") && RefusedSetAsides > 0)
            {
                RefusedSetAsides--;
                throw new IOException("Permission denied");
            }
            files.Move(source, destination, overwrite);
            Journal.Add($"move {Path.GetFileName(source)} {Path.GetFileName(destination)}");
        }

        public void Delete(string path) => files.Delete(path);
    }

    /// <summary>Gives the first few bytes, then fails as a sick disk does.</summary>
    private sealed class FailingReadStream(Stream inner) : Stream
    {
        private bool started;

        public override bool CanRead => true;
        public override bool CanSeek => true;
        public override bool CanWrite => false;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => inner.Position = value; }

        public override int Read(byte[] buffer, int offset, int count)
        {
            if (started) throw new IOException("Input/output error");
            started = true;
            return inner.Read(buffer, offset, Math.Min(count, 100));
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }

    /// <summary>Takes the first few bytes, then fails as a full disk does.</summary>
    private sealed class FullDiskStream(Stream inner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count)
        {
            inner.Write(buffer, offset, Math.Min(count, 100));
            throw new IOException("No space left on device");
        }

        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}

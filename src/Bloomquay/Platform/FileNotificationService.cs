using System.Text.Json;

namespace Bloomquay.Platform;

/// <summary>
/// The desktop's local notifications: the registered channel and the schedule are kept in a JSON
/// file of the data directory, so that a later run (or a person) can see what would fire when.
/// The file is written as the save is (temporary file, flush, rename). A file that cannot be read
/// is set aside and the schedule starts empty; a failed write is logged and the game goes on.
/// </summary>
public sealed class FileNotificationService : INotificationService
{
    // A channel and seven reminders take a few kilobytes.
    internal const long MaxFileBytes = 256 * 1024;

    private readonly string path;
    private readonly DiskWrites writes;
    private readonly IFileStorage storage;
    private readonly IClock clock;
    private readonly List<LocalNotification> scheduled = new();
    private NotificationChannel? channel;
    private int openChanges;
    private bool unstored;

    /// <param name="writes">Where the file is written; by default at once, by the caller.</param>
    /// <param name="storage">The disk; the machine's own by default.</param>
    /// <param name="clock">Names a damaged file set aside; the system's clock by default.</param>
    public FileNotificationService(string path, DiskWrites? writes = null, IFileStorage? storage = null, IClock? clock = null)
    {
        this.path = path;
        this.writes = writes ?? DiskWrites.Inline();
        this.storage = storage ?? new LocalFileStorage();
        this.clock = clock ?? new SystemClock();
        Restore();
    }

    public NotificationChannel? Channel => channel;

    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    public void RegisterChannel(NotificationChannel newChannel)
    {
        if (newChannel == channel) return;
        channel = newChannel;
        Store();
    }

    public void Schedule(LocalNotification notification)
    {
        scheduled.Add(notification);
        Store();
    }

    // Nothing is ever shown on the desktop, so there is nothing displayed to withdraw.
    public void CancelAllDisplayed()
    {
    }

    public void CancelAllScheduled()
    {
        if (scheduled.Count == 0) return;
        scheduled.Clear();
        Store();
    }

    public void CancelAll() => CancelAllScheduled();

    public IDisposable BeginChanges()
    {
        openChanges++;
        return new Changes(this);
    }

    private void EndChanges()
    {
        if (--openChanges == 0 && unstored) Store();
    }

    private void Restore()
    {
        try
        {
            if (!storage.Exists(path)) return;
            using var stream = storage.OpenRead(path);
            var state = JsonSerializer.Deserialize(RegularFile.ReadText(stream, MaxFileBytes, path), NotificationsJson.Default.StoredNotifications);
            channel = state?.Channel;
            if (state?.Scheduled is { } stored) scheduled.AddRange(stored.Where(n => n is not null));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            GameLog.Error("notifications file unreadable, starting empty: " + e.Message);
            DamagedFiles.SetAside(storage, path, clock);
        }
    }

    private void Store()
    {
        if (openChanges > 0)
        {
            unstored = true;
            return;
        }

        unstored = false;
        var text = JsonSerializer.Serialize(new StoredNotifications(channel, scheduled), NotificationsJson.Default.StoredNotifications);
        writes.Queue(path, () => Write(text));
    }

    private bool Write(string text)
    {
        try
        {
            storage.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteText(storage, path, text, clock);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("notifications file not written: " + e.Message);
            return false;
        }
    }

    private sealed class Changes(FileNotificationService service) : IDisposable
    {
        private bool ended;

        public void Dispose()
        {
            if (ended) return;
            ended = true;
            service.EndChanges();
        }
    }
}

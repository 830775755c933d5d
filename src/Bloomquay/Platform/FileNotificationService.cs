using System.Text.Json;

namespace Bloomquay.Platform;

/// <summary>
/// The desktop's local notifications: the registered channel and the schedule are kept in a JSON
/// file of the data directory, so that a later run (or a person) can see what would fire when.
/// A file that cannot be read starts an empty schedule; a failed write is logged and the game goes on.
/// </summary>
public sealed class FileNotificationService : INotificationService
{
    private readonly string path;
    private readonly DiskWrites writes;
    private readonly List<LocalNotification> scheduled = new();
    private NotificationChannel? channel;
    private int openChanges;
    private bool unstored;

    /// <param name="writes">Where the file is written; by default at once, by the caller.</param>
    public FileNotificationService(string path, DiskWrites? writes = null)
    {
        this.path = path;
        this.writes = writes ?? DiskWrites.Inline();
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
            if (!File.Exists(path)) return;
            var state = JsonSerializer.Deserialize(File.ReadAllText(path), NotificationsJson.Default.StoredNotifications);
            channel = state?.Channel;
            if (state?.Scheduled is { } stored) scheduled.AddRange(stored.Where(n => n is not null));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            GameLog.Error("notifications file unreadable, starting empty: " + e.Message);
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
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string temporary = path + ".tmp";
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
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

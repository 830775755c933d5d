using System.Collections;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Persistence.History;
using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Time;

namespace Bloomquay.Persistence;

/// <summary>
/// Keeps the one game record in the save file: reads it (or has a new game made) at start,
/// hands over to the game controller's loading, writes it back when asked and at every pause,
/// reloads on return from the background, and reschedules the reminders at every save.
/// </summary>
public sealed class PersistData : IGameSaving, ISaveCodes, IReminders, ILoadNotice, IReloadSwitch, ISaveSnapshots, ISavedGames
{
    public const string GameFileName = "/" + SaveFiles.FileName;

    /// <summary>The wait before the first load.</summary>
    public const double LoadDelaySeconds = 0.3;

    public readonly object lockObject = new();

    private readonly GameDataHolder holder;
    private readonly Action<string> tell;
    private readonly SaveFiles files;
    private readonly INotificationService notifications;
    private readonly Scheduler scheduler;
    private readonly StatisticsFile statistics;
    private readonly DiskWrites writes;
    private readonly Action<bool> saveWritten;
    private bool gamePaused;
    private bool statisticsRead;
    private readonly Queue<string> pendingNotices = new();
    private bool toldSaveRefused;
    private IGameLoading? gameLoading;

    /// <summary>The time server whose answer corrects the clock; none (the default) trusts the device clock.</summary>
    public string? TimeServerAddress { get; set; }

    /// <summary>Seconds the start waits for the time server's answer.</summary>
    public double TimeServerWaitSeconds { get; set; } = 3;

    /// <param name="holder">Where the record read and the timers built from it go.</param>
    /// <param name="tell">Tells the player something about the save.</param>
    /// <param name="writes">Where the save and the statistics are written; by default at once, in the frame that saves.</param>
    public PersistData(DataDirectory dataDirectory, IFileStorage storage, INotificationService notifications, Scheduler scheduler,
        GameDataHolder holder, Action<string> tell, DiskWrites? writes = null)
    {
        this.holder = holder;
        this.tell = tell;
        GameFilePath = dataDirectory.UserData;
        this.writes = writes ?? DiskWrites.Inline();
        saveWritten = OnSaveWritten;
        var store = new SaveStore(dataDirectory, storage, Timers.Clock, this.writes);
        files = store.Files;
        History = store.History;
        Transfer = store.Transfer;
        statistics = new StatisticsFile(dataDirectory, storage, Timers.Clock, this.writes);
        this.notifications = notifications;
        this.scheduler = scheduler;
        instance ??= this;
    }

    public static PersistData? instance { get; private set; }

    /// <summary>Directory of the save.</summary>
    public string GameFilePath { get; }

    public bool IsReloadEnabled { get; private set; } = true;

    public bool IsPaused => gamePaused;

    public SaveFiles Files => files;

    /// <summary>Save codes in and out of this data directory.</summary>
    public SaveTransfer Transfer { get; }

    /// <summary>The snapshots of the save a player can go back to.</summary>
    public SaveHistory History { get; }

    /// <summary>False for a copy made after the first: it does nothing.</summary>
    public bool IsLive => ReferenceEquals(instance, this);

    /// <summary>Forgets the live loader, so that a new composition root starts from a clean game.</summary>
    internal static void ResetInstance() => instance = null;

    /// <summary>Where the loader hands over once the record is read: the game controller, built after the loader.</summary>
    public void HandOverTo(IGameLoading game) => gameLoading = game;

    /// <summary>Starts the load sequence, as when the main scene is created.</summary>
    public Sequence? Start() => IsLive ? scheduler.Start(DelayLoad(), this) : null;

    /// <summary>What the player should be told about a damaged save or side file, each once; null when nothing (more) happened.</summary>
    public string? TakeLoadNotice() => pendingNotices.TryDequeue(out var notice) ? notice : null;

    public void SetReloadEnabled(bool enabled) => IsReloadEnabled = enabled;

    public void Save()
    {
        lock (lockObject)
        {
            if (!holder.dataLoaded || holder.gameData is null || holder.timers is null) return;
            var data = holder.gameData;
            data.TimersData = holder.timers.Save();
            data.Timestamp = holder.timers.UnbiasedTimestamp();
            if (files.Queue(data, saveWritten) is { } encoded) History.OfferPlay(encoded, PlayerStatistics.Current.SecondsPlayed);
            statistics.Queue(PlayerStatistics.Current);
            if (data.GameSettings?.Notifications == true)
            {
                using var changes = notifications.BeginChanges();
                CancelNotifications();
                ScheduleNotifications();
            }
        }
    }

    /// <summary>Waits until every file asked for is on the disk; the program does this before it ends.</summary>
    public void FinishWrites() => writes.Finish();

    public void Load()
    {
        lock (lockObject)
        {
            var data = files.Read(out var notice) ?? Constants.CreateDefault();
            if (notice is not null && !pendingNotices.Contains(notice)) pendingNotices.Enqueue(notice);
            if (!statisticsRead)
            {
                PlayerStatistics.Current = statistics.Read(out var statisticsNotice);
                if (statisticsNotice is not null) pendingNotices.Enqueue(statisticsNotice);
            }
            statisticsRead = true;
            RecordRepair.FillMissing(data);
            holder.gameData = data;
            var timers = new Timers(TimeServerAddress, false, data.TimersData) { ServerWaitSeconds = TimeServerWaitSeconds };
            holder.timers = timers;
            Migrations.Migrate(data, Save);
            scheduler.Start(timers.GetServerTime(OnServerTime), this);
        }
    }

    /// <summary>
    /// Replaces the game by a save code's: the game that runs is saved and kept as the backup and
    /// as an "import" snapshot, and the code's record is loaded. A bad code throws a
    /// <see cref="SaveCodeException"/> and changes nothing.
    /// </summary>
    public void Import(string code)
    {
        lock (lockObject)
        {
            ReplaceGame(SaveCode.Decode(code));
        }
    }

    /// <summary>
    /// Makes a snapshot the game: the game that runs is saved and kept as the backup and as a
    /// "restore" snapshot, and the snapshot's record is loaded. One that cannot be read throws
    /// (<see cref="SaveFormatException"/> or a disk error) and changes nothing.
    /// </summary>
    public void Restore(Snapshot snapshot)
    {
        lock (lockObject)
        {
            ReplaceGame(History.Read(snapshot), SnapshotReason.Restore);
        }
    }

    public IReadOnlyList<Snapshot> List() => History.List();

    public SnapshotSummary? Summary(Snapshot snapshot) => History.Summary(snapshot);

    public GameData Read(Snapshot snapshot) => History.Read(snapshot);

    /// <summary>A snapshot of the game as it is now, before something changes it (offline earnings, for one).</summary>
    public void TakeSnapshot(SnapshotReason reason)
    {
        if (holder.dataLoaded && holder.gameData is { } data) History.Take(data, reason, PlayerStatistics.Current.SecondsPlayed);
    }

    /// <summary>Deletes the save and its backup and loads a new game; the game that ran is kept as a "reset" snapshot.</summary>
    public void RemoveSaves()
    {
        lock (lockObject)
        {
            TakeSnapshot(SnapshotReason.Reset);
            files.Delete();
            Load();
        }
    }

    private void ReplaceGame(GameData checkedFirst, SnapshotReason reason = SnapshotReason.Import)
    {
        Save();
        Transfer.Replace(checkedFirst, reason, PlayerStatistics.Current.SecondsPlayed);
        Load();
    }

    public IEnumerator DelayLoad()
    {
        Monitor.Enter(lockObject);
        try
        {
            if (!holder.dataLoaded) yield return Wait.Seconds(LoadDelaySeconds);
            if (!IsReloadEnabled)
            {
                IsReloadEnabled = true;
                gameLoading?.PartiallyLoad();
            }
            else if (holder.dataLoaded)
            {
                gameLoading?.Load();
            }
            else
            {
                Load();
            }
        }
        finally
        {
            Monitor.Exit(lockObject);
        }
    }

    /// <summary>The platform's pause notification, in either direction: every one saves.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused && !gamePaused) gamePaused = true;
        Save();
    }

    /// <summary>Focus regained after a pause reloads; focus changes without a pause do nothing.</summary>
    public void OnApplicationFocus(bool focused)
    {
        if (!focused || !gamePaused) return;
        gamePaused = false;
        scheduler.Start(DelayLoad(), this);
    }

    /// <summary>
    /// The machine slept with the game open and no pause was told: the record counts as saved when
    /// it went to sleep, and the return reloads as after a pause, the time away paid once.
    /// </summary>
    public void ReturnAfterSleep(double leftAt)
    {
        lock (lockObject)
        {
            if (!holder.dataLoaded || holder.gameData is null) return;
            holder.gameData.Timestamp = leftAt;
            scheduler.Start(DelayLoad(), this);
            Save();
        }
    }

    public void ScheduleNotifications()
    {
        using var changes = notifications.BeginChanges();
        notifications.RegisterChannel(ReminderSchedule.Channel);
        CancelNotifications();
        foreach (var (minutes, text) in ReminderSchedule.Reminders)
            ScheduleNotification(text, Timers.Clock.LocalNow.AddMinutes(minutes));
    }

    public void CancelNotifications()
    {
        notifications.CancelAllDisplayed();
        notifications.CancelAllScheduled();
        notifications.CancelAll();
    }

    public void ScheduleNotification(string text, DateTime fireDate) =>
        notifications.Schedule(new LocalNotification(ReminderSchedule.Channel.Id, ReminderSchedule.Title, text,
            ReminderSchedule.SmallIcon, ReminderSchedule.LargeIcon, fireDate));

    private void OnSaveWritten(bool written)
    {
        if (written || files.SavingHeld || toldSaveRefused) return;
        toldSaveRefused = true;
        tell(SaveFiles.UnwritableNotice);
    }

    private void OnServerTime()
    {
        if (holder.gameData is { } data && !holder.dataLoaded)
        {
            data.SessionCount++;
            PlayerStatistics.Current.Sessions++;
        }
        gameLoading?.Load();
        CancelNotifications();
    }
}

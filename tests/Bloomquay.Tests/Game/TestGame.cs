using Bloomquay.Engine;
using Bloomquay.Game;
using Bloomquay.Platform;
using Bloomquay.Platform.Ads;
using Bloomquay.Platform.Ads.Desktop;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Game;

/// <summary>
/// A whole game on the headless host with recording services and a data directory of its own.
/// A second game made from the first's <see cref="Next"/> starts again on the same data, as
/// the player starting the program another time does.
/// </summary>
internal sealed class TestGame : IDisposable
{
    public static readonly DateTime DefaultStart = new(2026, 12, 23, 10, 0, 0);

    private readonly bool ownsDirectory;
    private readonly IHttpService? http;
    private readonly DeploymentSettings settings;
    private readonly bool timeAdverts;
    private readonly IReportNotice? reportNotice;
    private readonly string? language;

    /// <param name="timeAdverts">The advertising service notes the time of its calls (<see cref="Advertising"/>).</param>
    /// <param name="http">Real requests in place of the silent fake, with <paramref name="settings"/> naming the server.</param>
    /// <param name="reportNotice">A crash report the game tells the player of once it has loaded.</param>
    /// <param name="language">The language code the launch asks for; by default none, so English unless the preferences hold a choice.</param>
    public TestGame(bool online = false, DateTime? start = null, string? dataDirectory = null, MemoryPreferences? preferences = null,
        IHttpService? http = null, DeploymentSettings? settings = null, bool timeAdverts = false, IReportNotice? reportNotice = null,
        string? language = null)
    {
        this.reportNotice = reportNotice;
        this.language = language;
        this.timeAdverts = timeAdverts;
        this.http = http;
        this.settings = settings ?? new DeploymentSettings();
        ownsDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("bloomquay-game-").FullName;
        Preferences = preferences ?? new MemoryPreferences();
        Reachability.Online = online;
        Clock = new SimulatedClock(start ?? DefaultStart);
        Host = new HeadlessHost(Clock, engine => Root = GameRoot.Start(engine, BuildPlatform(engine)));
    }

    public string DataDirectory { get; }

    public MemoryPreferences Preferences { get; }

    public SimulatedClock Clock { get; }

    public HeadlessHost Host { get; }

    public GameRoot Root { get; private set; } = null!;

    public RecordingAnalytics Analytics { get; } = new();

    public FixedReachability Reachability { get; } = new();

    public SilentHttp Http { get; } = new();

    public RecordingOpener Opener { get; } = new();

    /// <summary>The advertising service with the time of every call; only for a game made with timeAdverts.</summary>
    public TimedAdvertising? Advertising { get; private set; }

    public RecordingPlatformSinks Sinks { get; } = new();

    public GameData Record => GameDataHolder.GameDataRef();

    public GUIController Gui => Root.Gui;

    public DialogsController Dialogs => Root.Dialogs;

    public string SavePath => Path.Combine(DataDirectory, "userData", "saves.dat");

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>Runs frames until the record is marked loaded; false when it is not within the limit.</summary>
    public bool RunUntilLoaded(double limitSeconds = 10)
    {
        for (int frame = 0; frame < HeadlessHost.FramesFor(limitSeconds); frame++)
        {
            if (GameDataHolder.IsDataLoaded()) return true;
            Host.RunFrame();
        }
        return GameDataHolder.IsDataLoaded();
    }

    /// <summary>The player leaves the game for a while and comes back.</summary>
    public void Away(double seconds)
    {
        Host.Input.EnteredBackground = true;
        Host.RunFrame();
        Host.AdvanceClock(seconds);
        Host.Input.ReturnedToForeground = true;
        Host.RunFrame();
    }

    public void PressBack()
    {
        Host.Input.PressKey(Bloomquay.Engine.Input.Key.Escape);
        Host.RunFrame();
    }

    /// <summary>The program started again on the same data, some time later.</summary>
    public TestGame Next(double secondsLater = 60, bool online = false) =>
        new(online, Clock.LocalNow.AddSeconds(secondsLater), DataDirectory, Preferences);

    public void Dispose()
    {
        if (ownsDirectory && Directory.Exists(DataDirectory)) Directory.Delete(DataDirectory, recursive: true);
    }

    private GamePlatform BuildPlatform(EngineLoop engine)
    {
        IAdvertisingService network = new DesktopAdNetwork(engine, settings);
        if (timeAdverts) network = Advertising = new TimedAdvertising(network, engine);
        return new GamePlatform
        {
            Clock = Clock,
            DataDirectory = new DataDirectory(DataDirectory),
            Storage = new LocalFileStorage(),
            Notifications = new FileNotificationService(Path.Combine(DataDirectory, "notifications.json")),
            Http = http ?? Http,
            Reachability = Reachability,
            Settings = settings,
            RequestedLanguage = language,
            Preferences = Preferences,
            AppAnalytics = Analytics,
            SecondAnalytics = Analytics,
            Attribution = Sinks,
            Social = Sinks,
            Vibration = Sinks,
            AddressOpener = Opener,
            Advertising = network,
            Purchases = Sinks,
            ReportNotice = reportNotice,
        };
    }
}

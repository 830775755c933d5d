using Bloomquay.Engine;
using Bloomquay.Game;
using Bloomquay.Platform;
using Bloomquay.Platform.Desktop;
using Bloomquay.Platform.Purchases;
using Bloomquay.State;

namespace Bloomquay.Benchmarks;

/// <summary>The real game on the headless host with the desktop services, offline, in a data directory of its own.</summary>
internal sealed class BenchGame : IDisposable
{
    public BenchGame()
    {
        Directory = System.IO.Directory.CreateTempSubdirectory("bloomquay-bench-").FullName;
        Clock = new SimulatedClock(new DateTime(2026, 12, 23, 10, 0, 0));
        Host = new HeadlessHost(Clock, engine => GameRoot.Start(engine, Platform(engine)));
    }

    public string Directory { get; }

    public SimulatedClock Clock { get; }

    public HeadlessHost Host { get; }

    /// <summary>Runs frames until the record is marked loaded; returns the frames it took.</summary>
    public int RunUntilLoaded()
    {
        int frames = 0;
        while (!GameDataHolder.IsDataLoaded() && frames < 600)
        {
            Host.RunFrame();
            frames++;
        }
        return frames;
    }

    /// <summary>The desktop's file-backed services in the bench's own directory, with no network.</summary>
    private GamePlatform Platform(EngineLoop engine)
    {
        var settings = new DeploymentSettings();
        return new GamePlatform
        {
            Clock = Clock,
            DataDirectory = new DataDirectory(Directory),
            Settings = settings,
            Storage = new LocalFileStorage(),
            Notifications = new FileNotificationService(System.IO.Path.Combine(Directory, "notifications.json")),
            Http = new HttpClientService(),
            Reachability = new SystemNetworkReachability(offline: true),
            Preferences = new JsonFilePreferences(Directory, Clock),
            AppAnalytics = new FileAppAnalytics(Directory, Clock),
            SecondAnalytics = new FileSecondAnalytics(Directory, Clock),
            Attribution = new FileAttributionService(Directory, Clock),
            Social = new FileSocialService(Directory, Clock),
            Vibration = new NoStore(),
            AddressOpener = new BrowserAddressOpener(),
            Advertising = new Bloomquay.Platform.Ads.Desktop.DesktopAdNetwork(engine, settings),
            Purchases = new NoStore(),
        };
    }

    public void Dispose() => System.IO.Directory.Delete(Directory, recursive: true);

    /// <summary>A store that never opens and a device that never shakes: the benchmarks buy and feel nothing.</summary>
    private sealed class NoStore : IPurchaseService, IVibration
    {
        public void Initialize(IStoreListener listener, IReadOnlyList<string> consumableProductIds)
        {
        }

        public void Initialize()
        {
        }

        public void VibratePop()
        {
        }
    }
}

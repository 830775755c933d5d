using Bloomquay.Engine;
using Bloomquay.Platform.Ads.Desktop;
using Bloomquay.Platform.Purchases;
using Bloomquay.Platform.Purchases.Desktop;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Bloomquay.Platform.Desktop;

/// <summary>
/// The desktop program's services, as the game reaches them: files in the data directory for
/// preferences, analytics, attribution, social and reminders, the machine's network, the
/// in-process ad network, the store sheet and the system browser.
/// </summary>
public static class DesktopPlatform
{
    /// <param name="purchases">The store; by default the desktop store, its purchases recorded in the data directory.</param>
    /// <param name="offline">Report no network, so that no parameter file is fetched.</param>
    /// <param name="reachability">The network; by default the machine's.</param>
    /// <param name="writes">How the save, the statistics and the reminders reach the disk; by default at once.</param>
    /// <param name="preferences">By default prefs.json in the data directory.</param>
    /// <param name="reportNotice">A crash report to tell the player of; by default none.</param>
    /// <param name="language">The language code the launch asks for; <paramref name="systemLocale"/> is the system's locale.</param>
    /// <param name="vibration">The shake; by default the play field's node is shaken.</param>
    public static GamePlatform Create(EngineLoop engine, DataDirectory dataDirectory, DeploymentSettings settings,
        IClock clock, IPurchaseService? purchases = null, bool offline = false, ILogger? logger = null, IVibration? vibration = null,
        IHttpService? http = null, IPreferences? preferences = null, IClipboard? clipboard = null, IScreenMode? screen = null,
        INetworkReachability? reachability = null, DiskWrites? writes = null, IReportNotice? reportNotice = null,
        string? language = null, string? systemLocale = null)
    {
        writes ??= DiskWrites.Inline();
        Directory.CreateDirectory(dataDirectory.Path);
        string path = dataDirectory.Path;
        return new GamePlatform
        {
            Clock = clock,
            DataDirectory = dataDirectory,
            Settings = settings,
            RequestedLanguage = language,
            SystemLocale = systemLocale,
            Storage = new LocalFileStorage(),
            Writes = writes,
            Notifications = new FileNotificationService(dataDirectory.NotificationsFile, writes),
            Http = http ?? new HttpClientService(),
            Reachability = reachability ?? new SystemNetworkReachability(offline),
            Preferences = preferences ?? new JsonFilePreferences(path, clock),
            Clipboard = clipboard ?? new MemoryClipboard(),
            Screen = screen ?? new WindowlessScreen(),
            AppAnalytics = new FileAppAnalytics(path, clock),
            SecondAnalytics = new FileSecondAnalytics(path, clock),
            Attribution = new FileAttributionService(path, clock),
            Social = new FileSocialService(path, clock),
            Vibration = vibration ?? new PlayFieldShake(engine),
            AddressOpener = new BrowserAddressOpener(),
            Advertising = new DesktopAdNetwork(engine, settings),
            Purchases = purchases ?? new DesktopStore(engine, settings, path, clock),
            Logger = logger ?? NullLogger.Instance,
            ReportNotice = reportNotice,
        };
    }
}

/*
 * Builds the GamePlatform a desktop run plays on, in one call that keeps nothing afterwards. The
 * caller brings the clock, vibration, HTTP service and logger; storage, preferences, analytics,
 * advertising and the store are made here around them.
 */
using Bloomquay.Engine;
using Bloomquay.Platform;
using Bloomquay.Platform.Ads.Desktop;
using Bloomquay.Platform.Desktop;
using Bloomquay.Platform.Purchases.Desktop;
using Microsoft.Extensions.Logging;

namespace Bloomquay.Desktop.Startup;

/// <summary>The desktop's real services for the game, all kept in the data directory.</summary>
public static class DesktopPlatform
{
    /// <summary>
    /// The offline flag goes to the reachability service alone; http is handed on as it came.
    /// </summary>
    public static GamePlatform Build(EngineLoop engine, string dataDirectory, DeploymentSettings settings, bool offline,
        IClock clock, IVibration vibration, IHttpService http, ILogger logger)
    {
        var directory = new DataDirectory(dataDirectory);
        // Comes before any service is given the path: an existing folder is left alone, while a
        // path naming a file throws here.
        Directory.CreateDirectory(directory.Path);
        // Services that take a clock share this one instance, so a simulated clock moves them all
        // together.
        return new GamePlatform
        {
            Clock = clock,
            DataDirectory = directory,
            Storage = new LocalFileStorage(),
            Notifications = new FileNotificationService(directory.NotificationsFile),
            Http = http,
            Reachability = new SystemNetworkReachability(offline),
            Settings = settings,
            Preferences = new JsonFilePreferences(directory.Path, clock),
            AppAnalytics = new FileAppAnalytics(directory.Path, clock),
            SecondAnalytics = new FileSecondAnalytics(directory.Path, clock),
            Attribution = new FileAttributionService(directory.Path, clock),
            Social = new FileSocialService(directory.Path, clock),
            Vibration = vibration,
            AddressOpener = new BrowserAddressOpener(),
            Advertising = new DesktopAdNetwork(engine, settings),
            Purchases = new DesktopStore(engine, settings, directory.Path, clock),
            Logger = logger,
        };
    }
}

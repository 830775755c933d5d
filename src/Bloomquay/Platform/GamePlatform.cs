using Bloomquay.Platform.Ads;
using Bloomquay.Platform.Purchases;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Bloomquay.Platform;

/// <summary>
/// Everything through which the game reaches the outside, as one bundle handed to the composition
/// root: the desktop program fills it with its real services, tests with fakes.
/// </summary>
public sealed class GamePlatform
{
    public required IClock Clock { get; init; }

    /// <summary>The persistent data directory (the save lives in its "userData" folder).</summary>
    public required DataDirectory DataDirectory { get; init; }

    public required IFileStorage Storage { get; init; }

    /// <summary>How the save and the files written with it reach the disk: at once by default.</summary>
    public DiskWrites Writes { get; init; } = DiskWrites.Inline();

    public required INotificationService Notifications { get; init; }

    public required IHttpService Http { get; init; }

    public required INetworkReachability Reachability { get; init; }

    public DeploymentSettings Settings { get; init; } = new();

    /// <summary>The language code asked for at launch (the command line's), ahead of the player's stored choice; null for none.</summary>
    public string? RequestedLanguage { get; init; }

    /// <summary>The system's locale ("de_DE.UTF-8"), followed when neither a launch nor the player chose a language; null for none.</summary>
    public string? SystemLocale { get; init; }

    public required IPreferences Preferences { get; init; }

    public required IAppAnalyticsService AppAnalytics { get; init; }

    public required ISecondAnalyticsService SecondAnalytics { get; init; }

    public required IAttributionService Attribution { get; init; }

    public required ISocialService Social { get; init; }

    public required IVibration Vibration { get; init; }

    public required IAddressOpener AddressOpener { get; init; }

    public required IAdvertisingService Advertising { get; init; }

    public required IPurchaseService Purchases { get; init; }

    /// <summary>The system clipboard in a window; the program's own without one.</summary>
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    public IScreenMode Screen { get; init; } = new WindowlessScreen();

    /// <summary>A crash report to tell the player of once the game has loaded; none: nothing to tell.</summary>
    public IReportNotice? ReportNotice { get; init; }

    public ILogger Logger { get; init; } = NullLogger.Instance;
}

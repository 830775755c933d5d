using Bloomquay.Platform.Ads;
using Bloomquay.Platform.Purchases;

namespace Bloomquay.Platform;

/// <summary>
/// Values that differ between deployments rather than between players: addresses, unit ids and
/// the behaviour of the desktop stand-ins for the phone's services. Read from the --settings file.
/// Settable, as are its lists' items, so that a settings file read by code made at build time keeps
/// the initial value of whatever it leaves out.
/// </summary>
public sealed record DeploymentSettings
{
    /// <summary>A developer build: the cheat panel (F12, the top floor's button) and the debug read-outs.</summary>
    public bool DeveloperMode { get; set; }

    /// <summary>Base address of the server that serves the remote parameter files; none: no download.</summary>
    public string? ServerBaseAddress { get; set; }

    /// <summary>Published spreadsheet (comma-separated) of typed parameters, a developer tool.</summary>
    public string? SpreadsheetAddress { get; set; }

    /// <summary>Time server whose "Date" header sets the clock; the game ships without one.</summary>
    public string? TimeServerAddress { get; set; }

    /// <summary>Seconds the start waits for the time server before it trusts the device clock.</summary>
    public double TimeServerWaitSeconds { get; set; } = 3;

    /// <summary>The game's own store page.</summary>
    public string? GameStorePageAddress { get; set; }

    /// <summary>The store page of the cross-promoted game.</summary>
    public string? OtherGameStorePageAddress { get; set; }

    /// <summary>Seconds before a desktop advert is ready.</summary>
    public double AdLoadDelaySeconds { get; set; } = 1.5;

    /// <summary>Share of advert requests that load (1: every request).</summary>
    public double AdFillRate { get; set; } = 1.0;

    /// <summary>Seconds an advert plays before it can be closed with its reward.</summary>
    public double AdCountdownSeconds { get; set; } = 5;

    /// <summary>Seconds the desktop advertising service takes to start.</summary>
    public double AdInitDelaySeconds { get; set; } = 0.5;

    /// <summary>The rewarded placements and their ad units, in the order the game sets them up.</summary>
    public IReadOnlyList<AdUnitSetting> AdUnits { get; set; } =
    [
        new() { Placement = "DOUBLE_OFFLINE", AdUnitId = "desktop-rewarded-offline" },
        new() { Placement = "DEFAULT", AdUnitId = "desktop-rewarded-default" },
    ];

    /// <summary>The interstitial's ad unit.</summary>
    public string InterstitialAdUnitId { get; set; } = "desktop-interstitial";

    /// <summary>The developer device that receives test adverts in developer builds.</summary>
    public string AdTestDeviceId { get; set; } = "desktop-developer";

    /// <summary>Seconds the desktop store takes to start.</summary>
    public double StoreInitDelaySeconds { get; set; } = 1.0;

    /// <summary>The products the desktop store sells, with the price texts it shows.</summary>
    public IReadOnlyList<StoreProductSetting> StoreProducts { get; set; } =
    [
        new() { Id = "flowers.ruby1", Title = "100 rubies", Price = 0.99m, PriceText = "$0.99" },
        new() { Id = "flowers.ruby5", Title = "550 rubies", Price = 4.99m, PriceText = "$4.99" },
        new() { Id = "flowers.ruby20", Title = "2200 rubies", Price = 19.99m, PriceText = "$19.99" },
        new() { Id = "flowers.ruby40", Title = "4500 rubies", Price = 39.99m, PriceText = "$39.99" },
        new() { Id = "flowers.ruby100", Title = "11000 rubies", Price = 99.99m, PriceText = "$99.99" },
    ];
}

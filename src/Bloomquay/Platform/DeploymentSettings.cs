namespace Bloomquay.Platform;

/// <summary>
/// Values that differ between deployments rather than between players: addresses, unit ids and
/// the behaviour of the desktop stand-ins for the phone's services. Read from the --settings file.
/// </summary>
public sealed class DeploymentSettings
{
    /// <summary>Base address of the server that serves the remote parameter files; none: no download.</summary>
    public string? ServerBaseAddress { get; init; }

    /// <summary>Published spreadsheet (comma-separated) of typed parameters, a developer tool.</summary>
    public string? SpreadsheetAddress { get; init; }

    /// <summary>Time server whose "Date" header sets the clock; the game ships without one.</summary>
    public string? TimeServerAddress { get; init; }

    /// <summary>The game's own store page.</summary>
    public string? GameStorePageAddress { get; init; }

    /// <summary>The store page of the cross-promoted game.</summary>
    public string? OtherGameStorePageAddress { get; init; }

    /// <summary>Seconds before a desktop advert is ready.</summary>
    public double AdLoadDelaySeconds { get; init; } = 1.5;

    /// <summary>Share of advert requests that load (1: every request).</summary>
    public double AdFillRate { get; init; } = 1.0;

    /// <summary>Seconds an advert plays before it can be closed with its reward.</summary>
    public double AdCountdownSeconds { get; init; } = 5;
}

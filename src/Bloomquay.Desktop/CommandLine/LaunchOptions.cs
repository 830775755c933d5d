namespace Bloomquay.Desktop.CommandLine;

/// <summary>How the program was asked to run, as read from its command line.</summary>
public sealed record LaunchOptions
{
    /// <summary>The persistent data directory: the option, else the environment's default.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>No window and no GPU: frames run on a simulated clock as fast as the CPU allows.</summary>
    public bool Headless { get; init; }

    /// <summary>Game seconds to run before quitting as a player closing the window would.</summary>
    public double? Seconds { get; init; }

    /// <summary>Seconds the simulated clock starts after the real one (headless only).</summary>
    public double ClockOffsetSeconds { get; init; }

    /// <summary>The automation script to run before quitting.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>Where to save the window as PNG at the end of the run (window only).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Report no network, so the remote parameter files are not fetched.</summary>
    public bool Offline { get; init; }

    /// <summary>The language code of --language, checked; null to follow the player's choice or the system.</summary>
    public string? Language { get; init; }

    /// <summary>The system's locale: the first of LC_ALL, LC_MESSAGES and LANG that is set.</summary>
    public string? SystemLocale { get; init; }

    /// <summary>The deployment settings file, if one was given.</summary>
    public string? SettingsPath { get; init; }

    /// <summary>Write the save as a save code to this file, then exit.</summary>
    public string? ExportSavePath { get; init; }

    /// <summary>Replace the save by the save code in this file, then exit.</summary>
    public string? ImportSavePath { get; init; }

    /// <summary>Write the session's input to this script, the save at start copied beside it.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Replay this crash report's folder or recorded script headless, then exit.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>A developer build: the cheat panel and the debug read-outs.</summary>
    public bool Developer { get; init; }

    /// <summary>Only print the usage text.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Only print the program's version.</summary>
    public bool ShowVersion { get; init; }
}

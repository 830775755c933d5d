namespace Bloomquay.Platform;

/// <summary>
/// The game's persistent data directory: --data-dir when given, else BLOOMQUAY_DATA_DIR, else
/// $XDG_DATA_HOME/Bloomquay, else ~/.local/share/Bloomquay.
/// </summary>
public sealed class DataDirectory
{
    public const string EnvironmentVariable = "BLOOMQUAY_DATA_DIR";
    private const string AppFolder = "Bloomquay";

    public DataDirectory(string path) => Path = System.IO.Path.GetFullPath(path);

    public string Path { get; }

    /// <summary>Where the save and its backup live.</summary>
    public string UserData => System.IO.Path.Combine(Path, "userData");

    /// <summary>The notification channel and the scheduled reminders.</summary>
    public string NotificationsFile => System.IO.Path.Combine(Path, "notifications.json");

    /// <param name="explicitPath">The --data-dir option, if given.</param>
    /// <param name="environment">Reads an environment variable; the process environment by default.</param>
    public static DataDirectory Resolve(string? explicitPath, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrEmpty(explicitPath)) return new DataDirectory(explicitPath);
        if (environment(EnvironmentVariable) is { Length: > 0 } fromVariable) return new DataDirectory(fromVariable);
        if (environment("XDG_DATA_HOME") is { Length: > 0 } dataHome) return new DataDirectory(System.IO.Path.Combine(dataHome, AppFolder));
        string home = environment("HOME") is { Length: > 0 } homeVariable
            ? homeVariable
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return new DataDirectory(System.IO.Path.Combine(home, ".local", "share", AppFolder));
    }
}

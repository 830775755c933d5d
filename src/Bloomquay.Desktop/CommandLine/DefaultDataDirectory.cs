namespace Bloomquay.Desktop.CommandLine;

/// <summary>
/// Where the game keeps its data when no --data-dir is given: BLOOMQUAY_DATA_DIR, else
/// $XDG_DATA_HOME/Bloomquay, else ~/.local/share/Bloomquay.
/// </summary>
public static class DefaultDataDirectory
{
    public const string OverrideVariable = "BLOOMQUAY_DATA_DIR";

    public static string Resolve(Func<string, string?> environment)
    {
        var chosen = environment(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(chosen))
            return Path.GetFullPath(chosen);
        var xdgDataHome = environment("XDG_DATA_HOME");
        // The base directory spec ignores relative values of XDG_DATA_HOME.
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, "Bloomquay");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "Bloomquay");
    }
}

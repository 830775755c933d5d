using System.Diagnostics;

namespace Bloomquay.Tests.Desktop;

/// <summary>The single-instance lock file made into what the lock cannot be taken on.</summary>
internal static class HostileLocks
{
    public static readonly string[] Kinds = ["folder", "dangling link", "link to a file", "pipe", "immutable"];

    /// <summary>Makes the kind under the lock's name; false where this machine cannot (no immutable files here).</summary>
    public static bool Make(string lockFile, string kind)
    {
        var folder = Path.GetDirectoryName(lockFile)!;
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(lockFile); return true;
            case "dangling link": File.CreateSymbolicLink(lockFile, Path.Combine(folder, "gone", "lock")); return true;
            case "link to a file":
                File.WriteAllText(Path.Combine(folder, "elsewhere"), "");
                File.CreateSymbolicLink(lockFile, Path.Combine(folder, "elsewhere"));
                return true;
            case "pipe": return Run("mkfifo", lockFile);
            default:
                File.WriteAllText(lockFile, "");
                return Run("chattr", "+i", lockFile);
        }
    }

    /// <summary>Lets the folder be deleted again.</summary>
    public static void Undo(string lockFile, string kind)
    {
        if (kind == "immutable") Run("chattr", "-i", lockFile);
    }

    private static bool Run(string command, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

namespace Bloomquay.Desktop.Startup;

/// <summary>Whether the data directory can hold anything at all: it is a folder, or one can be made there.</summary>
public static class DataDirectoryCheck
{
    /// <summary>Why the directory cannot be used, or null when it can.</summary>
    public static string? Problem(string path)
    {
        try
        {
            if (File.Exists(path) && !Directory.Exists(path)) return $"the data directory {Shown(path)} is a file, not a folder";
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the data directory {Shown(path)} cannot be used: {Reason(e, path)}";
        }
    }

    private static string Reason(Exception e, string path) => e switch
    {
        PathTooLongException => "the path is too long",
        DirectoryNotFoundException => "a folder on the way is missing or is a file",
        UnauthorizedAccessException => "permission denied",
        _ => e.Message.Replace(path, Shown(path)),
    };

    // A path of thousands of characters would not fit the one line.
    private static string Shown(string path) => path.Length <= 200 ? path : path[..100] + "..." + path[^40..];
}

using System.Globalization;

namespace Bloomquay.Platform;

/// <summary>
/// A file the game cannot use is renamed aside, never deleted or written over: a person (or a
/// later version) may still get something out of it, and the name is free for a good file.
/// </summary>
public static class DamagedFiles
{
    public const string Marker = ".corrupt-";

    /// <summary>
    /// Renames <paramref name="path"/> to <paramref name="nameBase"/> (the path itself by default)
    /// + ".corrupt-" + the UTC time, a number added when that is taken. The new path, or null
    /// (logged) when the disk would not rename it.
    /// </summary>
    public static string? SetAside(IFileStorage storage, string path, IClock clock, string? nameBase = null)
    {
        string stamp = clock.LocalNow.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = (nameBase ?? path) + Marker + stamp;
        for (int n = 2; storage.Exists(target); n++) target = (nameBase ?? path) + Marker + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            storage.Move(path, target, overwrite: false);
            GameLog.Error($"damaged {Path.GetFileName(path)} kept as {Path.GetFileName(target)}");
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"damaged {Path.GetFileName(path)} could not be set aside: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Opens <paramref name="path"/> by <paramref name="open"/>; when a pipe, a folder or a link
    /// stands under the name, it is set aside (logged) and the open tried once more on the free name.
    /// </summary>
    public static Stream OpenInPlaceOf(IFileStorage storage, string path, IClock clock, Func<string, Stream> open)
    {
        try
        {
            return open(path);
        }
        catch (RefusedFileException e)
        {
            GameLog.Error(e.Message);
            if (SetAside(storage, path, clock) is null) throw;
            return open(path);
        }
    }
}

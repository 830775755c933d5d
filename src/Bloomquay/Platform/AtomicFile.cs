using System.Text;

namespace Bloomquay.Platform;

/// <summary>
/// Whole files written so that a crash or a power cut leaves the old file or the new one, never
/// a mix: a temporary file beside it, flushed to disk, renamed over the old one, the folder then
/// flushed. Whatever stood at the temporary's name (a pipe, a folder, a link) is set aside first.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>On the machine's own disk.</summary>
    public static void WriteText(string path, string text) => WriteText(new LocalFileStorage(), path, text, new SystemClock());

    /// <summary>A disk that refused the write or the flush throws, and the old file stays.</summary>
    public static void WriteText(IFileStorage storage, string path, string text, IClock clock) =>
        Write(storage, path, Encoding.UTF8.GetBytes(text), clock);

    /// <inheritdoc cref="WriteText(IFileStorage, string, string, IClock)"/>
    public static void Write(IFileStorage storage, string path, ReadOnlySpan<byte> content, IClock clock)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = CreateTemporary(storage, temporary, clock))
            {
                stream.Write(content);
                storage.FlushToDisk(stream);
            }
            storage.Move(temporary, path, overwrite: true);
            storage.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        finally
        {
            RemoveTemporary(storage, temporary);
        }
    }

    /// <summary>A new, empty temporary file; what held the name and was no file is set aside (and logged) first.</summary>
    public static Stream CreateTemporary(IFileStorage storage, string temporary, IClock clock) =>
        DamagedFiles.OpenInPlaceOf(storage, temporary, clock, storage.Create);

    /// <summary>A temporary file a failed write left behind; one that cannot be removed is logged.</summary>
    public static void RemoveTemporary(IFileStorage storage, string temporary)
    {
        try
        {
            if (storage.Exists(temporary)) storage.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"{Path.GetFileName(temporary)} not removed: {e.Message}");
        }
    }
}

using System.Text;
using Bloomquay.Platform;

namespace Bloomquay.Persistence;

/// <summary>Text written as the save is: to a temporary file beside it, flushed to disk, renamed over the old one.</summary>
public static class SafeTextFile
{
    public static void Write(string path, string text) => Write(new LocalFileStorage(), path, text);

    /// <summary>A disk that refused the flush throws, and the old file stays.</summary>
    public static void Write(IFileStorage storage, string path, string text)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = storage.Create(temporary))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                storage.FlushToDisk(stream);
            }
            storage.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (storage.Exists(temporary)) storage.Delete(temporary);
        }
    }
}

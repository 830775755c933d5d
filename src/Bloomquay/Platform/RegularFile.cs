using System.Globalization;
using System.Text;

namespace Bloomquay.Platform;

/// <summary>
/// Files opened the one way the game opens anything: only regular files, never through a link
/// (unless a person named the file on the command line), never waiting for the other end of a
/// pipe, and read only up to a limit fitted to what the file holds. Whatever else stands under
/// the name is a <see cref="RefusedFileException"/>, so that callers treat it as damage.
/// </summary>
public static class RegularFile
{
    private const int BufferBytes = 64 * 1024;
    private const int ReadAccess = 0;
    private const int WriteAccess = 1;
    private const int ReadWriteAccess = 2;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <param name="followLinks">For a file a person named: a link to a regular file is read.</param>
    public static Stream OpenRead(string path, bool followLinks = false) => Open(path, FileMode.Open, followLinks, out _);

    /// <summary>A new, empty file for writing, replacing the file of that name.</summary>
    public static Stream Create(string path) => Open(path, FileMode.Create, followLinks: false, out _);

    /// <summary>The file for writing at its end, made when missing.</summary>
    public static Stream OpenAppend(string path) => Open(path, FileMode.Append, followLinks: false, out _);

    /// <summary>The whole file; more than <paramref name="limit"/> bytes is refused, however it grows while read.</summary>
    public static byte[] ReadAll(string path, long limit, bool followLinks = false)
    {
        using var stream = Open(path, FileMode.Open, followLinks, out _);
        return ReadAll(stream, limit, path);
    }

    /// <summary>The rest of an opened file, refused past <paramref name="limit"/> bytes; <paramref name="path"/> names it in the refusal.</summary>
    public static byte[] ReadAll(Stream stream, long limit, string path)
    {
        if (stream.CanSeek && stream.Length - stream.Position > limit) throw TooLarge(path, limit);
        var buffer = new MemoryStream(stream.CanSeek ? (int)(stream.Length - stream.Position) : 0);
        var chunk = new byte[(int)Math.Min(BufferBytes, limit + 1)];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (buffer.Length + read > limit) throw TooLarge(path, limit);
            buffer.Write(chunk, 0, read);
        }
        return buffer.Length == buffer.Capacity ? buffer.GetBuffer() : buffer.ToArray();
    }

    // UTF-8 text, a byte order mark dropped; bytes that are not UTF-8 are refused.
    private static string Text(byte[] bytes, string path)
    {
        int start = bytes.AsSpan().StartsWith(StrictUtf8.Preamble) ? StrictUtf8.Preamble.Length : 0;
        try
        {
            return StrictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException)
        {
            throw new RefusedFileException($"{Path.GetFileName(path)} is not UTF-8 text");
        }
    }

    /// <summary>The file as UTF-8 text, read as <see cref="ReadAll(string, long, bool)"/> reads it.</summary>
    public static string ReadText(string path, long limit, bool followLinks = false) => Text(ReadAll(path, limit, followLinks), path);

    /// <summary>The rest of an opened file as UTF-8 text, read as <see cref="ReadAll(Stream, long, string)"/> reads it.</summary>
    public static string ReadText(Stream stream, long limit, string path) => Text(ReadAll(stream, limit, path), path);

    /// <summary>What stands under the name, a link as a link.</summary>
    public static FileKind KindOf(string path)
    {
        if (UnixFiles.Supported) return UnixFiles.KindOf(path);
        var entry = new FileInfo(path);
        if (entry.LinkTarget is not null) return FileKind.Link;
        if (Directory.Exists(path)) return FileKind.Folder;
        return entry.Exists ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>
    /// Holds the lock of the file (made when missing) until disposed; null while another process
    /// holds it. The system lets go however the process ends.
    /// </summary>
    public static IDisposable? TryLock(string path)
    {
        if (!UnixFiles.Supported)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException and not PathTooLongException)
            {
                return null;
            }
        }
        var handle = UnixFiles.Open(path, ReadWriteAccess, create: true, truncate: false, append: false, followLinks: false);
        try
        {
            RequireRegular(path, UnixFiles.KindOf(handle, out _));
            if (UnixFiles.TryLock(handle, path)) return handle;
            handle.Dispose();
            return null;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>Pushes a folder's names (what a rename changed) onto the disk, where the system can.</summary>
    public static void SyncFolder(string path)
    {
        if (UnixFiles.Supported) UnixFiles.SyncFolder(path);
    }

    private static FileStream Open(string path, FileMode mode, bool followLinks, out long size)
    {
        var access = mode == FileMode.Open ? FileAccess.Read : FileAccess.Write;
        if (!UnixFiles.Supported) return OpenManaged(path, mode, access, followLinks, out size);
        var handle = UnixFiles.Open(path, access == FileAccess.Read ? ReadAccess : WriteAccess,
            create: mode != FileMode.Open, truncate: mode == FileMode.Create, append: mode == FileMode.Append, followLinks);
        try
        {
            RequireRegular(path, UnixFiles.KindOf(handle, out size));
            return new OpenedFile(handle, access, path);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    // Where the system's own calls are not known: the runtime's checks, which cannot see a pipe.
    private static FileStream OpenManaged(string path, FileMode mode, FileAccess access, bool followLinks, out long size)
    {
        var kind = KindOf(path);
        if (kind == FileKind.Link && followLinks) kind = Directory.Exists(path) ? FileKind.Folder : FileKind.Regular;
        if (kind != FileKind.Missing) RequireRegular(path, kind);
        var stream = new FileStream(path, mode, access, FileShare.Read, BufferBytes);
        size = stream.CanSeek ? stream.Length : 0;
        return stream;
    }

    private static void RequireRegular(string path, FileKind kind)
    {
        if (kind != FileKind.Regular) throw new RefusedFileException($"{Path.GetFileName(path)} is not a regular file (a {Describe(kind)})");
    }

    private static string Describe(FileKind kind) => kind switch
    {
        FileKind.Folder => "folder",
        FileKind.Link => "link",
        FileKind.Pipe => "pipe",
        FileKind.Socket => "socket",
        _ => "device",
    };

    /// <summary>A stream over a handle opened here, still known by its path.</summary>
    private sealed class OpenedFile(Microsoft.Win32.SafeHandles.SafeFileHandle handle, FileAccess access, string path)
        : FileStream(handle, access, BufferBytes)
    {
        public override string Name => path;
    }

    private static RefusedFileException TooLarge(string path, long limit) =>
        new($"{Path.GetFileName(path)} is larger than {limit.ToString("N0", CultureInfo.InvariantCulture)} bytes, more than it can hold");
}

/*
 * Hands each request to the .NET file classes and lets their exceptions reach the caller; only the
 * push onto the disk goes through a delegate, which is DiskSync.Sync unless the constructor is
 * given another.
 */
namespace Bloomquay.Platform;

/// <summary>The machine's own file system.</summary>
/// <param name="syncToDisk">Pushes a written file onto the disk, throwing when the disk refused it.</param>
public sealed class LocalFileStorage(Action<FileStream> syncToDisk) : IFileStorage
{
    public LocalFileStorage() : this(DiskSync.Sync)
    {
    }

    public bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    public bool HoldsData(string path)
    {
        FileSystemInfo entry = new FileInfo(path);
        // A link's own length is not its target's, so the chain is followed to the end; a link to
        // a missing file then counts as holding nothing.
        if (entry.LinkTarget is not null) entry = entry.ResolveLinkTarget(returnFinalTarget: true) ?? entry;
        return entry is FileInfo { Exists: true, Length: > 0 };
    }

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public Stream OpenRead(string path) =>
        new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 64 * 1024);

    public Stream Create(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 64 * 1024);

    public void FlushToDisk(Stream stream)
    {
        // Other streams have no file to sync, so only their own buffers are flushed.
        if (stream is FileStream file) syncToDisk(file);
        else stream.Flush();
    }

    public void Move(string source, string destination, bool overwrite)
    {
        // File.Move does not take folders; for them overwrite has no effect, and an existing
        // destination makes Directory.Move throw.
        if (Directory.Exists(source)) Directory.Move(source, destination);
        else File.Move(source, destination, overwrite);
    }

    public void Delete(string path) => File.Delete(path);
}

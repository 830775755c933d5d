namespace Bloomquay.Platform;

/// <summary>The machine's own file system.</summary>
/// <param name="syncToDisk">Pushes a written file onto the disk, throwing when the disk refused it.</param>
public sealed class LocalFileStorage(Action<FileStream> syncToDisk) : IFileStorage
{
    public LocalFileStorage() : this(DiskSync.Sync)
    {
    }

    public bool Exists(string path) => File.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public Stream OpenRead(string path) =>
        new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 64 * 1024);

    public Stream Create(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 64 * 1024);

    public void FlushToDisk(Stream stream)
    {
        if (stream is FileStream file) syncToDisk(file);
        else stream.Flush();
    }

    public void Move(string source, string destination, bool overwrite) => File.Move(source, destination, overwrite);

    public void Delete(string path) => File.Delete(path);
}

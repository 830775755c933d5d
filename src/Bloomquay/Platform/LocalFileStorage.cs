namespace Bloomquay.Platform;

/// <summary>The machine's own file system, opened as <see cref="RegularFile"/> opens it.</summary>
/// <param name="syncToDisk">Pushes a written file onto the disk, throwing when the disk refused it.</param>
public sealed class LocalFileStorage(Action<FileStream> syncToDisk) : IFileStorage
{
    public LocalFileStorage() : this(DiskSync.Sync)
    {
    }

    public bool Exists(string path) => RegularFile.KindOf(path) != FileKind.Missing;

    public bool HoldsData(string path) => RegularFile.KindOf(path) == FileKind.Regular && new FileInfo(path).Length > 0;

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public Stream OpenRead(string path) => RegularFile.OpenRead(path);

    public Stream Create(string path) => RegularFile.Create(path);

    public void FlushToDisk(Stream stream)
    {
        if (stream is FileStream file) syncToDisk(file);
        else stream.Flush();
    }

    public void FlushFolder(string path) => RegularFile.SyncFolder(path);

    public void Move(string source, string destination, bool overwrite)
    {
        if (RegularFile.KindOf(source) == FileKind.Folder) Directory.Move(source, destination);
        else File.Move(source, destination, overwrite);
    }

    public void Delete(string path) => File.Delete(path);
}

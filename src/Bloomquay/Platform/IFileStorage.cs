namespace Bloomquay.Platform;

/// <summary>Plain file access in the data directory; every failure is an <see cref="IOException"/> or an access error.</summary>
public interface IFileStorage
{
    /// <summary>Whether anything has that name: a file, a folder, a pipe, a device or a link, even one to nothing.</summary>
    bool Exists(string path);

    /// <summary>Whether the name holds a regular file with at least one byte; folders, pipes, devices and links hold none.</summary>
    bool HoldsData(string path);

    void CreateDirectory(string path);

    /// <summary>A regular file for reading; anything else under the name is a <see cref="RefusedFileException"/>.</summary>
    Stream OpenRead(string path);

    /// <summary>A new, empty file for writing, replacing the file of that name; a pipe, folder or link there is refused.</summary>
    Stream Create(string path);

    /// <summary>Pushes what was written through the caches onto the disk.</summary>
    void FlushToDisk(Stream stream);

    /// <summary>Pushes a folder's names onto the disk, so that a rename in it outlives a power cut.</summary>
    void FlushFolder(string path);

    /// <summary>Renames a file (or anything else of that name); with <paramref name="overwrite"/> it atomically replaces the target.</summary>
    void Move(string source, string destination, bool overwrite);

    void Delete(string path);
}

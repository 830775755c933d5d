namespace Bloomquay.Platform;

/// <summary>Plain file access in the data directory; every failure is an <see cref="IOException"/> or an access error.</summary>
public interface IFileStorage
{
    bool Exists(string path);

    void CreateDirectory(string path);

    Stream OpenRead(string path);

    /// <summary>A new, empty file for writing, replacing any file of that name.</summary>
    Stream Create(string path);

    /// <summary>Pushes what was written through the caches onto the disk.</summary>
    void FlushToDisk(Stream stream);

    /// <summary>Renames a file; with <paramref name="overwrite"/> it atomically replaces the target.</summary>
    void Move(string source, string destination, bool overwrite);

    void Delete(string path);
}

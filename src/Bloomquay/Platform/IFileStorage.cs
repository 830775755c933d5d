namespace Bloomquay.Platform;

/// <summary>Plain file access in the data directory; every failure is an <see cref="IOException"/> or an access error.</summary>
public interface IFileStorage
{
    /// <summary>Whether anything has that name: a file, a folder, a pipe or a device.</summary>
    bool Exists(string path);

    /// <summary>
    /// Whether the name holds a file with at least one byte, which can be opened without waiting.
    /// Folders, pipes and devices hold none (the runtime cannot tell them from an empty file).
    /// </summary>
    bool HoldsData(string path);

    void CreateDirectory(string path);

    Stream OpenRead(string path);

    /// <summary>A new, empty file for writing, replacing any file of that name.</summary>
    Stream Create(string path);

    /// <summary>Pushes what was written through the caches onto the disk.</summary>
    void FlushToDisk(Stream stream);

    /// <summary>Renames a file (or anything else of that name); with <paramref name="overwrite"/> it atomically replaces the target.</summary>
    void Move(string source, string destination, bool overwrite);

    void Delete(string path);
}

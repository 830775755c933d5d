namespace Bloomquay.Platform;

/// <summary>
/// Pushes a file's data onto the disk and reports when the disk refused it. The runtime's own flush
/// ignores a failed fsync on Unix, and a file whose flush failed must never replace a good one.
/// </summary>
internal static class DiskSync
{
    public static void Sync(FileStream file)
    {
        if (!OperatingSystem.IsLinux())
        {
            file.Flush(flushToDisk: true);
            return;
        }
        file.Flush();
        UnixFiles.Sync(file.SafeFileHandle, file.Name);
    }
}

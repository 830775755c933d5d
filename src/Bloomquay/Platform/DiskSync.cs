using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Bloomquay.Platform;

/// <summary>
/// Pushes a file's data onto the disk and reports when the disk refused it. The runtime's own flush
/// ignores a failed fsync on Unix, and a file whose flush failed must never replace a good one.
/// </summary>
internal static class DiskSync
{
    public static void Sync(FileStream file)
    {
        if (OperatingSystem.IsWindows())
        {
            file.Flush(flushToDisk: true);
            return;
        }
        file.Flush();
        Fsync(file.SafeFileHandle, file.Name);
    }

    private static void Fsync(SafeFileHandle handle, string path)
    {
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            if (fsync((int)handle.DangerousGetHandle()) == 0) return;
            int error = Marshal.GetLastPInvokeError();
            throw new IOException($"{Path.GetFileName(path)} not flushed to disk: {Marshal.GetPInvokeErrorMessage(error)}", error);
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);
}

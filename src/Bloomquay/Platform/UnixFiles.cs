using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Bloomquay.Platform;

/// <summary>
/// The Linux calls behind <see cref="RegularFile"/>: open(2) with O_NOFOLLOW and O_NONBLOCK, so
/// that neither a link nor a pipe with no one at its other end can take the game anywhere or hold
/// it; statx(2) to tell what an opened name is; flock(2) and fsync(2).
/// </summary>
internal static class UnixFiles
{
    private const int ReadOnlyAccess = 0;
    private const int CreateFlag = 0x40;
    private const int TruncateFlag = 0x200;
    private const int AppendFlag = 0x400;
    private const int NonBlockingFlag = 0x800;
    private const int CloseOnExecFlag = 0x80000;

    private const int CurrentFolder = -100;
    private const int SymlinkNoFollow = 0x100;
    private const int EmptyPath = 0x1000;
    private const uint TypeAndSize = 0x001 | 0x200;
    private const int StatxBytes = 256;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;

    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

    private const int NoSuchFile = 2;
    private const int NoDevice = 6;
    private const int WouldBlock = 11;
    private const int AccessDenied = 13;
    private const int NotPermitted = 1;
    private const int NotAFolder = 20;
    private const int IsAFolder = 21;
    private const int NotSupportedHere = 22;
    private const int TooManyLinks = 40;

    // The ARM families give O_DIRECTORY and O_NOFOLLOW other values than the rest of Linux.
    private static readonly bool ArmFlags = RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64;
    private static readonly int NoFollowFlag = ArmFlags ? 0x8000 : 0x20000;
    private static readonly int FolderFlag = ArmFlags ? 0x4000 : 0x10000;

    /// <summary>Linux on an architecture whose open flags are known here.</summary>
    public static bool Supported { get; } = OperatingSystem.IsLinux()
        && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.X86 or Architecture.Arm or Architecture.Arm64;

    /// <param name="access">0 read, 1 write, 2 both.</param>
    public static SafeFileHandle Open(string path, int access, bool create, bool truncate, bool append, bool followLinks)
    {
        int flags = access | NonBlockingFlag | CloseOnExecFlag
            | (create ? CreateFlag : 0) | (truncate ? TruncateFlag : 0) | (append ? AppendFlag : 0) | (followLinks ? 0 : NoFollowFlag);
        int descriptor = open(Encode(path), flags, Convert.ToInt32("666", 8));
        if (descriptor < 0) throw Failure(path, Marshal.GetLastPInvokeError());
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>What an opened name is, and its length in bytes.</summary>
    public static FileKind KindOf(SafeFileHandle handle, out long size)
    {
        var kind = FileKind.Missing;
        long length = 0;
        Call(handle, descriptor =>
        {
            kind = Stat(descriptor, [0], EmptyPath, out length);
            return 0;
        });
        size = length;
        return kind;
    }

    /// <summary>What the name itself is, a link included.</summary>
    public static FileKind KindOf(string path) => Stat(CurrentFolder, Encode(path), SymlinkNoFollow, out _);

    /// <summary>The lock of the whole file, taken without waiting: false while another process holds it.</summary>
    public static bool TryLock(SafeFileHandle handle, string path)
    {
        if (Call(handle, descriptor => flock(descriptor, LockExclusive | LockNonBlocking)) == 0) return true;
        int error = Marshal.GetLastPInvokeError();
        return error == WouldBlock ? false : throw Failure(path, error);
    }

    public static void Sync(SafeFileHandle handle, string path)
    {
        if (Call(handle, fsync) != 0) throw new IOException($"{System.IO.Path.GetFileName(path)} not flushed to disk: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
    }

    /// <summary>Pushes a folder's entries (the names a rename just changed) onto the disk.</summary>
    public static void SyncFolder(string path)
    {
        int descriptor = open(Encode(path), ReadOnlyAccess | FolderFlag | CloseOnExecFlag, 0);
        if (descriptor < 0) throw Failure(path, Marshal.GetLastPInvokeError());
        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        // Some file systems cannot flush a folder and say so; their renames are as safe as they get.
        if (Call(handle, fsync) != 0 && Marshal.GetLastPInvokeError() is var error && error != NotSupportedHere)
            throw new IOException($"{System.IO.Path.GetFileName(path)} not flushed to disk: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    private static FileKind Stat(int folder, byte[] path, int flags, out long size)
    {
        var buffer = new byte[StatxBytes];
        size = 0;
        if (statx(folder, path, flags, TypeAndSize, buffer) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            return error is NoSuchFile or NotAFolder ? FileKind.Missing : throw Failure(Encoding.UTF8.GetString(path.AsSpan(0, Math.Max(0, path.Length - 1))), error);
        }
        size = BitConverter.ToInt64(buffer, SizeOffset);
        return (BitConverter.ToUInt16(buffer, ModeOffset) & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0xA000 => FileKind.Link,
            0x1000 => FileKind.Pipe,
            0xC000 => FileKind.Socket,
            _ => FileKind.Device,
        };
    }

    private static int Call(SafeFileHandle handle, Func<int, int> call)
    {
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return call((int)handle.DangerousGetHandle());
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    private static Exception Failure(string path, int error)
    {
        string name = System.IO.Path.GetFileName(path);
        return error switch
        {
            TooManyLinks => new RefusedFileException($"{name} is not a regular file (a link)"),
            NoDevice => new RefusedFileException($"{name} is not a regular file (a pipe or a device)"),
            IsAFolder => new RefusedFileException($"{name} is not a regular file (a folder)"),
            NoSuchFile => new FileNotFoundException($"{name}: no such file", path),
            NotAFolder => new DirectoryNotFoundException($"{name}: a folder on the way is missing or is a file"),
            AccessDenied or NotPermitted => new UnauthorizedAccessException($"{name}: {Marshal.GetPInvokeErrorMessage(error)}"),
            _ => new IOException($"{name}: {Marshal.GetPInvokeErrorMessage(error)}", error),
        };
    }

    private static byte[] Encode(string path)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(path) + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, byte[] path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int descriptor, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);
}

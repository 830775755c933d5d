namespace Bloomquay.Desktop.Startup;

/// <summary>
/// Keeps a second game off a data directory: the lock file is held open and locked for the
/// whole run. The system lets go of the lock when the process ends, however it ends, so a crashed
/// run leaves nothing behind that stops the next one.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "bloomquay.lock";

    // What the runtime reports when another process holds the lock: EWOULDBLOCK, or Windows' sharing violation.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    // None when the directory cannot hold a lock file (read-only): nothing can be saved there to protect.
    private readonly FileStream? file;

    private InstanceLock(FileStream? file) => this.file = file;

    /// <summary>The lock, or null with <paramref name="problem"/> saying why it could not be taken.</summary>
    public static InstanceLock? Take(string dataDirectory, out string? problem)
    {
        problem = null;
        try
        {
            return new InstanceLock(new FileStream(Path.Combine(dataDirectory, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
        {
            problem = $"another game is already running on the data directory {dataDirectory}";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new InstanceLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}

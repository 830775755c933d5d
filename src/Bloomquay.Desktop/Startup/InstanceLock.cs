using Bloomquay.Platform;

namespace Bloomquay.Desktop.Startup;

/// <summary>
/// Keeps a second game off a data directory: the lock file is held open and locked for the
/// whole run. The system lets go of the lock when the process ends, however it ends, so a crashed
/// run leaves nothing behind that stops the next one. A lock that cannot be taken for any reason
/// (a folder, a link or a pipe under its name, a file the system will not open) stops the start:
/// without it two games could share the directory and rename each other's files.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "bloomquay.lock";

    private readonly IDisposable held;

    private InstanceLock(IDisposable held) => this.held = held;

    /// <summary>The lock, or null with <paramref name="problem"/> saying why it could not be taken.</summary>
    public static InstanceLock? Take(string dataDirectory, out string? problem)
    {
        problem = null;
        try
        {
            if (RegularFile.TryLock(Path.Combine(dataDirectory, FileName)) is { } held) return new InstanceLock(held);
            problem = $"another game is already running on the data directory {dataDirectory}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot lock the data directory {dataDirectory}, so no game starts there: {e.Message}";
        }
        return null;
    }

    public void Dispose() => held.Dispose();
}

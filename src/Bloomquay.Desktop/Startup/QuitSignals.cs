using System.Runtime.InteropServices;
using Bloomquay.Engine;
using Microsoft.Extensions.Logging;

namespace Bloomquay.Desktop.Startup;

/// <summary>
/// SIGTERM and SIGHUP (a shutdown, a closed terminal) end the game as the window's close button
/// does: the signal only asks the main loop to quit, and the game saves in its quit notification.
/// A signal that comes before the game is built is kept and handed on once it is.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly object gate = new();
    private readonly PosixSignalRegistration[] registrations;
    private readonly ILogger? logger;
    private EngineLoop? engine;
    private PosixSignal? received;

    private QuitSignals(ILogger? logger)
    {
        this.logger = logger;
        registrations = OperatingSystem.IsWindows()
            ? []
            : [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Receive), PosixSignalRegistration.Create(PosixSignal.SIGHUP, Receive)];
    }

    public static QuitSignals Listen(ILogger? logger) => new(logger);

    /// <summary>From now on a signal quits this engine; one already received quits it at its next frame.</summary>
    public void QuitThrough(EngineLoop target)
    {
        lock (gate)
        {
            engine = target;
            if (received is not null) target.RequestQuit();
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    // Runs on a thread of the runtime's: cancelling keeps the process alive until the game has saved.
    private void Receive(PosixSignalContext context)
    {
        context.Cancel = true;
        // Told first: once the engine quits, the program ends and closes its log.
        logger?.LogInformation("{Signal} received: saving and quitting", context.Signal);
        lock (gate)
        {
            received = context.Signal;
            engine?.RequestQuit();
        }
    }
}

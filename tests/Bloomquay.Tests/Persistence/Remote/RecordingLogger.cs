/*
 * Collects the formatted text of entries at Error level and above, so tests can compare what was
 * logged; lower levels are dropped in Log, even though IsEnabled accepts them.
 */
using Microsoft.Extensions.Logging;

namespace Bloomquay.Tests.Persistence.Remote;

/// <summary>Keeps every error line the game writes, in order.</summary>
internal sealed class RecordingLogger : ILogger
{
    private readonly List<string> errors = new();

    public IReadOnlyList<string> Errors
    {
        // Copying under the lock lets a caller enumerate the result while another thread logs.
        get { lock (errors) return errors.ToList(); }
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        if (logLevel < LogLevel.Error)
            return;
        lock (errors) errors.Add(formatter(state, exception));
    }
}

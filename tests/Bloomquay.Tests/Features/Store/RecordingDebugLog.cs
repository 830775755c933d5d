/*
 * Collects the formatted text of each log call under a lock, so that store tests can check what
 * was logged and in which order.
 */
using Microsoft.Extensions.Logging;

namespace Bloomquay.Tests.Features.Store;

/// <summary>Keeps every line of the game's debug and error log, in order.</summary>
internal sealed class RecordingDebugLog : ILogger
{
    private readonly List<string> lines = new();

    public IReadOnlyList<string> Lines
    {
        // Returns a copy, so a test can go through the lines while more are being logged.
        get { lock (lines) return lines.ToList(); }
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        lock (lines) lines.Add(formatter(state, exception));
    }
}

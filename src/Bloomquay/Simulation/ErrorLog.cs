/*
 * Collects formatted messages of error level and above in memory, so that callers can read the
 * game's complaints through Lines after a run.
 */
using Microsoft.Extensions.Logging;

namespace Bloomquay.Simulation;

/// <summary>Keeps the lines the game writes to its error log, in order.</summary>
public sealed class ErrorLog : ILogger
{
    private readonly List<string> lines = new();

    public IReadOnlyList<string> Lines => lines;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Error;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // Exception details are kept only if the formatter puts them in its text.
        if (IsEnabled(logLevel)) lines.Add(formatter(state, exception));
    }
}

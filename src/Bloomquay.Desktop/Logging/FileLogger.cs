/*
 * Formats the log entries of one category, stamped with UTC time, and passes them to a file writer
 * that other categories can share.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Bloomquay.Desktop.Logging;

/// <summary>A logger of one category writing "time level category: message" lines.</summary>
public sealed class FileLogger(string category, LogFileWriter file, LogLevel minimum) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    /// <summary>
    /// None has the highest numeric value, so the comparison alone would let it through.
    /// </summary>
    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None && logLevel >= minimum;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        // Callers may log without asking IsEnabled first. Returning here also spares a dropped
        // entry its formatting.
        if (!IsEnabled(logLevel))
            return;
        var time = DateTime.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = $"{time} {Short(logLevel)} {category}: {formatter(state, exception)}";
        // The exception goes in the same WriteLine call as its message, so under the writer's lock
        // no other thread's line can land between them.
        file.WriteLine(exception is null ? line : line + Environment.NewLine + exception);
    }

    private static string Short(LogLevel level) => level switch
    {
        LogLevel.Trace => "trace",
        LogLevel.Debug => "debug",
        LogLevel.Information => "info",
        LogLevel.Warning => "warn",
        LogLevel.Error => "error",
        _ => "fatal",
    };
}

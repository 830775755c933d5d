using Microsoft.Extensions.Logging;

namespace Bloomquay.Desktop.Logging;

/// <summary>Hands out loggers that write into this run's file in &lt;data-dir&gt;/logs/.</summary>
public sealed class FileLoggerProvider(LogFileWriter file, LogLevel minimum = LogLevel.Debug) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new FileLogger(categoryName, file, minimum);

    public void Dispose() => file.Dispose();
}

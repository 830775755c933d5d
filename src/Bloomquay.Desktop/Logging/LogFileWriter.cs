using System.Globalization;
using System.Text;

namespace Bloomquay.Desktop.Logging;

/// <summary>
/// One log file of this run in the logs folder, shared by every category. Lines are flushed as
/// they are written so that a crash leaves the last words on disk.
/// </summary>
public sealed class LogFileWriter : IDisposable
{
    private readonly Lock gate = new();
    private readonly StreamWriter writer;

    public LogFileWriter(string logsDirectory, DateTime utcNow)
    {
        Directory.CreateDirectory(logsDirectory);
        var stamp = utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        FilePath = Path.Combine(logsDirectory, $"bloomquay-{stamp}-{Environment.ProcessId}.log");
        writer = new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
        {
            AutoFlush = true,
        };
    }

    public string FilePath { get; }

    public void WriteLine(string line)
    {
        lock (gate)
            writer.WriteLine(line);
    }

    public void Dispose()
    {
        lock (gate)
            writer.Dispose();
    }
}

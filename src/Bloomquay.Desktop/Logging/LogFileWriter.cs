using System.Globalization;
using System.Text;

namespace Bloomquay.Desktop.Logging;

/// <summary>
/// One log file of this run in the logs folder, shared by every category. Lines are flushed as
/// they are written so that a crash leaves the last words on disk. The folder keeps the logs of
/// the last <see cref="KeptRuns"/> runs.
/// </summary>
public sealed class LogFileWriter : IDisposable
{
    public const int KeptRuns = 20;

    private readonly Lock gate = new();
    private readonly StreamWriter writer;

    public LogFileWriter(string logsDirectory, DateTime utcNow)
    {
        Directory.CreateDirectory(logsDirectory);
        RemoveOldLogs(logsDirectory);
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

    // Names start with the UTC time, so they sort oldest first.
    private static void RemoveOldLogs(string logsDirectory)
    {
        var logs = Directory.GetFiles(logsDirectory, "bloomquay-*.log").Order(StringComparer.Ordinal).ToList();
        foreach (var old in logs.Take(Math.Max(0, logs.Count - (KeptRuns - 1))))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another run may still be writing it; it goes next time.
            }
        }
    }
}

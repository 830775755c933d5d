using System.Globalization;
using System.Text;
using Bloomquay.Platform.Reports;

namespace Bloomquay.Desktop.Logging;

/// <summary>
/// One log file of this run in the logs folder, shared by every category. Lines are flushed as
/// they are written so that a crash leaves the last words on disk. The folder keeps the logs of
/// the last <see cref="KeptRuns"/> runs. A log that cannot be written never stops the game: the
/// failure is told once on standard error and later lines are dropped.
/// </summary>
public sealed class LogFileWriter : IDisposable
{
    public const int KeptRuns = 20;

    private readonly Lock gate = new();
    private readonly TextWriter fallback;
    private StreamWriter? writer;

    /// <param name="fallback">Where the one line about a failing log goes; standard error by default.</param>
    public LogFileWriter(string logsDirectory, DateTime utcNow, TextWriter? fallback = null)
    {
        this.fallback = fallback ?? Console.Error;
        var stamp = utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        FilePath = Path.Combine(logsDirectory, $"bloomquay-{stamp}-{Environment.ProcessId}.log");
        try
        {
            Directory.CreateDirectory(logsDirectory);
            RemoveOldLogs(logsDirectory);
            writer = new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
            {
                AutoFlush = true,
            };
        }
        catch (Exception e) when (IsFileFault(e))
        {
            GiveUp(e);
        }
    }

    public string FilePath { get; }

    /// <summary>The last lines written (kept even when the file cannot be written), for a crash report.</summary>
    public LogTail Tail { get; } = new(ReportText.LogLines);

    public void WriteLine(string line)
    {
        Tail.Add(line);
        lock (gate)
        {
            try
            {
                writer?.WriteLine(line);
            }
            catch (Exception e) when (IsFileFault(e))
            {
                GiveUp(e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                writer?.Dispose();
            }
            catch (Exception e) when (IsFileFault(e))
            {
                // What the disk refused was told when it refused it.
            }
            writer = null;
        }
    }

    private void GiveUp(Exception e)
    {
        var failed = writer;
        writer = null;
        try
        {
            failed?.Dispose();
        }
        catch (Exception again) when (IsFileFault(again))
        {
            // The buffered line is the one that just failed.
        }
        fallback.WriteLine($"bloomquay: the log {FilePath} cannot be written ({e.Message}); the game goes on without it");
    }

    private static bool IsFileFault(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;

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

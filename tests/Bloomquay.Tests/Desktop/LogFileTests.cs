using Bloomquay.Desktop.Logging;
using Microsoft.Extensions.Logging;

namespace Bloomquay.Tests.Desktop;

public sealed class LogFileTests
{
    [Fact]
    public void Each_run_writes_its_own_file_and_the_folder_keeps_the_last_runs()
    {
        var folder = Directory.CreateTempSubdirectory("bloomquay-logs-");
        try
        {
            for (var run = 0; run < LogFileWriter.KeptRuns + 5; run++)
                File.WriteAllText(Path.Combine(folder.FullName, $"bloomquay-20260101-0000{run:D2}-1.log"), "old");

            using (var provider = new FileLoggerProvider(new LogFileWriter(folder.FullName, new DateTime(2026, 12, 23, 7, 0, 0, DateTimeKind.Utc)), LogLevel.Information))
            {
                var logger = provider.CreateLogger("Bloomquay");
                logger.LogDebug("too detailed");
                logger.LogError("mainerr");
            }

            // File names begin with the run's date and time, so ordinal order puts the new
            // December log after the January ones and files[^1] is the run just written. The
            // provider is disposed by then, so its file is complete.
            var files = Directory.GetFiles(folder.FullName).Order(StringComparer.Ordinal).ToArray();
            Assert.Equal(LogFileWriter.KeptRuns, files.Length);
            Assert.EndsWith("error Bloomquay: mainerr" + Environment.NewLine, File.ReadAllText(files[^1]));
            Assert.DoesNotContain("too detailed", File.ReadAllText(files[^1]));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_last_lines_stay_in_memory_for_a_crash_report_even_when_the_file_cannot_be_written()
    {
        var blocked = Path.Combine(Path.GetTempPath(), $"bloomquay-not-a-folder-{Guid.NewGuid():N}");
        File.WriteAllText(blocked, "a file where the logs folder should be");
        try
        {
            using var writer = new LogFileWriter(blocked, new DateTime(2026, 12, 23, 7, 0, 0, DateTimeKind.Utc), TextWriter.Null);
            for (int i = 1; i <= 199; i++) writer.WriteLine($"line {i}");
            writer.WriteLine("failed\r\n   at Pot.Tap()\n   at Engine.Frame()");

            var lines = writer.Tail.Lines();

            Assert.Equal(200, lines.Count);
            Assert.Equal("line 3", lines[0]);
            Assert.Equal(["failed", "   at Pot.Tap()", "   at Engine.Frame()"], lines.TakeLast(3));
        }
        finally
        {
            File.Delete(blocked);
        }
    }
}

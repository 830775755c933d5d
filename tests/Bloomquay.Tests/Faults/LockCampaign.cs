using System.Diagnostics;
using Bloomquay.Desktop.Startup;
using Bloomquay.Tests.Desktop;
using Xunit.Abstractions;

namespace Bloomquay.Tests.Faults;

/// <summary>
/// The single-instance lock made hostile at random (a folder, a link to nothing, a link to a file,
/// a pipe, an immutable file where the file system has them), or held by a game that plays: a
/// start that cannot take the lock is one line and exit 2, and two games never share a directory.
/// </summary>
public sealed class LockCampaign(ITestOutputHelper output) : IDisposable
{
    private static readonly string[] Kinds = [.. HostileLocks.Kinds, "held"];
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bloomquay-lock-campaign-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_start_that_cannot_take_the_lock_is_refused_and_two_games_never_share_a_directory()
    {
        var random = new Random(909);
        var failures = new List<string>();
        int tries = Campaign.Tries(6), skipped = 0;
        for (int i = 0; i < tries; i++)
        {
            var kind = Kinds[i < Kinds.Length ? i : random.Next(Kinds.Length)];
            var data = Path.Combine(folder.FullName, "try" + i);
            Directory.CreateDirectory(data);
            var lockFile = Path.Combine(data, InstanceLock.FileName);
            Process? running = null;
            try
            {
                if (kind == "held") running = Holding(data);
                else if (!HostileLocks.Make(lockFile, kind)) { skipped++; continue; }
                var (exitCode, errors, _) = ProgramProcess.RunWith([], new Dictionary<string, string>(),
                    ["--headless", "--offline", "--seconds", "1", "--data-dir", data], Patience);
                var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
                if (exitCode != 2 || lines.Length != 1) failures.Add($"try {i} ({kind}): exit {exitCode}, {lines.Length} lines: {errors}");
                if (running is null && Directory.Exists(Path.Combine(data, "userData"))) failures.Add($"try {i} ({kind}): a game ran without the lock");
            }
            finally
            {
                if (running is { HasExited: false }) running.Kill();
                running?.WaitForExit();
                running?.Dispose();
                HostileLocks.Undo(lockFile, kind);
            }
        }
        Campaign.Report(output, "lock", tries, failures, $"{skipped} skipped (no immutable files here)");
    }

    private static Process Holding(string data)
    {
        var running = ProgramProcess.Start("--headless", "--offline", "--seconds", "100000", "--data-dir", data);
        SpinWait.SpinUntil(() => File.Exists(Path.Combine(data, "userData", "saves.dat")) || running.HasExited, TimeSpan.FromSeconds(30));
        return running;
    }
}

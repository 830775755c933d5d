using Bloomquay.Persistence;
using Bloomquay.Tests.Desktop;
using Xunit.Abstractions;

namespace Bloomquay.Tests.Faults;

/// <summary>
/// The real program killed with SIGKILL at random moments, over and over, on one data directory:
/// every time, what is left on disk loads, and nothing is ever taken for damage. The game saves
/// some thirty times a second headless, so kills land inside saves too.
/// </summary>
public sealed class KillLoopCampaign(ITestOutputHelper output) : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bloomquay-kill-");

    public void Dispose() => folder.Delete(recursive: true);

    private string UserData => Path.Combine(folder.FullName, "userData");

    [Fact]
    public void Killing_the_game_at_random_never_loses_or_damages_the_save()
    {
        var random = new Random(17);
        var failures = new List<string>();
        int tries = Campaign.Tries(30), insideSaves = 0;
        for (int i = 0; i < tries; i++)
        {
            var save = new FileInfo(Path.Combine(UserData, SaveFiles.FileName));
            var before = save.Exists ? save.LastWriteTimeUtc : DateTime.MinValue;
            using (var running = ProgramProcess.Start("--headless", "--offline", "--seconds", "100000", "--data-dir", folder.FullName))
            {
                // Past the start-up, into the run where this game saves every few moments.
                SpinWait.SpinUntil(() => Saved(save, before) || running.HasExited, TimeSpan.FromSeconds(30));
                // Every other kill waits for a save under way, so that many land inside one.
                var temporary = Path.Combine(UserData, SaveFiles.FileName + ".tmp");
                if (i % 2 == 0) Thread.Sleep(random.Next(0, 120));
                else SpinWait.SpinUntil(() => File.Exists(temporary) || running.HasExited, TimeSpan.FromSeconds(10));
                if (running.HasExited) failures.Add($"try {i}: the program ended by itself with {running.ExitCode}");
                running.Kill();
                running.WaitForExit();
            }
            if (File.Exists(Path.Combine(UserData, SaveFiles.FileName + ".tmp"))) insideSaves++;
            failures.AddRange(Check(i));
        }
        Campaign.Report(output, "kill -9 loop", tries, failures, $"{insideSaves} kills inside a save");
    }

    private static bool Saved(FileInfo save, DateTime before)
    {
        save.Refresh();
        return save.Exists && save.LastWriteTimeUtc != before;
    }

    // A kill between the two renames leaves only the backup: that is the save, and it must load.
    private IEnumerable<string> Check(int attempt)
    {
        if (Directory.GetFiles(UserData, "*.corrupt-*").Length > 0)
            yield return $"try {attempt}: a save was set aside as damaged";
        var kept = new[] { SaveFiles.FileName, SaveFiles.FileName + ".bak" }
            .Select(name => Path.Combine(UserData, name)).Where(File.Exists).ToList();
        if (kept.Count == 0)
            yield return $"try {attempt}: neither the save nor its backup is left";
        foreach (var path in kept)
        {
            if (LoadProblem(path) is { } problem)
                yield return $"try {attempt}: {Path.GetFileName(path)} does not load: {problem}";
        }
    }

    private static string? LoadProblem(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            SaveFormat.Read(file);
            return null;
        }
        catch (SaveFormatException e)
        {
            return e.Message;
        }
    }
}

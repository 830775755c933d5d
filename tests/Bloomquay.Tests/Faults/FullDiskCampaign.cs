/*
 * Fills or refuses storage, saves repeatedly and compares the save on disk with the last one that
 * succeeded. The tmpfs test plays once for a good save, fills the disk, plays on, then frees the
 * space; the other switches a fake storage between full and working inside one game. Both collect
 * failures in a list, and Campaign.Report asserts on it at the end, so one bad try does not hide
 * the next.
 */
using System.Diagnostics;
using Bloomquay.Persistence;
using Bloomquay.Tests.Desktop;
using Bloomquay.Tests.Persistence;
using Xunit.Abstractions;

namespace Bloomquay.Tests.Faults;

/// <summary>
/// A disk that fills up: the real program on a small tmpfs when the run may mount one (root), and
/// always the game on a storage that refuses writes at random. The last good save stays, no
/// temporary file is left, and saving resumes once there is space.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class FullDiskCampaign(ITestOutputHelper output) : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bloomquay-full-");
    /// <summary>
    /// True only after mount succeeded, so Dispose never unmounts a disk that was not there.
    /// </summary>
    private bool mounted;

    private string Disk => Path.Combine(folder.FullName, "disk");

    private string Data => Path.Combine(Disk, "data");

    private string Save => Path.Combine(Data, "userData", SaveFiles.FileName);

    public void Dispose()
    {
        // Has to come before the delete, as a mounted folder cannot be removed.
        if (mounted) Run("umount", Disk);
        folder.Delete(recursive: true);
    }

    [SkippableFact]
    public void The_program_on_a_full_tmpfs_keeps_its_save_and_saves_again_when_there_is_space()
    {
        Skip.IfNot(Environment.UserName == "root", "mounting a tmpfs needs root; the storage campaign covers the full disk");
        Directory.CreateDirectory(Disk);
        mounted = Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", Disk) == 0;
        Skip.IfNot(mounted, "this machine refuses to mount a tmpfs");
        // This run has space and writes the save that every later try is compared with.
        Assert.Equal(0, Play().ExitCode);
        var kept = File.ReadAllBytes(Save);
        var filler = Fill();

        var failures = new List<string>();
        int tries = Campaign.Tries(3);
        for (int i = 0; i < tries; i++)
        {
            var (exitCode, errors) = Play();
            if (exitCode != 0) failures.Add($"try {i}: exit {exitCode}: {errors}");
            // A full disk may cost one line of error output per run, not a stream of them.
            if (errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length > 1) failures.Add($"try {i}: more than one line: {errors}");
            if (!File.ReadAllBytes(Save).AsSpan().SequenceEqual(kept)) failures.Add($"try {i}: the last good save changed");
            if (Directory.GetFiles(Path.GetDirectoryName(Save)!, "*.tmp").Length > 0) failures.Add($"try {i}: a temporary file was left");
        }
        File.Delete(filler);
        Assert.Equal(0, Play().ExitCode);

        // Here a changed save is the success: equal bytes would mean the last run wrote nothing.
        Assert.False(File.ReadAllBytes(Save).AsSpan().SequenceEqual(kept), "saving did not resume once there was space");
        Campaign.Report(output, "full tmpfs", tries, failures);
    }

    [Fact]
    public void A_storage_that_refuses_writes_at_random_never_costs_the_last_good_save()
    {
        using var game = new SaveFixture();
        // Taken before the game starts and counted after the loop, so it gathers the messages of
        // the whole run.
        var told = game.Told;
        game.StartAndLoad();
        // The fixed seed repeats the same sequence of refusals, so a failing try can be run again.
        var random = new Random(99);
        var failures = new List<string>();
        // NaN until a save succeeds; before that there is no good save to compare with.
        double lastSaved = double.NaN;
        int tries = Campaign.Tries(300), refusals = 0;
        for (int i = 0; i < tries; i++)
        {
            game.Storage.DiskFull = random.Next(3) == 0;
            // Each try saves a different amount, which tells the saves apart. If try 4 is written
            // and 5 and 6 are refused, the file must still read 4.
            game.Data.Oxygen = i;
            game.Persist.Save();
            if (game.Storage.DiskFull) refusals++;
            else lastSaved = i;
            if (double.IsNaN(lastSaved)) continue;
            if (SaveSamples.Read(File.ReadAllBytes(game.SavePath)).Oxygen != lastSaved) failures.Add($"try {i}: the save is not the last good one");
            if (game.FilesInUserData().Any(name => name.EndsWith(".tmp", StringComparison.Ordinal))) failures.Add($"try {i}: a temporary file was left");
        }
        if (refusals > 0 && told.Count == 0) failures.Add("the player was never told that saving failed");
        Campaign.Report(output, "failing storage", tries, failures, $"{refusals} refused saves, the player told {told.Count} times");
    }

    private (int ExitCode, string Errors) Play() =>
        ProgramProcess.Run([], "--headless", "--offline", "--seconds", "2", "--data-dir", Data);

    // Takes every byte left on the disk.
    private string Fill()
    {
        var filler = Path.Combine(Disk, "filler");
        using var file = File.Create(filler);
        var block = new byte[4096];
        // Writes blocks until the disk refuses one; that exception is the only way out of the
        // loop. The file stays behind, and the caller deletes it to give the space back.
        try
        {
            while (true) file.Write(block);
        }
        catch (IOException)
        {
            return filler;
        }
    }

    private static int Run(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
        // Each argument is passed on its own, so a path with spaces needs no quoting.
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}

using System.Diagnostics;
using Bloomquay.Persistence;
using Bloomquay.Platform;
using Bloomquay.Tests.Desktop;
using Xunit.Abstractions;

namespace Bloomquay.Tests.Faults;

/// <summary>
/// The real program, over and over, with one of the files it opens made hostile at random: a pipe
/// with no one at its other end, a link to a device, a sparse file of gigabytes, a folder, a link
/// to nothing, random bytes, bytes that are not UTF-8; in the data directory while a game plays, or
/// given to an option or a tool command. A small heap turns a read without bound into a crash.
/// </summary>
public sealed class HostileFilesCampaign(ITestOutputHelper output) : IDisposable
{
    private static readonly Dictionary<string, string> SmallHeap = new() { ["DOTNET_GCHeapHardLimit"] = "0x30000000" };
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    // Where a game in play meets the file: the data directory's names, the snapshot folder's among them.
    private static readonly string[] InGame =
    [
        "userData/saves.dat", "userData/saves.dat.bak", "userData/saves.dat.tmp", "stats.json", "stats.json.tmp", "prefs.json",
        "prefs.json.tmp", "notifications.json", "notifications.json.tmp", "analytics-app.jsonl", "analytics-second.jsonl",
        "social.jsonl", "history", "history/20260101T000000000Z-play-0.dat",
    ];

    private static readonly string[] Options = ["--import-save", "--settings", "--script", "check-params", "simulate"];

    private static readonly string[] Kinds = ["pipe", "zero", "huge", "folder", "dangling", "garbage", "not utf-8"];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bloomquay-hostile-campaign-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_hostile_file_anywhere_the_program_reads_never_hangs_crashes_or_loses_the_save()
    {
        var random = new Random(27);
        var failures = new List<string>();
        int tries = Campaign.Tries(14), hostileSaves = 0;
        var data = Path.Combine(folder.FullName, "data");
        // Two runs: a save and its backup, the game the campaign must never lose.
        for (int run = 0; run < 2; run++) Play(data, []);
        int level = Level(Path.Combine(data, "userData", SaveFiles.FileName))!.Value;
        for (int i = 0; i < tries; i++)
        {
            string kind = Kinds[random.Next(Kinds.Length)];
            bool inGame = i % 3 != 2;
            string target = inGame ? InGame[random.Next(InGame.Length)] : Options[random.Next(Options.Length)];
            string path = inGame ? Path.Combine(data, target) : Path.Combine(folder.FullName, "given", target == "check-params" || target == "simulate" ? "flowers_params.json" : "file");
            if (target.StartsWith("userData/saves.dat", StringComparison.Ordinal) && !target.EndsWith(".tmp", StringComparison.Ordinal)) hostileSaves++;
            Remove(path);
            Make(path, kind, random);
            var (exitCode, errors, hung) = Play(data, inGame ? [] : Arguments(target, path));
            string what = $"try {i}: {kind} as {target}";
            if (hung) failures.Add($"{what}: the program did not finish within {Patience.TotalSeconds} s");
            else if (exitCode is not (0 or 1 or 2)) failures.Add($"{what}: exit {exitCode}: {errors}");
            else if (errors.Contains("   at ", StringComparison.Ordinal) || (target != "simulate" && errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length > 1))
                failures.Add($"{what}: a stack trace or more than one line on standard error: {errors}");
            if (Kept(data) is not { } kept || kept < level) failures.Add($"{what}: the save was lost");
            Remove(path);
            Clean(data);
        }
        Campaign.Report(output, "hostile files", tries, failures, $"{hostileSaves} tries on the save or its backup");
    }

    private (int ExitCode, string Errors, bool Hung) Play(string data, string[] arguments)
    {
        string[] options = arguments.Length > 0 ? arguments : ["--headless", "--offline", "--seconds", "2", "--data-dir", data];
        var program = Path.Combine(AppContext.BaseDirectory, "Bloomquay.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in options.Prepend(program)) start.ArgumentList.Add(argument);
        foreach (var (name, value) in SmallHeap) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, "", true);
        }
        return (process.ExitCode, errors.Result, false);
    }

    private string[] Arguments(string option, string path) => option switch
    {
        "check-params" => ["check-params", Path.GetDirectoryName(path)!],
        "simulate" => ["simulate", "--hours", "0.5", "--params", Path.GetDirectoryName(path)!, "--report", Path.Combine(folder.FullName, "report")],
        "--import-save" => ["--import-save", path, "--data-dir", Path.Combine(folder.FullName, "data")],
        _ => ["--headless", "--offline", "--seconds", "1", option, path, "--data-dir", Path.Combine(folder.FullName, "data")],
    };

    // The level of the save the next start would load: the save, else its backup, else a snapshot.
    private static int? Kept(string data) =>
        new[] { Path.Combine(data, "userData", SaveFiles.FileName), Path.Combine(data, "userData", SaveFiles.FileName + ".bak") }
            .Concat(Directory.Exists(Path.Combine(data, "history")) ? Directory.GetFiles(Path.Combine(data, "history"), "*.dat").OrderDescending() : [])
            .Select(Level).FirstOrDefault(level => level is not null);

    private static int? Level(string path)
    {
        try
        {
            // A pipe left in the history would hold this look for ever, as it would the game.
            if (RegularFile.KindOf(path) != FileKind.Regular) return null;
            using var file = File.OpenRead(path);
            return SaveFormat.Read(file).Level;
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // What the game set aside stays out of the next try's way; the save and its backup stay.
    private static void Clean(string data)
    {
        foreach (var aside in Directory.EnumerateFileSystemEntries(data, "*.corrupt-*", SearchOption.AllDirectories).ToList()) Remove(aside);
    }

    private static void Remove(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is not null || entry.Exists) entry.Delete();
        else if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
    }

    private static void Make(string path, string kind, Random random)
    {
        if (kind is "garbage" or "not utf-8")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var bytes = new byte[random.Next(1, 64 * 1024)];
            random.NextBytes(bytes);
            if (kind == "not utf-8") bytes = [.. "{\"name\": \""u8, 0xc3, 0x28, 0xff, .. "\"}"u8];
            File.WriteAllBytes(path, bytes);
            return;
        }
        if (kind == "dangling")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.CreateSymbolicLink(path, path + ".gone");
            return;
        }
        HostileFilesTests.Make(path, kind);
    }
}

/*
 * Starts the program as a separate process on files built by Make, then judges it by its exit
 * code, its error output and the files it leaves. The two tables pair a file name or an option
 * with a kind of hostile file, and each pair is a test run in its own temporary folder. The small
 * heap and the time limit are there so that an endless read or a blocked open ends as a failed
 * test. Make relies on mkfifo and /dev/zero, so the tests need a Unix-like system.
 */
using System.Diagnostics;

namespace Bloomquay.Tests.Desktop;

/// <summary>
/// The real program among files that would hang or exhaust it: pipes, links to a device, files
/// far larger than anything the game writes. Nothing blocks and nothing is read without bound: a
/// running game sets the file aside and plays on; an option's file is one line and exit 2.
/// </summary>
public sealed class HostileFilesTests : IDisposable
{
    // A read without bound fails fast under this heap instead of taking the machine's memory.
    private static readonly Dictionary<string, string> SmallHeap = new() { ["DOTNET_GCHeapHardLimit"] = "0x30000000" };
    /// <summary>
    /// Opening a pipe that nobody writes to can block for ever, so each run is given this bound,
    /// ample for a game of two seconds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bloomquay-hostile-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Not created in advance: Make creates the folders above the file it places, and the program
    /// gets the path through --data-dir.
    /// </summary>
    private string Data => Path.Combine(folder.FullName, "data");

    /// <summary>What the game opens while it plays, each made hostile in place: the game sets it aside and saves.</summary>
    public static TheoryData<string, string> InGame => new()
    {
        { "userData/saves.dat", "pipe" },
        { "userData/saves.dat", "zero" },
        { "userData/saves.dat.tmp", "pipe" },
        { "stats.json.tmp", "pipe" },
        { "prefs.json", "pipe" },
        { "stats.json", "pipe" },
        { "notifications.json", "pipe" },
        { "analytics-app.jsonl", "pipe" },
        { "social.jsonl", "pipe" },
        { "prefs.json", "zero" },
        { "notifications.json", "zero" },
        { "stats.json", "zero" },
        { "stats.json", "huge" },
        { "stats.json", "not json" },
    };

    [Theory]
    [MemberData(nameof(InGame))]
    public void A_file_of_the_data_directory_that_would_hang_or_exhaust_the_game_is_set_aside_and_the_game_plays(string name, string kind)
    {
        // The file must be in place before the program starts, since the game meets it while
        // loading or at its first save.
        Make(Path.Combine(Data, name), kind);

        var (exitCode, errors, _) = ProgramProcess.RunWith([], SmallHeap, ["--headless", "--offline", "--seconds", "2", "--data-dir", Data], Patience);

        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        Assert.True(File.Exists(Path.Combine(Data, "userData", "saves.dat")), "the game did not load and save: " + errors);
        var parent = Path.GetDirectoryName(Path.Combine(Data, name))!;
        // Set aside means renamed in the same folder: stats.json becomes stats.json.corrupt- with
        // an ending that varies, so only the start is compared.
        Assert.Contains(Directory.GetFileSystemEntries(parent), entry => Path.GetFileName(entry).StartsWith(Path.GetFileName(name) + ".corrupt-", StringComparison.Ordinal));
    }

    /// <summary>A file an option names, or one its command reads: one line, exit 2, before any game runs.</summary>
    public static TheoryData<string, string, string> OptionFiles => new()
    {
        { "--import-save", "pipe", "not a regular file" },
        { "--import-save", "zero", "not a regular file" },
        { "--import-save", "huge", "larger than" },
        { "--settings", "pipe", "not a regular file" },
        { "--settings", "zero", "not a regular file" },
        { "--settings", "huge", "larger than" },
        { "--script", "pipe", "not a regular file" },
        { "--replay", "pipe", "not a regular file" },
        { "--replay", "zero", "not a regular file" },
        { "check-params", "pipe", "not a regular file" },
        { "check-params", "zero", "not a regular file" },
        { "check-params", "huge", "larger than" },
        { "simulate", "zero", "not a regular file" },
        { "deuteranopia", "pipe", "not a regular file" },
        { "deuteranopia", "zero", "not a regular file" },
        { "deuteranopia", "huge", "larger than" },
    };

    [Theory]
    [MemberData(nameof(OptionFiles))]
    public void A_file_given_to_the_program_that_would_hang_or_exhaust_it_is_one_line_and_exit_2(string option, string kind, string expected)
    {
        var parameters = Path.Combine(folder.FullName, "params");
        Directory.CreateDirectory(parameters);
        // check-params and simulate take a folder, so the hostile file goes inside it under the
        // name of a parameter file. The others take the path of the file itself.
        var file = option is "check-params" or "simulate" ? Path.Combine(parameters, "flowers_params.json") : Path.Combine(folder.FullName, "given");
        Make(file, kind);
        // The last arm serves --settings and --script, which belong to an ordinary run. That run
        // is headless and one second long, so a file wrongly accepted would end in exit 0 and fail
        // the test.
        string[] arguments = option switch
        {
            "check-params" => ["check-params", parameters],
            "simulate" => ["simulate", "--hours", "1", "--params", parameters, "--report", Path.Combine(folder.FullName, "report")],
            "--import-save" => ["--import-save", file, "--data-dir", Data],
            "--replay" => ["--replay", file],
            "deuteranopia" => ["deuteranopia", file, Path.Combine(folder.FullName, "seen.png")],
            _ => ["--headless", "--offline", "--seconds", "1", option, file, "--data-dir", Data],
        };

        var (exitCode, errors, _) = ProgramProcess.RunWith([], SmallHeap, arguments, Patience);

        Assert.True(exitCode == 2, $"exit {exitCode}: {errors}");
        // Single fails on no line as well as on two, so a stack trace printed after the message
        // would not pass.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line);
    }

    [Theory]
    [InlineData("zero")]
    [InlineData("folder")]
    [InlineData("huge")]
    public void Exporting_a_save_that_is_no_save_is_one_line_and_exit_2(string kind)
    {
        // The hostile file takes the place of the save itself, so the export has to fail while
        // reading, and all three kinds must give the same message.
        Make(Path.Combine(Data, "userData", "saves.dat"), kind);

        var (exitCode, errors, _) = ProgramProcess.RunWith([], SmallHeap, ["--export-save", Path.Combine(folder.FullName, "code.txt"), "--data-dir", Data], Patience);

        Assert.True(exitCode == 2, $"exit {exitCode}: {errors}");
        Assert.Contains("no readable save", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // A refused export must not leave an empty or partial code file behind.
        Assert.False(File.Exists(Path.Combine(folder.FullName, "code.txt")));
    }

    /// <summary>
    /// Creates one hostile file at the path, along with any missing folders above it. An unknown
    /// kind throws, so a misspelt entry in a table fails instead of testing nothing.
    /// </summary>
    internal static void Make(string path, string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case "pipe":
                // The .NET library has no call that makes a named pipe in the file system, hence
                // the external command. The wait makes sure the pipe exists before the program is
                // started.
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            case "zero":
                // The device yields zero bytes without end, so reading the link to its end would
                // never finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            // The size is 3,221,225,472 bytes, four times the heap limit of 768 MiB. The long
            // literal matters, as 3 << 30 does not fit an int.
            case "huge":
                // Sparse: three gigabytes that take no room on the disk.
                using (var file = File.Create(path)) file.SetLength(3L << 30);
                break;
            case "not json":
                // Small and readable, so it is the parsing that fails here, not the opening or the
                // size.
                File.WriteAllText(path, "{ not json");
                break;
            default:
                throw new ArgumentException("no such kind: " + kind);
        }
    }
}

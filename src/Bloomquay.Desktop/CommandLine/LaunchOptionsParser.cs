/*
 * Turns the program's argument list into a LaunchOptions record. Parse walks the list once by
 * index, and the helpers that read a value take that index by reference and move it onto the value
 * they consumed. Values are checked as they are met, paths against the file system too; once the
 * list is used up, the rules between options are applied, and only then is the record built. No
 * state is kept between calls: the file system and the environment lookup passed in are the inputs
 * besides the arguments.
 */
using System.Globalization;
using Bloomquay.Engine;
using Bloomquay.Platform;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Desktop.CommandLine;

/// <summary>Reads the program's options; every mistake becomes one <see cref="CommandLineException"/>.</summary>
public static class LaunchOptionsParser
{
    /// <summary>
    /// Parse does not read this text, so an option added to or renamed in its switch has to be
    /// changed here by hand. The same holds for the language codes, which LanguageCode takes from
    /// Languages instead.
    /// </summary>
    public const string Usage = """
        usage: Bloomquay.Desktop [options]
          --data-dir DIR       the persistent data directory
          --headless           no window: frames run on a simulated clock as fast as possible
          --seconds N          run N seconds of game time, then quit (the game saves)
          --clock-offset S     start the simulated clock S seconds after the real one (headless only)
          --script FILE        run the automation script FILE, then quit
          --screenshot FILE    save the window as PNG after --seconds or at the end of the script
          --offline            report no network: remote parameters are not fetched
          --settings FILE      deployment settings (JSON)
          --export-save FILE   write the save as a save code to FILE, then exit
          --import-save FILE   replace the save by the code in FILE (checked first), then exit
          --language CODE      the language of the texts: en, de, fr, es, pt-BR, ru (default: the system's)
          --developer          developer mode: the cheat panel (F12, floor 10), the debug panel, F9 fails a frame
          --record FILE        write the session's input to the script FILE (the save at start beside it)
          --replay PATH        replay a crash report's folder (or a recorded script) headless, then exit:
                               1 if its failure came back (or the recording reached another record)
          --version            show the program's version
          --help               show this text
        """;

    /// <summary>
    /// Expects the arguments without a program name, since a first word that lacks the leading
    /// dashes is refused. The environment function maps a variable's name to its value, or null
    /// when it is unset. Help and version are returned as flags after the same checks, so an
    /// unknown option beside --help still throws.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        // Besides catching repeats, its count tells the --replay rule below how many different
        // options were given.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        string? dataDirectory = null, script = null, screenshot = null, settings = null, exportSave = null, importSave = null, language = null;
        string? record = null, replay = null;
        // Null means not given, which zero could not express: --clock-offset 0 without --headless
        // is still refused, and --seconds 0 still counts as an end for a headless run.
        double? seconds = null, clockOffset = null;
        bool headless = false, offline = false, developer = false, help = false, version = false;

        for (var i = 0; i < args.Count; i++)
        {
            // The helpers step over the values they read, so i stands on an option here. A stray
            // word, such as the 5 in "--headless 5", therefore arrives at this check and is
            // refused.
            var option = args[i];
            if (!option.StartsWith("--", StringComparison.Ordinal))
                throw new CommandLineException($"unexpected argument '{option}' (options start with --; see --help)");
            // A repeat is an error rather than a silent choice between the first and the last
            // value.
            if (!seen.Add(option))
                throw new CommandLineException($"{option} is given more than once");

            // The first mistake in the order typed is the one reported, and any mistake in a
            // single option comes before the rules on combinations.
            switch (option)
            {
                case "--data-dir": dataDirectory = PathValue(args, ref i, option); break;
                case "--script": script = ExistingFile(PathValue(args, ref i, option), option); break;
                case "--screenshot": screenshot = PathValue(args, ref i, option); break;
                case "--settings": settings = ExistingFile(PathValue(args, ref i, option), option); break;
                case "--export-save": exportSave = PathValue(args, ref i, option); break;
                case "--import-save": importSave = ExistingFile(PathValue(args, ref i, option), option); break;
                case "--record": record = WritableFile(PathValue(args, ref i, option), option); break;
                case "--replay": replay = Existing(PathValue(args, ref i, option), option); break;
                case "--seconds": seconds = Seconds(args, ref i, option, allowNegative: false); break;
                case "--clock-offset": clockOffset = Seconds(args, ref i, option, allowNegative: true); break;
                case "--language": language = LanguageCode(args, ref i, option); break;
                case "--headless": headless = true; break;
                case "--offline": offline = true; break;
                case "--developer": developer = true; break;
                case "--help": help = true; break;
                case "--version": version = true; break;
                default: throw new CommandLineException($"unknown option {option} (see --help)");
            }
        }

        if (exportSave is not null && importSave is not null)
            throw new CommandLineException("--export-save and --import-save cannot be given together");
        // True for the two modes that move a save and exit without playing, which is why options
        // that steer a session are refused beside them.
        bool transfer = exportSave is not null || importSave is not null;
        if (transfer && (headless || seconds is not null || script is not null || screenshot is not null))
            throw new CommandLineException("--export-save and --import-save only work with --data-dir");
        // Repeats have already thrown, so a count above one means some other option is present.
        // Even --offline or --data-dir beside --replay is refused.
        if (replay is not null && seen.Count > 1)
            throw new CommandLineException("--replay works alone: the report or recording says how its session ran");
        if (record is not null && transfer)
            throw new CommandLineException("--record records a game session; it cannot be used with --export-save or --import-save");
        if (clockOffset is not null && !headless)
            throw new CommandLineException("--clock-offset only works with --headless");
        if (screenshot is not null && headless)
            throw new CommandLineException("--screenshot needs a window; it cannot be used with --headless");
        if (screenshot is not null && seconds is null && script is null)
            throw new CommandLineException("--screenshot needs --seconds or --script to know when to take it");
        // Help and version are exempt because they only print, so no endless run can follow from
        // them.
        if (headless && seconds is null && script is null && !help && !version)
            throw new CommandLineException("--headless needs --seconds or --script, or it would never end");

        // Built last, so the data directory is resolved only for a command line that passed every
        // check. The locale lookup takes an empty variable as unset and stops at the first usable
        // one: with LC_ALL empty, LC_MESSAGES unset and LANG at de_DE.UTF-8, the result is
        // de_DE.UTF-8.
        return new LaunchOptions
        {
            DataDirectory = DataDirectory.Resolve(dataDirectory, environment).Path,
            Headless = headless,
            Seconds = seconds,
            ClockOffsetSeconds = clockOffset ?? 0,
            ScriptPath = script,
            ScreenshotPath = screenshot,
            Offline = offline,
            Language = language,
            SystemLocale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(environment).FirstOrDefault(value => !string.IsNullOrEmpty(value)),
            SettingsPath = settings,
            ExportSavePath = exportSave,
            ImportSavePath = importSave,
            RecordPath = record,
            ReplayPath = replay,
            Developer = developer,
            ShowHelp = help,
            ShowVersion = version,
        };
    }

    /// <summary>
    /// Reads the argument after the option and leaves i on it, so the loop's own increment goes on
    /// to the next option. The parameter what completes the error message.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i, string option, string what)
    {
        // A following word with two dashes is taken as the next option, so "--script --headless"
        // reports a missing file. A single dash passes, which lets "--clock-offset -30" work.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException($"{option} needs {what}");
        // With i at 0 in "--seconds 5", this returns "5" and leaves i at 1; the loop then
        // continues at 2.
        return args[++i];
    }

    // The pseudo-language is accepted too: it is how the layouts are tried by hand.
    private static string LanguageCode(IReadOnlyList<string> args, ref int i, string option)
    {
        // Built from the language table so that both error messages list the codes that table
        // holds.
        var codes = string.Join(", ", Languages.All.Select(language => language.Code));
        var value = Value(args, ref i, option, "a language code (" + codes + ")");
        // Returns the code as the table spells it, not the text that was typed.
        return Languages.Find(value)?.Code ?? throw new CommandLineException($"{option} {value} is not a language of the game ({codes})");
    }

    /// <summary>
    /// The path is made absolute against the current directory at parse time, so a later change of
    /// directory does not alter its meaning.
    /// </summary>
    private static string PathValue(IReadOnlyList<string> args, ref int i, string option)
    {
        var value = Value(args, ref i, option, "a path");
        // Must come before GetFullPath, which throws an ArgumentException on an empty path or a
        // null character, and that would not reach the user as a command line error.
        if (string.IsNullOrWhiteSpace(value) || value.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            throw new CommandLineException($"{option}: '{value}' is not a usable path");
        return Path.GetFullPath(value);
    }

    /// <summary>
    /// File.Exists is false for a folder, so naming a folder here gives the same error as a missing
    /// file.
    /// </summary>
    private static string ExistingFile(string path, string option) =>
        File.Exists(path) ? path : throw new CommandLineException($"{option}: no such file: {path}");

    /// <summary>
    /// A replay may be a crash report's folder or a single recorded script, so either kind passes.
    /// </summary>
    private static string Existing(string path, string option) =>
        File.Exists(path) || Directory.Exists(path) ? path : throw new CommandLineException($"{option}: no such file or folder: {path}");

    /// <summary>
    /// Checks the place without creating anything. A file that already exists passes; what must
    /// exist is the folder around it.
    /// </summary>
    private static string WritableFile(string path, string option)
    {
        if (Directory.Exists(path)) throw new CommandLineException($"{option}: {path} is a folder; give the script's file name");
        // Null is what GetDirectoryName gives for a root, which has no folder above it to check.
        var folder = Path.GetDirectoryName(path);
        return folder is null || Directory.Exists(folder) ? path : throw new CommandLineException($"{option}: no folder {folder}");
    }

    /// <summary>
    /// Shared by the run length, which may be zero but not negative, and the clock offset, which
    /// may be either sign.
    /// </summary>
    private static double Seconds(IReadOnlyList<string> args, ref int i, string option, bool allowNegative)
    {
        var text = Value(args, ref i, option, "a number of seconds");
        // The invariant culture reads "1.5" alike on every system and refuses "1,5". The finite
        // check is needed because parsing accepts "NaN" and turns a number too large, such as
        // 1e999, into infinity.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            || !double.IsFinite(value))
            throw new CommandLineException($"{option}: '{text}' is not a number of seconds");
        if (!allowNegative && value < 0)
            throw new CommandLineException($"{option}: '{text}' must not be negative");
        // A finite double can still be far too large for the clock, so this limit is tested apart
        // from the parsing.
        if (!ClockSpan.Fits(value))
            throw new CommandLineException($"{option}: '{text}' is beyond what the clock can represent (at most {ClockSpan.LongestSeconds:0} s)");
        return value;
    }
}

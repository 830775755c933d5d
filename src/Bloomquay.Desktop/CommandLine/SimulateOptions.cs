/*
 * Converts between the simulate command's arguments and its plan, in both directions. Parse reads
 * the arguments through helpers that advance a shared index, checks the combinations and builds
 * the settings and the plan around them. OneRunArguments does the reverse for a single run:
 * RunProcesses starts a child with its result, and the child's Parse must arrive at the same
 * settings. An option that affects how a run plays therefore has to be handled in both methods.
 */
using System.Globalization;
using Bloomquay.Simulation;

namespace Bloomquay.Desktop.CommandLine;

/// <summary>
/// The simulate command's options: the plan of runs, where the report goes, and, for a run that
/// a parent simulation started as a process of its own, the file its summary goes to.
/// </summary>
public sealed record SimulateOptions(SimulationPlan Plan, string ReportDirectory, string? OneRunFile)
{
    /// <summary>The option a parent gives the runs it starts; it is not in the usage.</summary>
    public const string OneRun = "--one-run";

    /// <summary>
    /// A year of 365 days, 8760 hours; --days is held to the same span by dividing by 24.
    /// </summary>
    private const double MaxHours = 24 * 365, MaxTapsPerSecond = 60;
    /// <summary>
    /// The highest seed plus the most runs stays near 1,000,001,000, well within an int, so
    /// numbering the runs upward from the first seed cannot overflow.
    /// </summary>
    private const int MaxRuns = 1000, MaxSeed = 1_000_000_000;

    /// <summary>
    /// Takes the arguments after the command's name. Folders are checked while reading, but none is
    /// created here.
    /// </summary>
    public static SimulateOptions Parse(IReadOnlyList<string> args)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Null marks an option not given, which the rule of exactly one of the two relies on.
        double? hours = null, days = null;
        (double Min, double Max) taps = (3, 3);
        string? parameters = null, compare = null, keep = null, oneRun = null, sessions = null;
        string report = Directory.GetCurrentDirectory();
        bool adverts = false;
        double fillRate = 1;
        int runs = 1, seed = 1;
        for (int i = 0; i < args.Count; i++)
        {
            // There is no separate test for the leading dashes: a bare word matches no case and
            // ends in the unknown argument error.
            var option = args[i];
            if (!seen.Add(option)) throw new CommandLineException($"{option} is given more than once");
            switch (option)
            {
                // Number excludes its lower bound, so a length of 0 is refused while 8760 passes.
                case "--hours": hours = Number(args, ref i, option, 0, MaxHours); break;
                case "--days": days = Number(args, ref i, option, 0, MaxHours / 24); break;
                case "--sessions": sessions = Value(args, ref i, option, "a pattern such as \"15m play, 4h away\""); break;
                case "--taps-per-second": taps = Rates(args, ref i, option); break;
                case "--runs": runs = Whole(args, ref i, option, 1, MaxRuns); break;
                case "--seed": seed = Whole(args, ref i, option, 0, MaxSeed); break;
                case "--fill-rate": fillRate = Number(args, ref i, option, 0, 1); break;
                case "--params": parameters = ParameterFolder(args, ref i, option); break;
                case "--compare": compare = ParameterFolder(args, ref i, option); break;
                case "--report": report = Folder(args, ref i, option, mustExist: false); break;
                case "--keep-data": keep = EmptyFolder(args, ref i, option); break;
                case "--adverts": adverts = true; break;
                case OneRun: oneRun = Value(args, ref i, option, "a file"); break;
                default: throw new CommandLineException($"simulate: unknown argument {option} (see simulate --help)");
            }
        }
        if (hours is not null && days is not null) throw new CommandLineException("simulate takes --hours or --days, not both");
        // Both being set was refused just above, so this is null only when neither was given, and
        // the later days!.Value cannot meet a null.
        if ((hours ?? days) is null) throw new CommandLineException("simulate needs --hours or --days");
        SessionPattern? pattern;
        try
        {
            // A null pattern means play without a break. The FormatException of a bad pattern is
            // turned into the exception type used for the other mistakes.
            pattern = sessions is null ? null : SessionPattern.Parse(sessions);
        }
        catch (FormatException e)
        {
            throw new CommandLineException($"--sessions: {e.Message}");
        }
        // Only hours are stored, so --days 2 becomes 48. The tap rate is the low end of the range,
        // which for a single rate is the rate itself.
        var settings = new SimulationSettings
        {
            Hours = hours ?? days!.Value * 24,
            Sessions = pattern,
            ParameterFolder = parameters,
            TapsPerSecond = taps.Min,
            Adverts = adverts,
            AdFillRate = fillRate,
            Seed = seed,
        };
        // The range is set only when its ends differ, so "3-3" is the same as plain 3.
        var plan = new SimulationPlan
        {
            Settings = settings,
            Runs = runs,
            TapsRange = taps.Max > taps.Min ? taps : null,
            CompareFolder = compare,
            KeptData = keep,
        };
        // Needs the finished plan to ask whether it is single. Without this check the child role
        // would play the first run and silently drop the others.
        if (oneRun is not null && !plan.Single) throw new CommandLineException($"{OneRun} plays one run of one tuning");
        return new SimulateOptions(plan, report, oneRun);
    }

    /// <summary>The command line that plays exactly these settings as one run and writes its summary to <paramref name="summaryFile"/>.</summary>
    public static IReadOnlyList<string> OneRunArguments(SimulationSettings settings, string summaryFile)
    {
        // The round-trip format in the invariant culture gives the child exactly the same double,
        // whatever the system's number format.
        static string Text(double value) => value.ToString("R", CultureInfo.InvariantCulture);
        // The length goes out as hours even if the user typed days, because the settings keep no
        // days. --runs and --compare are left out, and their defaults make the child's plan a
        // single run.
        var args = new List<string> { SimulateCommand.Name, "--hours", Text(settings.Hours) };
        if (settings.Sessions is { } pattern) args.AddRange(["--sessions", pattern.Text]);
        if (settings.ParameterFolder is { } folder) args.AddRange(["--params", folder]);
        args.AddRange(["--taps-per-second", Text(settings.TapsPerSecond), "--seed", settings.Seed.ToString(CultureInfo.InvariantCulture), "--fill-rate", Text(settings.AdFillRate)]);
        if (settings.Adverts) args.Add("--adverts");
        // The child applies the empty folder rule again, so nothing may be put into this folder
        // before it starts.
        if (settings.DataDirectory is { } data) args.AddRange(["--keep-data", data]);
        args.AddRange([OneRun, summaryFile]);
        return args;
    }

    /// <summary>
    /// Moves i onto the value it returns. A word starting with two dashes counts as the next
    /// option, not as a value.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i, string option, string what)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new CommandLineException($"{option} needs {what}");
        return args[++i];
    }

    /// <summary>
    /// Unlike Value, this does not look for dashes: in "--hours --days 3" the text "--days" is
    /// taken and refused as not a number.
    /// </summary>
    private static double Number(IReadOnlyList<string> args, ref int i, string option, double min, double max)
    {
        if (i + 1 >= args.Count) throw new CommandLineException($"{option} needs a number");
        return Parsed(args[++i], option, min, max);
    }

    /// <summary>
    /// The range is open below and closed above: with 0 and 1, the text "0" is refused and "1"
    /// accepted. Rates uses it for both ends of a range.
    /// </summary>
    private static double Parsed(string text, string option, double min, double max)
    {
        // NaN and infinities can come out of the parsing, including from a number too large for a
        // double, so finiteness is tested before the bounds.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
            throw new CommandLineException($"{option}: '{text}' is not a number");
        if (value <= min || value > max) throw new CommandLineException($"{option}: '{text}' must be above {min} and at most {max}");
        return value;
    }

    /// <summary>
    /// Both bounds are allowed here, unlike in Parsed, so --seed 0 and --runs 1 pass.
    /// </summary>
    private static int Whole(IReadOnlyList<string> args, ref int i, string option, int min, int max)
    {
        if (i + 1 >= args.Count) throw new CommandLineException($"{option} needs a whole number");
        var text = args[++i];
        // NumberStyles.None admits digits only, so "+3", "-1" and " 3" fail. A number too large
        // for an int fails in the parsing and gets the same message.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
            throw new CommandLineException($"{option}: '{text}' is not a whole number from {min} to {max}");
        return value;
    }

    // One rate, or a range A-B that each run draws its own rate from.
    private static (double Min, double Max) Rates(IReadOnlyList<string> args, ref int i, string option)
    {
        if (i + 1 >= args.Count) throw new CommandLineException($"{option} needs a number or a range such as 1-3");
        var text = args[++i];
        // The dash between two rates, not the sign of an exponent.
        int dash = Enumerable.Range(1, Math.Max(0, text.Length - 1)).FirstOrDefault(at => text[at] == '-' && text[at - 1] is not ('e' or 'E'), -1);
        // The search starts at the second character, so "-3" has no separating dash and is refused
        // by Parsed as not above 0. In "1e-1-3" the dash after the e is skipped and the one at
        // index 4 splits the text into "1e-1" and "3".
        if (dash < 0)
        {
            double rate = Parsed(text, option, 0, MaxTapsPerSecond);
            return (rate, rate);
        }
        // A missing end, as in "1-", leaves an empty text that Parsed refuses as not a number.
        double min = Parsed(text[..dash], option, 0, MaxTapsPerSecond), max = Parsed(text[(dash + 1)..], option, 0, MaxTapsPerSecond);
        if (max < min) throw new CommandLineException($"{option}: the range '{text}' ends below where it starts");
        return (min, max);
    }

    // A pipe or a device among its files would hold or exhaust the runs: refused before any runs.
    private static string ParameterFolder(IReadOnlyList<string> args, ref int i, string option)
    {
        // The folder must exist, but a parameter file missing from it is passed over by the check
        // that follows.
        var folder = Folder(args, ref i, option, mustExist: true);
        ParameterFolderCheck.Require(SimulateCommand.Name, folder);
        return folder;
    }

    /// <summary>
    /// Returns an absolute path, which keeps its meaning when OneRunArguments hands it to a child
    /// process.
    /// </summary>
    private static string Folder(IReadOnlyList<string> args, ref int i, string option, bool mustExist)
    {
        var text = Value(args, ref i, option, "a folder");
        // Comes before GetFullPath, which throws its own exception on an empty path or a null
        // character.
        if (string.IsNullOrWhiteSpace(text) || text.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            throw new CommandLineException($"{option}: '{text}' is not a usable path");
        var path = Path.GetFullPath(text);
        if (mustExist && !Directory.Exists(path)) throw new CommandLineException($"{option}: no such folder: {path}");
        return path;
    }

    // A run continues whatever save it finds, so the kept data starts in a folder of its own.
    private static string EmptyFolder(IReadOnlyList<string> args, ref int i, string option)
    {
        var path = Folder(args, ref i, option, mustExist: false);
        // The && binds tighter than the ||, so entries are listed only for a folder that exists;
        // listing a missing one would throw. Any stops at the first entry found.
        if (File.Exists(path) || Directory.Exists(path) && Directory.EnumerateFileSystemEntries(path).Any())
            throw new CommandLineException($"{option}: {path} already holds something; name a new or empty folder");
        return path;
    }
}

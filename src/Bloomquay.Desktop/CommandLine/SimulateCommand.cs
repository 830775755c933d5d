using Bloomquay.Desktop.Art;
using Bloomquay.Desktop.Rendering;
using System.Globalization;
using Bloomquay.Simulation;

namespace Bloomquay.Desktop.CommandLine;

/// <summary>
/// simulate --hours H [--params DIR] [--taps-per-second R] [--adverts] [--report DIR]: plays a new
/// game with the balance player and writes report.md and progress.png.
/// </summary>
public static class SimulateCommand
{
    public const string Name = "simulate";

    public const string Usage = """
        usage: Bloomquay.Desktop simulate --hours H [--params DIR] [--taps-per-second R] [--adverts] [--report DIR]
          --hours H             hours of play to simulate (at most 8760)
          --params DIR          a folder with the four parameter files (default: the shipped ones)
          --taps-per-second R   how fast the player taps its best flower (default 3)
          --adverts             the player watches the advert at every level-up
          --report DIR          where report.md and progress.png go (default: the current folder)
        """;

    private const double MaxHours = 24 * 365;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var (settings, reportDirectory) = Parse(args);
        Directory.CreateDirectory(reportDirectory);
        var bar = new ProgressBar(error);
        var result = BalanceSimulation.Run(settings, bar.Show, DesktopPictures.NamesOnly(ArtBook.Pieces()));
        bar.Done();
        string report = Path.Combine(reportDirectory, "report.md"), chart = Path.Combine(reportDirectory, "progress.png");
        File.WriteAllText(report, BalanceReport.Write(result));
        ProgressChart.Save(result, chart);
        output.WriteLine(report);
        output.WriteLine(chart);
        foreach (var failure in result.Failures) error.WriteLine("bloomquay: the game failed: " + failure);
        return result.Failures.Count == 0 ? 0 : 1;
    }

    private static (SimulationSettings Settings, string ReportDirectory) Parse(IReadOnlyList<string> args)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        double? hours = null;
        double taps = 3;
        string? parameters = null;
        string report = Directory.GetCurrentDirectory();
        bool adverts = false;
        for (int i = 0; i < args.Count; i++)
        {
            var option = args[i];
            if (!seen.Add(option)) throw new CommandLineException($"{option} is given more than once");
            switch (option)
            {
                case "--hours": hours = Number(args, ref i, option, 0, MaxHours); break;
                case "--taps-per-second": taps = Number(args, ref i, option, 0, 60); break;
                case "--params":
                    parameters = Folder(args, ref i, option, mustExist: true);
                    ParameterFolderCheck.Require(Name, parameters);
                    break;
                case "--report": report = Folder(args, ref i, option, mustExist: false); break;
                case "--adverts": adverts = true; break;
                default: throw new CommandLineException($"simulate: unknown argument {option} (see simulate --help)");
            }
        }
        if (hours is null) throw new CommandLineException("simulate needs --hours");
        return (new SimulationSettings { Hours = hours.Value, TapsPerSecond = taps, ParameterFolder = parameters, Adverts = adverts }, report);
    }

    private static double Number(IReadOnlyList<string> args, ref int i, string option, double min, double max)
    {
        if (i + 1 >= args.Count) throw new CommandLineException($"{option} needs a number");
        var text = args[++i];
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
            throw new CommandLineException($"{option}: '{text}' is not a number");
        if (value <= min || value > max) throw new CommandLineException($"{option}: '{text}' must be above {min} and at most {max}");
        return value;
    }

    private static string Folder(IReadOnlyList<string> args, ref int i, string option, bool mustExist)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException($"{option} needs a folder");
        var text = args[++i];
        if (string.IsNullOrWhiteSpace(text) || text.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            throw new CommandLineException($"{option}: '{text}' is not a usable path");
        var path = Path.GetFullPath(text);
        if (mustExist && !Directory.Exists(path)) throw new CommandLineException($"{option}: no such folder: {path}");
        return path;
    }
}

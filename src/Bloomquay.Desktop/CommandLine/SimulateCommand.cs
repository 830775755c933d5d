/*
 * Runs the balance simulation from the command line in one of two roles. As a child started by
 * RunProcesses it plays a single run, prints progress lines for its parent and writes a summary
 * file. Otherwise it plays the whole plan, in this process or through such children, groups the
 * summaries by tuning and hands them to BalanceReport and ProgressChart. Both roles start from
 * SimulateOptions.Parse and end in an exit code.
 */
using System.Globalization;
using Bloomquay.Desktop.Art;
using Bloomquay.Desktop.Rendering;
using Bloomquay.Simulation;

namespace Bloomquay.Desktop.CommandLine;

/// <summary>
/// simulate: plays new games with the balance player and writes report.md and progress.png. One
/// run plays in this process; several runs, or two tunings, play side by side as processes of
/// this program (<see cref="RunProcesses"/>).
/// </summary>
public static class SimulateCommand
{
    /// <summary>
    /// OneRunArguments puts this word first on a child's command line, while Parse would refuse it
    /// as an unknown argument, so it must be taken off before Run is called.
    /// </summary>
    public const string Name = "simulate";

    /// <summary>
    /// The limits and defaults quoted here repeat constants and initial values in SimulateOptions;
    /// change them together.
    /// </summary>
    public const string Usage = """
        usage: Bloomquay.Desktop simulate (--hours H | --days D [--sessions PATTERN]) [options]
          --hours H               hours of play without a break (at most 8760)
          --days D                days to simulate (at most 365); without --sessions, played without a break
          --sessions PATTERN      how the player comes and goes, repeated, as "15m play, 4h away, 10m play, 8h away";
                                  away, the game is closed and every return is a start of the game
          --params DIR            a folder with the four parameter files (default: the shipped ones)
          --compare DIR           a second folder played with the same players; one report for both
          --runs N                N runs, each with its own seed, in parallel on the machine's cores
          --taps-per-second R     how fast the player taps its best flower (default 3); A-B: each run draws its rate
          --seed S                the first run's seed (default 1); run r has seed S + r - 1
          --adverts               the player watches the advert for every reward and takes the bee's bonus
          --fill-rate R           the share of adverts that load (default 1)
          --report DIR            where report.md and progress.png go (default: the current folder)
          --keep-data DIR         keep the game's data directory (one per run below DIR with several)
        """;

    /// <summary>
    /// Returns 0 when no game failed, and 1 when one did or a run process did not finish. Mistakes
    /// in the arguments leave as a CommandLineException for the caller.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var options = SimulateOptions.Parse(args);
        var plan = options.Plan;
        var pictures = DesktopPictures.NamesOnly(ArtBook.Pieces());
        if (options.OneRunFile is { } summaryFile)
        {
            // Parse lets this mode through only for a plan of one run, so run 0 of tuning 0 is all
            // of it. The number is written in the invariant culture because the parent parses it
            // that way.
            var result = BalanceSimulation.Run(plan.Run(0, 0), seconds => output.WriteLine(RunProcesses.ProgressLine + seconds.ToString("R", CultureInfo.InvariantCulture)), pictures);
            RunSummaryJson.Write(summaryFile, RunSummary.Of(result));
            // The summary is already written when 1 is returned; the parent accepts 0 and 1 alike
            // and reads the failures from the file.
            return result.Failures.Count == 0 ? 0 : 1;
        }

        // Done before the long work, so a folder that cannot be created stops the command at once.
        Directory.CreateDirectory(options.ReportDirectory);
        // The order is tuning by tuning, run r of tuning t at index t * Runs + r, and the slices
        // taken below depend on it.
        var runs = Enumerable.Range(0, plan.Tunings.Count).SelectMany(t => Enumerable.Range(0, plan.Runs).Select(r => plan.Run(t, r))).ToArray();
        // The bar goes to the error stream, leaving standard output to the two result paths.
        var bar = new ProgressBar(error, plan.Settings.Seconds, runs.Length);
        RunSummary[] summaries;
        try
        {
            summaries = plan.Single
                ? [RunSummary.Of(BalanceSimulation.Run(runs[0], bar.Show, pictures))]
                : RunProcesses.Play(runs, bar.Show);
        }
        catch (RunFailedException e)
        {
            // Ends the bar's line first, or the message would be appended to it. No report is
            // written in this case.
            bar.Done();
            error.WriteLine("bloomquay: " + e.Message);
            return 1;
        }
        bar.Done();
        // Play keeps the order of its input, so a slice holds one tuning's runs: with 3 runs,
        // tuning 1 gets indexes 3 to 5.
        var tunings = Enumerable.Range(0, plan.Tunings.Count).Select(t => new TuningRuns(plan.Label(t), summaries[(t * plan.Runs)..((t + 1) * plan.Runs)])).ToArray();
        string report = Path.Combine(options.ReportDirectory, "report.md"), chart = Path.Combine(options.ReportDirectory, "progress.png");
        File.WriteAllText(report, BalanceReport.Write(plan, tunings));
        ProgressChart.Save(plan, tunings, chart);
        output.WriteLine(report);
        output.WriteLine(chart);
        // Failures are reported after both files are saved, so a failed game still leaves a report
        // to look at.
        var failures = tunings.SelectMany(tuning => tuning.Runs.SelectMany(run => run.Failures)).ToArray();
        foreach (var failure in failures) error.WriteLine("bloomquay: the game failed: " + failure);
        return failures.Length == 0 ? 0 : 1;
    }
}

/*
 * Plays the program's simulate command in a separate process, with two runs or with a second
 * tuning, and compares the report it writes with the game data those runs kept. Both tests go
 * through Simulate, which starts the program, insists on a clean exit and hands back the parsed
 * report.md; they then open the kept games by tuning and run number. Report and kept data share
 * one temporary folder per test, which Dispose deletes, so everything has to be read before the
 * test ends.
 */
using System.Buffers.Binary;
using Bloomquay.Simulation;
using Bloomquay.State;
using Bloomquay.Tests.Desktop;

namespace Bloomquay.Tests.Simulation;

/// <summary>
/// The program plays several runs, or a second tuning, in processes of its own; the report's
/// figures are checked against the games those runs kept.
/// </summary>
public sealed class RunsAndTuningsTests : IDisposable
{
    /// <summary>
    /// One cycle lasts 12h25m, so a day holds four stretches of play with three full absences
    /// between them; the day ends during the second 8h away.
    /// </summary>
    private const string Pattern = "15m play, 4h away, 10m play, 8h away";
    private const string Figures = "Figures";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bloomquay-runs-");

    private string Report => Path.Combine(folder.FullName, "report");

    private string Kept => Path.Combine(folder.FullName, "data");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Two_runs_give_the_median_and_the_spread_of_their_games()
    {
        // A range instead of a single rate lets each run draw its own taps per second, which is
        // why the two rates below must differ.
        var page = Simulate("--runs", "2", "--taps-per-second", "1-3");
        var games = new[] { 1, 2 }.Select(run => new KeptGame(Path.Combine(Kept, "tuning-1", $"run-{run}"))).ToArray();

        Assert.Equal(["1", "2"], page.Keys("Runs"));
        Assert.Equal([1.0, 2.0], page.Keys("Runs").Select(run => page.Number("Runs", run, "seed")));
        var rates = page.Keys("Runs").Select(run => page.Number("Runs", run, "taps a second")).ToArray();
        Assert.All(rates, rate => Assert.InRange(rate, 1, 3));
        Assert.NotEqual(rates[0], rates[1]);

        // The record counts levels from 0 and the report from 1. With exactly two games the median
        // equals the average, so Average() serves for both here; a third run would break that
        // shortcut.
        var levels = games.Select(game => game.Record.Level + 1.0).ToArray();
        Assert.Equal(levels.Min(), page.Number(Figures, RunFigures.LevelReached, "min"));
        Assert.Equal(levels.Max(), page.Number(Figures, RunFigures.LevelReached, "max"));
        Assert.Equal(levels.Average(), page.Number(Figures, RunFigures.LevelReached, "median"));
        var paid = games.Select(game => game.Statistics.OfflineSecondsCollected).ToArray();
        Assert.Equal(paid.Average(), page.Number(Figures, RunFigures.OfflineSecondsPaid, "median"));
        Assert.All(games, game => Assert.Equal(4, game.Record.SessionCount));
        // Four starts of the game make three returns, as the first start follows no absence.
        Assert.Equal(3, page.Number(Figures, RunFigures.Returns, "median"));
        var oxygen = games.Select(game => Math.Round(game.Record.Oxygen)).ToArray();
        Assert.Equal(oxygen.Min(), page.Number(Figures, RunFigures.OxygenAtEnd, "min"));
        Assert.Equal(oxygen.Max(), page.Number(Figures, RunFigures.OxygenAtEnd, "max"));
        Assert.Equal((Width: 1200, Height: 640), PngSize(Path.Combine(Report, "progress.png")));
    }

    [Fact]
    public void A_second_tuning_is_played_by_the_same_player_and_reported_beside_the_first()
    {
        var richer = folder.CreateSubdirectory("richer");
        // The folder overrides a single parameter, and its name becomes the column heading
        // "richer" in the report.
        File.WriteAllText(Path.Combine(richer.FullName, "main_params.json"), """{ "OfflineBasePercentage": 0.4 }""");

        var page = Simulate("--compare", richer.FullName);
        var shipped = new KeptGame(Path.Combine(Kept, "tuning-1", "run-1"));
        var second = new KeptGame(Path.Combine(Kept, "tuning-2", "run-1"));

        Assert.Contains("richer − shipped", page.Header(Figures));
        foreach (var (name, game) in new[] { ("shipped", shipped), ("richer", second) })
        {
            Assert.Equal(game.Record.Level + 1, page.Number(Figures, RunFigures.LevelReached, name));
            Assert.Equal(game.Statistics.OfflineSecondsCollected, page.Number(Figures, RunFigures.OfflineSecondsPaid, name));
            Assert.Equal(Math.Round(game.Record.Oxygen), page.Number(Figures, RunFigures.OxygenAtEnd, name));
        }
        // The difference is recomputed from two figures read off the report, so the tolerance of 1
        // absorbs their rounding.
        Assert.Equal(page.Number(Figures, RunFigures.OfflinePayout, "richer") - page.Number(Figures, RunFigures.OfflinePayout, "shipped"),
            page.Number(Figures, RunFigures.OfflinePayout, "richer − shipped"), tolerance: 1);

        // The second folder's share of the production while away, the shipped one's for the first.
        const string Sessions = "Oxygen per second at the end of each session";
        foreach (var (name, share) in new[] { ("shipped", Constants.OfflineBasePercentage), ("richer", 0.4) })
        {
            // The first session's closing production is what the first return is paid on: payout =
            // production × time base × share. Dividing the share out must leave about 1, with half
            // a percent allowed for printed figures.
            double production = page.Number(Sessions, page.Keys(Sessions)[0], $"{name}: oxygen per second");
            double payout = page.Number($"Returns: {name}", "1", "payout");
            Assert.InRange(payout / (production * Constants.OfflineEarningsTimeBase * share), 0.995, 1.005);
        }
    }

    private ReportPage Simulate(params string[] options)
    {
        var (exitCode, errors) = ProgramProcess.Run([],
            ["simulate", "--days", "1", "--sessions", Pattern, "--report", Report, "--keep-data", Kept, .. options]);
        Assert.True(exitCode == 0, errors);
        var page = ReportPage.Read(Path.Combine(Report, "report.md"));
        Assert.DoesNotContain("What went wrong", page.Text);
        return page;
    }

    private static (int Width, int Height) PngSize(string path)
    {
        // A PNG opens with an 8-byte signature, then the IHDR chunk's 4-byte length and 4-byte
        // type, so width sits at byte 16 and height at byte 20, both big-endian.
        var header = File.ReadAllBytes(path).AsSpan(16, 8);
        return (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }
}

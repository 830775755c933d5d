using System.Globalization;
using Bloomquay.Desktop.Art;
using Bloomquay.Desktop.Rendering;
using Bloomquay.Engine.Media;
using Bloomquay.Simulation;
using Bloomquay.State;

namespace Bloomquay.Tests.Simulation;

/// <summary>A day of sessions with the game closed in between: the report's figures against what the game itself kept.</summary>
[Collection(GameCollection.Name)]
public sealed class SessionReturnsTests : IDisposable
{
    private const string Pattern = "15m play, 4h away, 10m play, 8h away";
    private const string Figures = "Figures", Returns = "Returns";

    // The program's picture names: without them the game logs every picture it cannot find.
    private static readonly IPictureAtlas Pictures = DesktopPictures.NamesOnly(ArtBook.Pieces());

    private readonly string data = Path.Combine(Directory.CreateTempSubdirectory("bloomquay-sessions-").FullName, "data");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(data)!, recursive: true);

    [Fact]
    public void Every_return_is_a_start_of_the_game_that_pays_the_time_away_and_offers_the_daily_bonus()
    {
        var (report, kept) = Simulate(Pattern, hours: 24);

        // Two cycles of the pattern fit in a day: the game was started four times.
        Assert.Equal(4, kept.Record.SessionCount);
        Assert.Equal(4, kept.Events.Count(e => e == "app_start"));
        Assert.Equal(kept.Record.SessionCount - 1, report.Number(Figures, RunFigures.Returns, "value"));
        Assert.Equal(kept.Record.Level + 1, report.Number(Figures, RunFigures.LevelReached, "value"));
        Assert.Equal(Math.Round(kept.Record.Oxygen), report.Number(Figures, RunFigures.OxygenAtEnd, "value"));
        Assert.Equal(kept.Statistics.OfflineSecondsCollected, report.Number(Figures, RunFigures.OfflineSecondsPaid, "value"));
        int collected = kept.Events.Count(e => e == "receive_daily_bonus");
        Assert.Equal(collected, report.Number(Figures, RunFigures.DailyBonuses, "value"));
        Assert.Equal(collected, report.Keys(Returns).Count(r => report.Cell(Returns, r, "daily bonus") == "yes"));
        Assert.True(collected >= 2, "the first return and the first of the next day offer the daily bonus");
        Assert.Equal(kept.Record.DailyBonus.CurrentDay, collected);

        Assert.Equal(["1", "2", "3"], report.Keys(Returns));
        foreach (var (key, moment) in report.Keys(Returns).Zip(report.Keys("Oxygen per second at the end of each session")))
        {
            // At least four hours away, so the game paid its cap with its share, at the production the player left with.
            Assert.Equal(Constants.OfflineEarningsTimeBase, report.Number(Returns, key, "paid for, s"));
            double production = report.Number("Oxygen per second at the end of each session", moment, "oxygen per second");
            Assert.InRange(report.Number(Returns, key, "payout") / (production * Constants.OfflineEarningsTimeBase * Constants.OfflineBasePercentage), 0.995, 1.005);
            Assert.Equal("yes", report.Cell(Returns, key, "payout buys it"));
        }
    }

    [Fact]
    public void A_short_return_is_paid_for_its_minutes_and_a_second_return_on_the_same_day_brings_no_second_bonus()
    {
        var (report, kept) = Simulate("10m play, 2m away, 10m play, 30m away", hours: 1);

        Assert.Equal(["1", "2"], report.Keys(Returns));
        // Two minutes away, and the few seconds of closing and starting.
        double paid = report.Number(Returns, "1", "paid for, s");
        Assert.InRange(paid, 120, 125);
        Assert.True(report.Number(Returns, "1", "payout") > 0);
        Assert.Equal(kept.Statistics.OfflineSecondsCollected, report.Keys(Returns).Sum(r => report.Number(Returns, r, "paid for, s")));
        Assert.Equal(kept.Events.Count(e => e == "receive_daily_bonus"), report.Keys(Returns).Count(r => report.Cell(Returns, r, "daily bonus") == "yes"));
        Assert.Equal("yes", report.Cell(Returns, "1", "daily bonus"));
        Assert.Equal("no", report.Cell(Returns, "2", "daily bonus"));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0}", kept.Record.Level + 1), report.Cell(Figures, RunFigures.LevelReached, "value"));
    }

    // Plays the pattern in this process, keeping the game's data, and reads the report it makes; nothing may have gone wrong.
    private (ReportPage Report, KeptGame Kept) Simulate(string pattern, double hours)
    {
        var plan = new SimulationPlan
        {
            Settings = new SimulationSettings { Hours = hours, Sessions = SessionPattern.Parse(pattern), TapsPerSecond = 2 },
            KeptData = data,
        };
        var result = BalanceSimulation.Run(plan.Run(0, 0), pictures: Pictures);
        var report = new ReportPage(BalanceReport.Write(plan, [new TuningRuns("shipped", [RunSummary.Of(result)])]));
        Assert.Empty(result.Failures);
        Assert.DoesNotContain("What went wrong", report.Text);
        return (report, new KeptGame(data));
    }
}

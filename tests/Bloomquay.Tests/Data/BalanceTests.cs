using System.Globalization;
using System.Text;
using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Tests.Persistence.Remote;
using Bloomquay.Time;

namespace Bloomquay.Tests.Data;

/// <summary>
/// New games played on the shipped parameter files. Set BLOOMQUAY_BALANCE_TABLE to a file path to
/// have the pacing test write its time-to-level table there.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class BalanceTests
{
    [Theory]
    [InlineData(3, 90)]
    [InlineData(1, 120)]
    public void A_new_game_takes_its_first_level_up_within_two_minutes(double tapsPerSecond, double seconds)
    {
        using var game = NewGameOnShippedFiles();
        var runner = new BalanceRunner((SimulatedClock)Timers.Clock, tapsPerSecond);

        runner.PlayUntilLevel(0, maxSeconds: 600);

        var first = Assert.Single(runner.LevelUps);
        Assert.InRange(first.At, 30, seconds);
        Assert.Equal(1, game.Record.Level);
        Assert.True(first.Reward > 0);
    }

    [Fact]
    public void Shipped_curve_paces_the_first_thirty_levels_over_days_of_play()
    {
        var active = PlayThirtyLevels(tapsPerSecond: 3);
        var relaxed = PlayThirtyLevels(tapsPerSecond: 1);

        for (var level = 1; level < 30; level++)
            Assert.True(active[level].Took >= active[level - 1].Took * 0.9, $"level {level} is much quicker than the one before");
        Assert.InRange(active[9].At, 45 * 60, 2 * 3600);
        Assert.InRange(active[29].At, 24 * 3600, 72 * 3600);
        Assert.All(relaxed.Zip(active), pair => Assert.True(pair.First.At >= pair.Second.At));

        if (Environment.GetEnvironmentVariable("BLOOMQUAY_BALANCE_TABLE") is { Length: > 0 } path)
            File.WriteAllText(path, Table(active, relaxed));
    }

    private static List<BalanceRunner.LevelUp> PlayThirtyLevels(double tapsPerSecond)
    {
        using var game = NewGameOnShippedFiles();
        var runner = new BalanceRunner((SimulatedClock)Timers.Clock, tapsPerSecond);
        runner.PlayUntilLevel(29, maxSeconds: 30 * 24 * 3600);
        Assert.Equal(30, runner.LevelUps.Count);
        return runner.LevelUps;
    }

    private static RemoteGame NewGameOnShippedFiles()
    {
        var game = new RemoteGame();
        game.Remote.ApplyLocalParams();
        game.Remote.LoadParams();
        Assert.Empty(game.Log.Errors);
        return game;
    }

    private static string Table(List<BalanceRunner.LevelUp> active, List<BalanceRunner.LevelUp> relaxed)
    {
        var table = new StringBuilder();
        table.AppendLine("| shown level reached | experience needed | this level, 3 taps/s | total play, 3 taps/s | total play, 1 tap/s | reward |");
        table.AppendLine("|---:|---:|---:|---:|---:|---:|");
        foreach (var (fast, slow) in active.Zip(relaxed))
        {
            table.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {fast.Level + 2} | {fast.Required} | {Duration(fast.Took)} | {Duration(fast.At)} | {Duration(slow.At)} | {fast.Reward:N0} |"));
        }
        return table.ToString();
    }

    private static string Duration(double seconds) => seconds switch
    {
        < 120 => $"{seconds:0} s",
        < 7200 => $"{seconds / 60:0.#} min",
        < 172800 => $"{seconds / 3600:0.#} h",
        _ => $"{seconds / 86400:0.#} d",
    };
}

/*
 * Plays simulated new games through BalanceSimulation at set tapping speeds and checks when the
 * level-ups come. One test runs six minutes of play and bounds the first level-up only. The other
 * gets thirty level-up times per speed from PlayThirtyLevels and uses the two arrays for the
 * pacing checks and for the optional table. The times count from the start of play, so Took
 * subtracts neighbours to get the length of one level.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Bloomquay.Persistence.Remote;
using Bloomquay.Simulation;

namespace Bloomquay.Tests.Data;

/// <summary>
/// New games of the real game played on the shipped parameter files by the balance player. Set BLOOMQUAY_BALANCE_TABLE to a file path to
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
        var result = BalanceSimulation.Run(new SimulationSettings { Hours = 0.1, TapsPerSecond = tapsPerSecond });

        var first = result.Events.First(e => e.Kind == PlayEventKind.Level);
        // The shown level starts at 1, so the first level-up announces 2.
        Assert.Equal("2", first.What);
        Assert.InRange(first.Seconds, 30, seconds);
        Assert.Empty(result.Failures);
    }

    [Fact]
    public void Shipped_curve_paces_the_first_thirty_levels_over_days_of_play()
    {
        var active = PlayThirtyLevels(tapsPerSecond: 3, hours: 30);
        var relaxed = PlayThirtyLevels(tapsPerSecond: 1, hours: 40);

        // A level may be up to a tenth shorter than the one before: after one of 1000 s, 900 s
        // still passes.
        for (var level = 1; level < 30; level++)
            Assert.True(Took(active, level) >= Took(active, level - 1) * 0.9, $"level {level} is much quicker than the one before");
        // Index 9 is the tenth level-up, which shows level 11; index 29 is the thirtieth.
        Assert.InRange(active[9], 45 * 60, 2 * 3600);
        Assert.InRange(active[29], 12 * 3600, 36 * 3600);
        Assert.All(relaxed.Zip(active), pair => Assert.True(pair.First >= pair.Second));

        if (Environment.GetEnvironmentVariable("BLOOMQUAY_BALANCE_TABLE") is { Length: > 0 } path)
            File.WriteAllText(path, Table(active, relaxed));
    }

    /// <summary>When each of the first thirty level-ups came, in seconds of play.</summary>
    private static double[] PlayThirtyLevels(double tapsPerSecond, double hours)
    {
        var result = BalanceSimulation.Run(new SimulationSettings { Hours = hours, TapsPerSecond = tapsPerSecond });
        Assert.Empty(result.Failures);
        // The interstitials from level 10 on cover the game and stop its clock until closed.
        Assert.Empty(result.HeldScreens);
        var levels = result.Events.Where(e => e.Kind == PlayEventKind.Level).Take(30).Select(e => e.Seconds).ToArray();
        // Take(30) returns fewer without complaint when the simulated hours run out, so the count
        // is checked before callers index up to 29.
        Assert.Equal(30, levels.Length);
        return levels;
    }

    /// <summary>
    /// The first level counts from zero: times of 100 and 250 s give 100 s and 150 s.
    /// </summary>
    private static double Took(double[] levels, int index) => levels[index] - (index == 0 ? 0 : levels[index - 1]);

    private static string Table(double[] active, double[] relaxed)
    {
        using var file = JsonDocument.Parse(ShippedParameters.Read(ShippedParameters.RequiredXp));
        var required = file.RootElement.GetProperty("required_xp").EnumerateArray().Select(row => row.GetInt64()).ToArray();
        var table = new StringBuilder();
        table.AppendLine("| shown level reached | experience needed | this level, 3 taps/s | total play, 3 taps/s | total play, 1 tap/s |");
        table.AppendLine("|---:|---:|---:|---:|---:|");
        for (var level = 0; level < active.Length; level++)
        {
            // Index 0 is the step from shown level 1 to 2, hence level + 2 beside required[level].
            table.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {level + 2} | {required[level]} | {BalanceReport.Duration(Took(active, level))} | {BalanceReport.Duration(active[level])} | {BalanceReport.Duration(relaxed[level])} |"));
        }
        return table.ToString();
    }
}

/*
 * Plays the real game through BalanceSimulation and judges the run by its events, its samples and
 * its lists of failures, dismissed dialogs and held screens. One test uses the built-in
 * parameters, the other a temporary folder of replacement files.
 */
using Bloomquay.Simulation;

namespace Bloomquay.Tests.Simulation;

[Collection(GameCollection.Name)]
public sealed class BalanceSimulationTests
{
    [Fact]
    public void The_player_levels_up_buys_flowers_and_plants_them_in_the_real_game()
    {
        // A quarter of an hour is 900 seconds, which at three taps a second makes about 2700 taps.
        var result = BalanceSimulation.Run(new SimulationSettings { Hours = 0.25, TapsPerSecond = 3 });

        Assert.Empty(result.Failures);
        Assert.Empty(result.DismissedDialogs);
        Assert.Empty(result.HeldScreens);
        var levels = result.Events.Where(e => e.Kind == PlayEventKind.Level).Select(e => e.What).ToArray();
        // Only the first four level events are compared, so the run may go further without
        // breaking the test.
        Assert.Equal(["2", "3", "4", "5"], levels.Take(4));
        Assert.Contains(result.Events, e => e.Kind == PlayEventKind.FlowerPlanted && e.What == "Peonies");
        Assert.True(result.Samples[^1].OxygenPerSecond > result.Samples[0].OxygenPerSecond);
    }

    [Fact]
    public void A_parameter_folder_is_played_as_the_remote_server_would_serve_it()
    {
        var folder = Directory.CreateTempSubdirectory("bloomquay-params-").FullName;
        try
        {
            // Daisy's built-in base_rev is 1, so the 1000 given here makes the file's effect plain
            // within the 36 simulated seconds.
            File.WriteAllText(Path.Combine(folder, "flowers_params.json"),
                """{ "flowers_params": [ {"table_position": 0, "name": "Daisy", "timeout": 10, "base_rev": 1000, "rate_price": 20, "rate_b": 1.08, "c": 0, "required_level": 0} ] }""");
            var result = BalanceSimulation.Run(new SimulationSettings { Hours = 0.01, ParameterFolder = folder });

            Assert.Empty(result.Failures);
            Assert.Contains(result.Samples, sample => sample.OxygenPerSecond >= 1000);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

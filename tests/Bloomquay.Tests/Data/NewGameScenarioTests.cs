using Bloomquay.Engine;
using Bloomquay.State;
using Bloomquay.Tests.Game;

namespace Bloomquay.Tests.Data;

/// <summary>A new game played headless through the automation runner, on the shipped parameter files.</summary>
[Collection(GameCollection.Name)]
public sealed class NewGameScenarioTests
{
    private const string Pot = "Floors/Floor1/Pot1/PlantButton";
    private const string Daisy = "Dialogs/Plants/Row0/PlantButton";
    private const string FlowerList = "Hud/ButtonsGroup/PlantsStoreButton";

    [Fact]
    public void A_new_player_who_plants_upgrades_and_taps_takes_the_first_level_up_within_two_minutes()
    {
        using var game = new TestGame();
        Assert.True(game.RunUntilLoaded());

        // Plant a Daisy in the first pot and take the tutorial's first upgrade, which closes the list a moment later.
        Play(game, $"""
            wait 0.5
            scroll Floors 9
            wait 0.5
            tap {Pot}
            wait 1
            tap {Daisy}
            wait 2
            tap {FlowerList}
            wait 1
            tap {Daisy}
            wait 2
            """);
        // Then, as long as the button stays hidden: every upgrade the oxygen pays for, and five
        // seconds of tapping at three taps a second.
        var levelUp = game.Host.Engine.FindNode("Hud/LevelUp")!;
        while (!levelUp.IsVisibleInTree && game.Host.Engine.Time < 150)
        {
            var daisy = game.Record.Plants[0][0];
            if (game.Record.CanBuy(daisy.UpgradeCost, 0))
            {
                Play(game, $"tap {FlowerList}\nwait 1");
                while (game.Record.CanBuy(daisy.UpgradeCost, 0))
                    Play(game, $"tap {Daisy}\nwait 0.1");
                Play(game, "wait 1\nkey Escape\nwait 0.5");
            }
            for (var tap = 0; tap < 15; tap++)
                Play(game, $"tap {Pot}\nwait 0.33");
        }

        Assert.True(levelUp.IsVisibleInTree);
        Assert.InRange(game.Host.Engine.Time, 30, 120);
        Assert.True(game.Record.Experience >= Constants.GetRequiredExp(0));
        Assert.Equal(750, Constants.GetRequiredExp(0));

        var oxygen = game.Record.Oxygen;
        Play(game, "tap Hud/LevelUp\nwait 1\ntap Dialogs/NewLevel/CollectButton\nwait 3");
        Assert.Equal(1, game.Record.Level);
        Assert.True(game.Record.Experience < 100, "the level-up discards the experience gathered");
        Assert.True(game.Record.Oxygen > oxygen);
    }

    private static void Play(TestGame game, string script)
    {
        var result = game.Host.RunScript(script);
        Assert.True(result.Succeeded, result.Error);
    }
}

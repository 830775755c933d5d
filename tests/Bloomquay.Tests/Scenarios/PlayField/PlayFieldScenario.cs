/*
 * Plays the floors and the flower list by script: planting, replanting, unlocking a floor, a full
 * building, tap amounts and a flower still growing at a restart. Most tests first set the record
 * directly, to reach a state that would take long to play to, then run a script and read the
 * record or the nodes. The last one starts a second game from the first.
 */
using Bloomquay.Features.Floors;
using Bloomquay.Features.FlowerList;
using Bloomquay.State;
using Bloomquay.Tests.Features;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Scenarios.PlayField;

[Collection(GameCollection.Name)]
public sealed class PlayFieldScenario : IDisposable
{
    private readonly PlayFieldGame game = new();

    public void Dispose() => game.Dispose();

    private void Play(string script)
    {
        var result = game.Game.Host.RunScriptFile(Path.Combine(AppContext.BaseDirectory, "Scenarios", "PlayField", script));
        Assert.True(result.Succeeded, result.Error);
    }

    [Fact]
    public void A_new_player_plants_harvests_upgrades_and_rearranges_a_daisy()
    {
        Play("first-planting.txt");

        var daisy = game.Record.Plants[0][0];
        // The daisy was rearranged as well as upgraded, so its floor and slot are checked along
        // with its level.
        Assert.Equal((1, 2, 14), (daisy.Floor, daisy.Slot, daisy.Level));
        Assert.False(daisy.InBox);
        Assert.Equal(1, game.Game.Analytics.Count("tutorial_plant"));
        Assert.Equal(2, game.Game.Analytics.Count("plant_flower"));
    }

    [Fact]
    public void A_bloomed_flower_s_new_copy_is_offered_as_free_and_costs_nothing()
    {
        game.Plant(0, 1, 1, Constants.MaxPlantLevel);
        double oxygen = game.Record.Oxygen;

        Play("bloomed-replant.txt");

        Assert.Equal(2, game.Record.Plants[0].Count);
        Assert.True(game.Record.Plants[0][1].IsPlanted());
        // The lower bound shows that nothing was charged; the upper one allows ten seconds of the
        // first flower's production.
        Assert.InRange(game.Record.Oxygen, oxygen, oxygen + 10 * game.Record.Plants[0][0].Oxygen);
    }

    [Fact]
    public void A_player_at_level_twenty_unlocks_floor_three()
    {
        // Record.Level counts from 0, so 19 is the player's level twenty.
        game.Record.Level = 19;
        game.Record.Oxygen = 150_000;

        Play("unlock-floor-three.txt");

        Assert.Equal(2, game.Record.UnlockedFloors);
        // The floor costs 100,000 of the 150,000; the last 100 allows for oxygen produced
        // meanwhile.
        Assert.InRange(game.Record.Oxygen, 50_000, 50_100);
    }

    [Fact]
    public void With_every_pot_taken_the_message_opens_in_front_of_the_flower_list()
    {
        game.Record.Level = 29;
        game.Record.Oxygen = 1_000_000;
        // Flower 0 is left out, as it is the one that must stay unbought.
        for (int key = 1; key <= 8; key++)
        {
            // Keys 1 to 8 fill two floors of four pots: key 4 gives floor 1, slot 4, and key 5
            // gives floor 2, slot 1.
            var flower = game.Record.Plants[key][0];
            (flower.IsBuyed, flower.Level, flower.Floor, flower.Slot) = (true, 5, (key - 1) / 4 + 1, (key - 1) % 4 + 1);
        }

        Play("no-free-pot.txt");

        Assert.False(game.Record.Plants[0][0].IsBuyed);
    }

    [Fact]
    public void Quick_taps_stack_their_amounts_a_line_apart_instead_of_piling_them_up()
    {
        game.Record.TutorialCompleted = true;
        game.Plant(3, 1, 1, level: 5);

        Play("quick-taps.txt");

        var tops = new List<float>();
        var pot = game.Pot(1, 1);
        for (int i = 0; i < pot.ChildCount; i++)
        {
            // The amounts are children of the pot beside its other nodes, so they are picked by
            // name, and only while shown.
            if (pot.GetChild(i) is { Name: TapPopups.PopupName, Shown: true } popup) tops.Add(popup.WorldRect.Y);
        }
        // With fewer than two amounts the spacing loop would check nothing and pass.
        Assert.True(tops.Count >= 3, $"{tops.Count} amounts on screen");
        // Child order need not be screen order; sorted, each amount is compared with its nearest
        // neighbour.
        tops.Sort();
        for (int i = 1; i < tops.Count; i++) Assert.True(tops[i] - tops[i - 1] >= 29, $"two amounts {tops[i] - tops[i - 1]} apart");
    }

    [Fact]
    public void A_flower_still_growing_at_the_start_gets_a_whole_row_at_the_first_refresh()
    {
        // Level 2, where the Peonies are sold and before the daily bonus is offered.
        game.Record.Level = 1;
        // The first flower of all produces at once; the second one grows.
        var planted = game.Game.Host.RunScript("""
            wait 1
            tap Floors/Floor1/Pot2/PlantButton
            wait 0.6
            tap Dialogs/Plants/Row0/PlantButton
            wait 1
            tap Floors/Floor1/Pot3/PlantButton
            wait 0.6
            tap Dialogs/Plants/Row1/PlantButton
            wait 0.5
            quit
            """);
        Assert.True(planted.Succeeded, planted.Error);
        // The case needs a flower that is still growing; without a timer the next start would have
        // nothing to show.
        Assert.True(game.Record.Plants[1][0].HasTimer());

        // Only two seconds pass between the games, so the flower has not finished growing when the
        // second one starts.
        using var next = game.Game.Next(secondsLater: 2);
        var result = next.Host.RunScriptFile(Path.Combine(AppContext.BaseDirectory, "Scenarios", "PlayField", "growing-at-start.txt"));

        Assert.True(result.Succeeded, result.Error);
        var row = ((PlantsController)next.Dialogs.GetDialog(DialogTypes.Plants)!).Rows[1];
        Assert.Equal(0, row.GradeBar.FillAmount);
        // The row must already show the time left, here under ten seconds, and not an empty or
        // unformatted text.
        Assert.Matches("^00:00:0[0-9]$", row.PlantText.Text);
    }
}

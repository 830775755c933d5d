/*
 * Tests what a row of the flower list shows and what its buttons do as a flower goes from locked
 * to for sale, growing, owned and bloomed. Most display tests put a flower in the record, call
 * UpdateView and read the row. The upgrade tests use scripted taps where the open dialog matters
 * and call the row's handlers directly elsewhere. Rows are found by the same key as Record.Plants,
 * 0 being the daisy.
 */
using Bloomquay.Features.FlowerList;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Features.FlowerList;

[Collection(GameCollection.Name)]
public sealed class FlowerListRowTests : IDisposable
{
    private readonly PlayFieldGame game = new();

    public void Dispose() => game.Dispose();

    private PlantController Row(int key) => game.FlowerList.Rows[key];

    [Fact]
    public void A_new_game_offers_the_daisy_for_sale_and_keeps_the_peonies_locked()
    {
        // Nothing has been planted, so the texts come from the starting record alone: the daisy
        // can be bought for 20, and the peonies wait for level 2.
        game.FlowerList.UpdateView();

        var daisy = Row(0);
        Assert.True(daisy.Upgrade.Shown);
        Assert.False(daisy.PlantText.Shown);
        Assert.Equal("Plant", daisy.UpgradeText.Text);
        Assert.Equal("20", daisy.UpgradeTextAmount.Text);
        Assert.Equal("Seed", daisy.Level.Text);
        Assert.True(daisy.PlantButton.Interactable);
        Assert.False(daisy.X10.Shown);

        var peonies = Row(1);
        Assert.Equal("Require\nlevel 2", peonies.PlantText.Text);
        Assert.True(peonies.PlantText.Shown);
        Assert.False(peonies.PlantButton.Interactable);
    }

    // Levels read from 1, so that the first upgrade (0 to 1) shows as much as any other.
    [Theory]
    [InlineData(0, "Level 1", "1/50")]
    [InlineData(1, "Level 2", "2/50")]
    [InlineData(49, "Level 50", "50/50")]
    public void An_owned_flower_shows_its_level_and_grade(int level, string levelText, string grade)
    {
        game.Plant(0, 1, 1, level);
        game.FlowerList.UpdateView();

        Assert.Equal(levelText, Row(0).Level.Text);
        Assert.Equal(grade, Row(0).Grade.Text);
        Assert.True(Row(0).Productivity.Shown);
        Assert.EndsWith(" oxygen/s", Row(0).Productivity.Text);
        Assert.Equal("Upgrade", Row(0).UpgradeText.Text);
    }

    [Fact]
    public void A_bloomed_flower_offers_a_new_copy_on_a_green_usable_button()
    {
        // No oxygen at all, so a usable button proves that the new copy costs nothing.
        game.Record.Oxygen = 0;
        game.Plant(0, 1, 1, 50);
        game.FlowerList.UpdateView();

        var row = Row(0);
        Assert.Equal("Bloom", row.Grade.Text);
        Assert.Equal("Seed", row.Level.Text);
        Assert.True(row.PlantText.Shown);
        Assert.Equal("Plant free", row.PlantText.Text);
        Assert.False(row.Upgrade.Shown);
        Assert.True(row.PlantButton.Interactable);

        // The second copy is set to level 50 as well, because the row offers the next seed only
        // when the newest copy has bloomed. With two bloomed copies the label gains the number 2.
        var copy = Plant.CreateDublicate(game.Record.Plants[0][0]);
        copy.Level = 50;
        copy.Floor = 1;
        copy.Slot = 2;
        game.Record.Plants[0].Add(copy);
        game.FlowerList.UpdateView();
        Assert.Equal("Seed 2", Row(0).Level.Text);
    }

    [Fact]
    public void A_growing_flower_shows_its_countdown()
    {
        var flower = game.Plant(0, 1, 1);
        // Ninety seconds read as 00:01:30. While the timer exists, the countdown takes the place
        // of both the level and the upgrade.
        GameDataHolder.TimersRef().SetTimer(flower.TimeoutTimerName, 90, true);
        game.FlowerList.UpdateView();

        Assert.Equal("00:01:30", Row(0).PlantText.Text);
        Assert.False(Row(0).Level.Shown);
        Assert.False(Row(0).Upgrade.Shown);
    }

    [Fact]
    public void Three_single_upgrades_in_a_row_offer_the_ten_level_upgrade_until_the_list_closes()
    {
        // With the tutorial still open, the first upgrade would close the list and the later taps
        // would find no row.
        game.Record.TutorialCompleted = true;
        game.Record.Oxygen = 1_000_000;
        game.Plant(0, 1, 1);
        game.Plant(2, 1, 2);
        game.Script("""
            tap Hud/ButtonsGroup/PlantsStoreButton
            wait 0.6
            tap Dialogs/Plants/Row0/PlantButton
            tap Dialogs/Plants/Row0/PlantButton
            expect Dialogs/Plants/Row0/X10 hidden
            tap Dialogs/Plants/Row0/PlantButton
            wait 0.3
            expect Dialogs/Plants/Row0/X10 enabled
            """);
        Assert.StartsWith("x10\n", Row(0).X10Amount.Text);
        // Taken before the tap, because the cost changes with the level. Three single upgrades and
        // ten more give level 13, and the ten-level purchase leaves clickCounter at 3.
        double price = game.Record.Plants[0][0].UpgradeCostX10;
        double before = game.Record.Oxygen;

        game.Script("tap Dialogs/Plants/Row0/X10");

        Assert.Equal(13, game.Record.Plants[0][0].Level);
        Assert.Equal(before - price, game.Record.Oxygen);
        Assert.Equal(3, game.Record.Plants[0][0].clickCounter);

        // An upgrade in another row ends the daisy's run of clicks. The single upgrade after it
        // starts a new run, so that Close has something to reset.
        Row(2).UpgradeClick(false);
        Assert.Equal(0, game.Record.Plants[0][0].clickCounter);
        Row(0).UpgradeClick(false);
        game.Run(0.5);
        game.FlowerList.Close();
        Assert.Equal(0, game.Record.Plants[0][0].clickCounter);
    }

    [Fact]
    public void A_ten_level_upgrade_near_the_top_buys_only_the_levels_left()
    {
        game.Record.TutorialCompleted = true;
        game.Record.Oxygen = 1e12;
        // From 45 only five levels remain to 50. They count as one purchase, hence the single
        // analytics event.
        var daisy = game.Plant(0, 1, 1, 45);

        Row(0).UpgradeClick(true);

        Assert.Equal(50, daisy.Level);
        Assert.Equal(1, game.Game.Analytics.Count("flower_upgrade"));
    }

    /// <summary>
    /// TutorialCompleted is left unset here. The list stays open half a second after the tap and
    /// must have closed by itself 1.2 seconds later.
    /// </summary>
    [Fact]
    public void The_first_upgrade_ever_completes_the_tutorial_step_and_closes_the_list()
    {
        game.Plant(0, 1, 1);
        game.Script("""
            tap Hud/ButtonsGroup/PlantsStoreButton
            wait 0.6
            tap Dialogs/Plants/Row0/PlantButton
            wait 0.5
            expect Dialogs/Plants visible
            wait 1.2
            expect Dialogs/Plants hidden
            """);
        Assert.Equal(1, game.Record.Plants[0][0].Level);
        Assert.Equal(1, game.Game.Analytics.Count("tutorial_upgrade"));
        Assert.Contains("TutorialPlantUpgrade", game.Record.Tutorial);
    }

    [Fact]
    public void Buying_with_every_open_pot_taken_explains_why_and_keeps_the_oxygen()
    {
        // Fills floors 1 and 2, four pots each, with flowers 2 to 9: i = 5 puts flower 7 on floor
        // 2, slot 2. The daisy stays unbought, so the only obstacle is the lack of a pot.
        for (int i = 0; i < 8; i++) game.Plant(i + 2, 1 + i / 4, 1 + i % 4);
        double before = game.Record.Oxygen;

        Row(0).ClickPlant();
        game.Frames(2);

        Assert.Equal(before, game.Record.Oxygen);
        Assert.False(game.Record.Plants[0][0].IsBuyed);
        Assert.True(game.Game.Dialogs.GetDialog(DialogTypes.Info)!.Shown);
    }
}

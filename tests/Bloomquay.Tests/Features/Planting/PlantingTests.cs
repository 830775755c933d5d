/*
 * Tests how flowers get into pots: bought from the list, copied after blooming, taken out of the
 * seed box, or dragged while rearranging. A tapped pot is remembered in ClickedPot and becomes the
 * target of the next purchase; without one, the lowest free pot is used. Growth is a timer named
 * by the plant, so HasTimer tells a growing flower from a producing one. The last tests buy while
 * the dialogs are still processing a scroll, and check that the list can be used again afterwards.
 */
using Bloomquay.Features.Planting;
using Bloomquay.Game;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Features.Planting;

[Collection(GameCollection.Name)]
public sealed class PlantingTests : IDisposable
{
    private readonly PlayFieldGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looks up the newest copy at every read, so after a second copy is planted it no longer means
    /// the first.
    /// </summary>
    private Plant Daisy => game.Record.Plants[0][^1];

    [Fact]
    public void A_daisy_bought_for_a_tapped_pot_is_planted_there_and_the_tutorials_first_flower_grows_at_once()
    {
        game.Script("""
            tap Floors/Floor2/Pot3/PlantButton
            wait 0.6
            tap Dialogs/Plants/Row0/PlantButton
            wait 1
            expect Dialogs/Plants hidden
            """);

        Assert.Equal((2, 3), (Daisy.Floor, Daisy.Slot));
        Assert.True(Daisy.IsBuyed);
        Assert.InRange(game.Record.Oxygen, 580, 585); // paid 20, then a second of production
        Assert.False(Daisy.HasTimer());
        Assert.Equal(1, game.Game.Analytics.Count("plant_flower"));
        Assert.Equal(1, game.Game.Analytics.Count("tutorial_plant"));
        // Planting clears the remembered pot; otherwise the next purchase would aim at the pot
        // just filled.
        Assert.Equal((0, 0), (ClickedPot.ClickedFloor, ClickedPot.ClickedSlot));
        game.Script("expect Floors/Floor2/Pot3/Animation visible");
    }

    [Fact]
    public void Without_a_tapped_pot_a_flower_goes_to_the_lowest_free_pot_and_grows_for_its_time()
    {
        // Marks the tutorial's first planting as done, since that flower would grow at once and
        // have no timer to check.
        game.Record.Tutorial.Add("TutorialPlantFirstFlower");
        game.Plant(2, 1, 1);

        game.FlowerList.Rows[0].ClickPlant();
        game.Run(1);

        Assert.Equal((1, 2), (Daisy.Floor, Daisy.Slot));
        Assert.True(Daisy.HasTimer());
        // One second has passed and the value is still 10, so this is the full length of the timer
        // and not the time left.
        Assert.Equal(10, GameDataHolder.TimersRef().GetTimerDuration(Daisy.TimeoutTimerName));
    }

    [Fact]
    public void A_bloomed_flower_starts_a_second_copy_that_grows_from_level_zero()
    {
        game.Record.TutorialCompleted = true;
        // With the first two quests completed, the new copy must count as 1 towards the quest at
        // index 2.
        game.Record.Quests[0].Completed = game.Record.Quests[1].Completed = true;
        var first = game.Plant(0, 1, 1, 50);

        game.FlowerList.Rows[0].ClickPlant();
        game.Run(1);

        Assert.Equal(2, game.Record.Plants[0].Count);
        var copy = game.Record.Plants[0][1];
        Assert.NotSame(first, copy);
        Assert.Equal((0, 2, 1, 2), (copy.Level, copy.Counter, copy.Floor, copy.Slot));
        Assert.Equal(first.Timeout, GameDataHolder.TimersRef().GetTimerDuration(copy.TimeoutTimerName));
        // The row must now follow the copy, or its upgrades would go to the bloomed flower.
        Assert.Same(copy, game.FlowerList.Rows[0].Data);
        Assert.Equal(1, Quest.GetQuestIdx(2).Current);
    }

    [Fact]
    public void A_flower_sent_to_the_seed_box_comes_back_with_its_level_and_produces_at_once()
    {
        game.Record.TutorialCompleted = true;
        var daisy = game.Plant(0, 1, 1, 7);
        game.Script("""
            tap Hud/BoxButton
            wait 0.3
            drag Floors/Floor1/Pot1/DragAndDropCell Hud/BoxButtonBottom
            wait 0.5
            """);
        Assert.True(daisy.InBox);
        // Floor 0 means that the flower stands in no pot.
        Assert.Equal(0, daisy.Floor);
        Assert.Equal(1, Plant.GetCountPlantsInBox());

        game.Script("""
            tap Hud/BoxButtonBottom
            wait 0.3
            expect Dialogs/Box visible
            expect Dialogs/Box/Card/Count text 1
            tap Dialogs/Box/Card/PlantList/Row0
            wait 1
            expect Dialogs/Box hidden
            """);

        Assert.False(daisy.InBox);
        // Pot 1 on floor 1 was emptied by the drag and is the lowest free one, so the flower
        // returns there. Level 7 is kept and no timer is set, unlike after a purchase. Planting
        // from the box also ends rearrange mode.
        Assert.Equal((1, 1, 7), (daisy.Floor, daisy.Slot, daisy.Level));
        Assert.False(daisy.HasTimer());
        Assert.False(GameController.instance!.DragAndDropEnabled);
    }

    [Fact]
    public void A_box_row_with_every_pot_taken_explains_why_and_stays_in_rearrange_mode()
    {
        // The peonies are put in the box through the record, and flowers 2 to 9 then take the
        // eight open pots. Rearrange mode is switched on by hand because the box button is not
        // tapped here.
        var boxed = game.Record.Plants[1][0];
        boxed.IsBuyed = true;
        boxed.InBox = true;
        for (int i = 0; i < 8; i++) game.Plant(i + 2, 1 + i / 4, 1 + i % 4);
        GameController.instance!.DragAndDropEnabled = true;
        var box = (BoxController)game.Game.Dialogs.AddDialog(DialogTypes.Box)!;
        box.Load();
        game.Frames(2);

        game.Script("tap Dialogs/Box/Card/PlantList/Row0");

        Assert.True(boxed.InBox);
        Assert.True(GameController.instance.DragAndDropEnabled);
        Assert.True(game.Game.Dialogs.GetDialog(DialogTypes.Info)!.Shown);
    }

    [Fact]
    public void A_box_row_shows_its_flowers_level_and_follows_it()
    {
        var boxed = game.Record.Plants[1][0];
        boxed.IsBuyed = true;
        boxed.InBox = true;
        boxed.Level = 3;
        var box = (BoxController)game.Game.Dialogs.AddDialog(DialogTypes.Box)!;
        box.Load();
        game.Frames(2);
        var row = (BoxPlantController)box.PlantList.GetChild(0);
        // Read from 1, as the flower list reads it.
        Assert.Equal($"Level 4/{Constants.MaxPlantLevel}", row.Level.Text);

        boxed.Level = 4;
        // One frame without another Load is enough, so the row reads the level from the flower
        // while it is shown.
        game.Frames(1);
        Assert.Equal($"Level 5/{Constants.MaxPlantLevel}", row.Level.Text);
    }

    [Fact]
    public void Rearranging_moves_a_flower_to_an_empty_pot_and_refuses_a_growing_one()
    {
        var daisy = game.Plant(0, 1, 1);
        var lotus = game.Plant(2, 1, 2);
        // Five minutes outlast the script, so the lotus is still growing when it is dragged. Its
        // target pot is empty, which leaves the timer as the reason for the refusal.
        GameDataHolder.TimersRef().SetTimer(lotus.TimeoutTimerName, 300, true);
        game.Script("""
            tap Hud/BoxButton
            wait 0.3
            drag Floors/Floor1/Pot1/DragAndDropCell Floors/Floor2/Pot4/DragAndDropCell
            wait 0.6
            drag Floors/Floor1/Pot2/DragAndDropCell Floors/Floor1/Pot3/DragAndDropCell
            wait 0.6
            """);

        Assert.Equal((2, 4), (daisy.Floor, daisy.Slot));
        Assert.Equal((1, 2), (lotus.Floor, lotus.Slot));
        Assert.False(game.Pot(1, 1).IsDragging);
    }
    [Fact]
    public void Buying_during_the_lists_glide_to_the_tapped_pot_closes_the_list_and_plants_there()
    {
        // The wait ends while the list is still gliding to the pot, as the processing check
        // confirms. A longer one could miss the moment this test is about.
        game.Script("""
            tap Floors/Floor1/Pot2/PlantButton
            wait 0.4
            """);
        Assert.True(game.Game.Dialogs.processing);

        game.Script("tap Dialogs/Plants/Row0/PlantButton");

        AssertPlantedAndListClosable(() => Daisy, 1, 2);
    }

    [Fact]
    public void Planting_during_the_far_scroll_to_an_upgraded_flower_closes_the_list_and_plants()
    {
        game.Record.TutorialCompleted = true;
        game.Record.Oxygen = 1e9;
        // Three unlocked floors open floors 1 to 4, so upgrading flower 2 on floor 4 starts a long
        // scroll away from the tapped pot on floor 1. The bloomed daisy then offers its free copy,
        // which must still land in that tapped pot.
        game.Record.UnlockedFloors = 3;
        game.Plant(0, 1, 1, 50);
        game.Plant(2, 4, 1, 5);
        game.Script("""
            tap Floors/Floor1/Pot2/PlantButton
            wait 1
            tap Dialogs/Plants/Row2/PlantButton
            wait 0.05
            """);
        Assert.True(game.Game.Dialogs.processing);

        game.Script("tap Dialogs/Plants/Row0/PlantButton");

        AssertPlantedAndListClosable(() => game.Record.Plants[0][^1], 1, 2);
    }

    /// <summary>
    /// The plant is passed as a function, so it is looked up after the two seconds have run and
    /// finds a copy added meanwhile. Opening the list again and closing it with Escape shows that
    /// the interrupted scroll did not leave the dialogs blocked.
    /// </summary>
    private void AssertPlantedAndListClosable(Func<Plant> planted, int floor, int slot)
    {
        game.Script("""
            wait 2
            expect Dialogs/Plants hidden
            """);
        Assert.Equal((floor, slot), (planted().Floor, planted().Slot));
        Assert.False(game.Game.Dialogs.processing);
        game.Script("""
            tap Hud/ButtonsGroup/PlantsStoreButton
            wait 1.5
            key Escape
            wait 0.6
            expect Dialogs/Plants hidden
            """);
    }
}

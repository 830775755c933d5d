/*
 * Covers where flowers stand and how they are looked up, counted, copied and clicked. SetFreeSlot
 * tries the pot held by the static ClickedPot first and then scans for a free one, writing floor,
 * slot and box flag on success. Floor and slot 0 mean that a flower stands in no pot. The lookups
 * work on the record of the current TestGame, whose flowers sit at table positions 0 to 26.
 */
using Bloomquay.State;

namespace Bloomquay.Tests.State;

[Collection(GameCollection.Name)]
public sealed class PlantPlacementTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A successful placement also takes the flower out of the box.
    /// </summary>
    [Fact]
    public void Goes_into_the_pot_chosen_in_the_flower_list_when_it_is_empty()
    {
        var daisy = game.Flower(0);
        daisy.IsBuyed = true;
        daisy.InBox = true;
        ClickedPot.Set(2, 3);

        Assert.True(daisy.SetFreeSlot());

        Assert.Equal((2, 3), (daisy.Floor, daisy.Slot));
        Assert.False(daisy.InBox);
    }

    /// <summary>
    /// The chosen pot (2, 3) is occupied, and so is (1, 1), which leaves (1, 2) as the first free
    /// pot in floor and slot order.
    /// </summary>
    [Fact]
    public void A_taken_chosen_pot_falls_back_to_the_first_free_one()
    {
        game.PlantFlower(1, 1, 1);
        game.PlantFlower(2, 2, 3);
        ClickedPot.Set(2, 3);
        var daisy = game.Flower(0);

        Assert.True(daisy.SetFreeSlot());

        Assert.Equal((1, 2), (daisy.Floor, daisy.Slot));
    }

    [Fact]
    public void No_free_pot_changes_nothing()
    {
        // Filling floor 1 is enough here, because the scan goes no higher in a new game.
        for (var slot = 1; slot <= 4; slot++)
            game.PlantFlower(slot, 1, slot);
        var daisy = game.Flower(0);
        daisy.InBox = true;

        Assert.False(daisy.SetFreeSlot());

        Assert.Equal((0, 0), (daisy.Floor, daisy.Slot));
        Assert.True(daisy.InBox);
    }

    [Fact]
    public void Finds_flowers_by_pot_name_and_position()
    {
        var lotus = game.PlantFlower(2, 1, 4);

        Assert.Same(lotus, Plant.FindPlant(1, 4));
        // Lookups that match nothing return null rather than throwing, here for an empty position
        // and below for a name in the wrong case and an index past the last flower.
        Assert.Null(Plant.FindPlant(1, 5));
        Assert.Same(lotus, Plant.GetPlantByName("Black Lotus"));
        Assert.Null(Plant.GetPlantByName("black lotus"));
        Assert.Same(game.Flower(26), Plant.GetPlantByIndex(26));
        Assert.Null(Plant.GetPlantByIndex(27));
    }

    [Fact]
    public void Counts_records_box_and_positions()
    {
        game.PlantCopy(3, 0, 0).InBox = true;
        game.PlantCopy(3, 1, 1);

        // The count covers the original as well as its two copies, whether planted, boxed or
        // neither.
        Assert.Equal(3, Plant.GetCountByIndex(3));
        Assert.Equal(1, Plant.GetCountByIndex(0));
        Assert.Equal(1, Plant.GetCountPlantsInBox());
        Assert.Equal(3, Plant.GetLastHave());
        Assert.Equal(26, Plant.GetLastPosition());
    }

    /// <summary>
    /// The result never drops below 1 here: owning flower 0 alone gives the same answer as owning
    /// none.
    /// </summary>
    [Fact]
    public void Last_had_flower_is_1_with_only_daisy_or_nothing()
    {
        Assert.Equal(1, Plant.GetLastHave());
        game.Flower(0).IsBuyed = true;
        Assert.Equal(1, Plant.GetLastHave());
    }

    /// <summary>
    /// Appearance, base yield, price curve and timeout carry over. Level, C, required level, box
    /// flag and position start from zero or false, and the copy counts as bought. Its counter of 2
    /// moves its price 50 levels along the curve.
    /// </summary>
    [Fact]
    public void Duplicate_is_a_bought_fresh_copy_further_along_the_curve()
    {
        var source = game.PlantFlower(4, 1, 1);
        source.Level = 50;
        source.C = 3;
        source.RequiredLevel = 10;
        source.InBox = true;

        var copy = Plant.CreateDublicate(source);

        Assert.Equal((4, "Camellia", "camellia_0", "camellia_2", "camellia_3"),
            (copy.TablePosition, copy.Name, copy.ImageName1, copy.ImageName2, copy.ImageName3));
        Assert.Equal((source.BaseRev, source.RatePrice, source.RateB, source.Timeout),
            (copy.BaseRev, copy.RatePrice, copy.RateB, copy.Timeout));
        Assert.Equal((2, true, false, 0, 0.0, 0.0, 0, 0), (copy.Counter, copy.IsBuyed, copy.InBox, copy.Level, copy.C,
            copy.RequiredLevel, copy.Floor, copy.Slot));
        Assert.NotEqual(source.UID, copy.UID);
        // The copy is not added to the record; the caller has to do that.
        Assert.Equal(1, Plant.GetCountByIndex(4));
    }

    /// <summary>
    /// A click raises the flower's own counter and zeroes those of the others, so the 4 set on the
    /// peonies is gone after the daisy's first click.
    /// </summary>
    [Fact]
    public void Single_upgrade_run_starts_over_for_the_other_flowers()
    {
        var daisy = game.Flower(0);
        var peonies = game.Flower(1);
        peonies.clickCounter = 4;

        daisy.UpgradeClick();
        daisy.UpgradeClick();
        Assert.Equal((2, 0), (daisy.clickCounter, peonies.clickCounter));

        daisy.UpgradeClick();
        Assert.Equal((3, 0), (daisy.clickCounter, peonies.clickCounter));

        peonies.UpgradeClick();
        Assert.Equal((0, 1), (daisy.clickCounter, peonies.clickCounter));

        Plant.ResetClickCounters();
        Assert.Equal((0, 0), (daisy.clickCounter, peonies.clickCounter));
    }

    /// <summary>
    /// Planting needs a bought flower that is neither boxed nor in a pot. A floor without a slot
    /// does not yet count as planted.
    /// </summary>
    [Fact]
    public void Planting_state_follows_pot_purchase_and_box()
    {
        var daisy = game.Flower(0);
        Assert.False(daisy.CanPlant());
        daisy.IsBuyed = true;
        Assert.True(daisy.CanPlant());
        daisy.InBox = true;
        Assert.False(daisy.CanPlant());
        daisy.InBox = false;
        daisy.Floor = 1;
        Assert.False(daisy.IsPlanted());
        daisy.Slot = 1;
        Assert.True(daisy.IsPlanted());
        Assert.False(daisy.CanPlant());
    }
}

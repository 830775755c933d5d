/*
 * Exercises the lookup from pot to flower across the changes that could leave it stale. The tests
 * query first, then change a position, the record's lists or the whole record, and query again, so
 * an answer remembered from before the change would fail.
 */
using Bloomquay.State;

namespace Bloomquay.Tests.State;

/// <summary>The pot index answers what a walk over every flower would, after each kind of change.</summary>
[Collection(GameCollection.Name)]
public sealed class PotIndexTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Follows_a_flower_planted_moved_boxed_and_taken_out_again()
    {
        var rose = game.PlantFlower(4, 2, 1);
        Assert.Same(rose, Plant.FindPlant(2, 1));
        Assert.Equal([rose], Plant.Planted());

        rose.Slot = 3;
        Assert.Null(Plant.FindPlant(2, 1));
        Assert.Same(rose, Plant.FindPlant(2, 3));

        rose.Floor = 0;
        rose.Slot = 0;
        rose.InBox = true;
        Assert.Null(Plant.FindPlant(2, 3));
        Assert.Empty(Plant.Planted());
        Assert.Equal(1, Plant.GetCountPlantsInBox());

        // With no pot chosen, the flower lands in the first free one, (1, 1), and leaves the box.
        Assert.True(rose.SetFreeSlot());
        Assert.Same(rose, Plant.FindPlant(1, 1));
        Assert.Equal(0, Plant.GetCountPlantsInBox());
    }

    [Fact]
    public void Sees_a_copy_placed_before_it_joined_the_record()
    {
        // Makes sure the lookup has already run before the copy exists.
        Assert.Null(Plant.FindPlant(3, 2));
        var copy = Plant.CreateDublicate(game.Flower(5));
        copy.Floor = 3;
        copy.Slot = 2;
        Assert.Null(Plant.FindPlant(3, 2));

        // The position was set while the copy was outside the record and no property changes after
        // this, so the growth of the list itself must be noticed.
        game.Data.Plants[5].Add(copy);

        Assert.Same(copy, Plant.FindPlant(3, 2));
    }

    [Fact]
    public void Keeps_key_order_and_answers_the_first_of_two_flowers_in_one_pot()
    {
        // A damaged save may stand two flowers in one pot; the earlier in key order is the pot's.
        var late = game.PlantFlower(9, 1, 2);
        // Planted second but at the lower key, so it wins the pot over the flower at key 9;
        // planting order does not matter.
        var early = game.PlantFlower(1, 1, 2);
        var other = game.PlantCopy(1, 4, 4);

        Assert.Same(early, Plant.FindPlant(1, 2));
        Assert.Equal([early, other, late], Plant.Planted());
    }

    [Fact]
    public void A_new_record_has_its_own_index()
    {
        game.PlantFlower(0, 1, 1);
        Assert.NotNull(Plant.FindPlant(1, 1));

        // Swapping the whole record runs no setter on the old flowers, so the lookup has to follow
        // the record it belongs to.
        game.Holder.gameData = Constants.CreateDefault();

        Assert.Null(Plant.FindPlant(1, 1));
        Assert.Empty(Plant.Planted());
    }
}

/*
 * Checks the enumeration that visits a dictionary's flowers by ascending key, keeping list order
 * within a key. It works on hand-built dictionaries and needs no game, so the class stays out of
 * the shared collection.
 */
using Bloomquay.State;

namespace Bloomquay.Tests.State;

public sealed class PlantsInKeyOrderTests
{
    private static Plant Flower(int key) => new() { TablePosition = key, Name = "f" + key };

    private static IEnumerable<string> Walk(Dictionary<int, List<Plant>> plants)
    {
        var names = new List<string>();
        foreach (var plant in new PlantsInKeyOrder(plants))
            names.Add(plant.Name);
        return names;
    }

    [Fact]
    public void Walks_keys_ascending_whatever_the_insertion_order()
    {
        var plants = new Dictionary<int, List<Plant>>
        {
            [2] = [Flower(2)],
            [0] = [Flower(0), new Plant { Name = "f0 copy" }],
            [1] = [Flower(1)],
        };

        Assert.Equal(["f0", "f0 copy", "f1", "f2"], Walk(plants));
    }

    /// <summary>
    /// Null lists, empty lists and null flowers are passed over without an exception, and the walk
    /// carries on after missing keys. A negative key is left out although its list holds a flower.
    /// </summary>
    [Fact]
    public void Keys_past_a_gap_follow_in_order_and_empty_entries_are_skipped()
    {
        var plants = new Dictionary<int, List<Plant>>
        {
            [9] = [Flower(9)],
            [0] = [Flower(0)],
            [4] = [null!, Flower(4)],
            [1] = null!,
            [5] = [],
            [-3] = [Flower(-3)],
        };

        Assert.Equal(["f0", "f4", "f9"], Walk(plants));
        Assert.Empty(Walk(new Dictionary<int, List<Plant>>()));
    }
}

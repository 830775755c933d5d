namespace Bloomquay.State;

/// <summary>
/// Which flower stands in each pot, the planted flowers in key order and how many wait in the
/// seed box, for one record. A flower's place changes only through its Floor, Slot and InBox,
/// whose setters count every change; the index is built again from the record on the first
/// question after a change or after flowers were added or taken away, so a frame that moves
/// nothing asks in time proportional to the catalogue's keys, not to its copies.
/// </summary>
public sealed class PlantPlacements
{
    // Counts every change of a flower's place in any record; an index built at an older count is stale.
    private static int changes;

    private readonly Dictionary<long, Plant> byPot = new();
    private readonly List<Plant> planted = new();
    private Dictionary<int, List<Plant>>? builtFor;
    private int builtAt;
    private int builtWith;
    private int inBox;

    internal static void Changed() => changes++;

    /// <summary>The first flower in key order standing in that pot, or none.</summary>
    public Plant? At(Dictionary<int, List<Plant>> plants, int floor, int slot)
    {
        Refresh(plants);
        return byPot.GetValueOrDefault(Pot(floor, slot));
    }

    /// <summary>Every planted flower, keys ascending, then list order.</summary>
    public IReadOnlyList<Plant> Planted(Dictionary<int, List<Plant>> plants)
    {
        Refresh(plants);
        return planted;
    }

    /// <summary>Flowers in the seed box and in no pot.</summary>
    public int InBox(Dictionary<int, List<Plant>> plants)
    {
        Refresh(plants);
        return inBox;
    }

    private static long Pot(int floor, int slot) => ((long)floor << 32) | (uint)slot;

    private void Refresh(Dictionary<int, List<Plant>> plants)
    {
        int flowers = Flowers(plants);
        if (ReferenceEquals(builtFor, plants) && builtAt == changes && builtWith == flowers) return;
        byPot.Clear();
        planted.Clear();
        inBox = 0;
        foreach (var plant in new PlantsInKeyOrder(plants))
        {
            if (plant.IsPlanted())
            {
                planted.Add(plant);
                byPot.TryAdd(Pot(plant.Floor, plant.Slot), plant);
            }
            else if (plant.InBox)
            {
                inBox++;
            }
        }
        builtFor = plants;
        builtAt = changes;
        builtWith = flowers;
    }

    private static int Flowers(Dictionary<int, List<Plant>> plants)
    {
        int count = 0;
        foreach (var list in plants.Values) count += list?.Count ?? 0;
        return count;
    }
}

namespace Bloomquay.State;

public sealed partial class Plant
{
    public const int SlotsPerFloor = 4;

    /// <summary>Every flower of the live record: keys ascending, then list order.</summary>
    public static PlantsInKeyOrder InKeyOrder() => new(GameDataHolder.GameDataRef().Plants);

    /// <summary>The first flower standing in that pot, or none.</summary>
    public static Plant? FindPlant(int floor, int slot)
    {
        var data = GameDataHolder.GameDataRef();
        return data.Placements.At(data.Plants, floor, slot);
    }

    /// <summary>Every planted flower of the live record: keys ascending, then list order.</summary>
    public static IReadOnlyList<Plant> Planted()
    {
        var data = GameDataHolder.GameDataRef();
        return data.Placements.Planted(data.Plants);
    }

    /// <summary>Flowers waiting in the seed box.</summary>
    public static int GetCountPlantsInBox()
    {
        var data = GameDataHolder.GameDataRef();
        return data.Placements.InBox(data.Plants);
    }

    /// <summary>A new bought copy of the flower, one step further along its price curve; not inserted anywhere.</summary>
    public static Plant CreateDublicate(Plant data) => new()
    {
        TablePosition = data.TablePosition,
        Name = data.Name,
        ImageName1 = data.ImageName1,
        ImageName2 = data.ImageName2,
        ImageName3 = data.ImageName3,
        BaseRev = data.BaseRev,
        RatePrice = data.RatePrice,
        RateB = data.RateB,
        Timeout = data.Timeout,
        UID = Guid.NewGuid(),
        Counter = data.Counter + 1,
        IsBuyed = true,
        InBox = false,
    };

    /// <summary>The catalogue entry at that position, or none.</summary>
    public static Plant? GetPlantByIndex(int idx)
    {
        foreach (var plant in InKeyOrder())
        {
            if (plant.TablePosition == idx)
                return plant;
        }

        return null;
    }

    /// <summary>Records of that flower, bought or not, planted or not.</summary>
    public static int GetCountByIndex(int idx)
    {
        var count = 0;
        foreach (var plant in InKeyOrder())
        {
            if (plant.TablePosition == idx)
                count++;
        }

        return count;
    }

    /// <summary>Production per second of every producing copy of that flower, running boosts included.</summary>
    public static double GetOxygenSumByIndex(int idx)
    {
        var sum = 0.0;
        foreach (var plant in InKeyOrder())
        {
            if (plant.TablePosition == idx && plant.CanProduceOxygen())
                sum += plant.Yield();
        }

        return sum;
    }

    public static Plant? GetPlantByName(string name)
    {
        foreach (var plant in InKeyOrder())
        {
            if (plant.Name == name)
                return plant;
        }

        return null;
    }

    /// <summary>The furthest catalogue position the player has in play; 1 when that is 0 or none.</summary>
    public static int GetLastHave()
    {
        var last = 0;
        foreach (var plant in InKeyOrder())
        {
            if (plant.IsPlanted() || (plant.IsBuyed && !plant.InBox))
                last = Math.Max(last, plant.TablePosition);
        }

        return last == 0 ? 1 : last;
    }

    /// <summary>The highest catalogue position; 1 when that is 0.</summary>
    public static int GetLastPosition()
    {
        var last = 0;
        foreach (var plant in InKeyOrder())
            last = Math.Max(last, plant.TablePosition);
        return last == 0 ? 1 : last;
    }

    /// <summary>Ends the run of single upgrades for every flower (the flower list closed).</summary>
    public static void ResetClickCounters()
    {
        foreach (var plant in InKeyOrder())
            plant.clickCounter = 0;
    }
}

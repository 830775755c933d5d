/*
 * Rewrites the flower catalogue, daily bonus and settings of a loaded record until its Build
 * reaches 6. PersistData.Load calls Migrate after putting the record and its timers in the holder,
 * and passes its own Save as the callback. The steps fall through in ascending order, so a record
 * of build 3 skips the renaming and runs the steps to 4, 5 and 6. Prices build on the entry
 * before, which makes the order of keys matter as much as the order of steps.
 */
using Bloomquay.State;
using Bloomquay.Time;

namespace Bloomquay.Persistence;

/// <summary>
/// Brings records of older layouts up to the current one in one pass, step by step, saving after
/// each step. The save writes the current time into the file, while the record in memory keeps
/// the time of the previous session, so that offline earnings still cover the whole absence.
/// </summary>
public static class Migrations
{
    private const double RateB = 1.08;
    private const int NewFlowerTimeout = 600;
    private const int FirstCheckedKeys = 22;

    /// <summary>
    /// The order here decides the keys: the first flower takes the lowest free one.
    /// </summary>
    private static readonly (string Name, string Image1, string Image2, string Image3)[] AddedInBuild6 =
    [
        ("Red Dahlia", "dahlias_0", "dahlias_1", "dahlias_2"),
        ("Gladiolus", "gladiolus_3", "gladiolus_1", "gladiolus_2"),
        ("Black Dahlia", "dahlias_0", "dahlias_1", "dahlias_3"),
    ];

    /// <param name="save">Writes the record to the save file after each step.</param>
    public static void Migrate(GameData gameData, Action save)
    {
        int build = gameData.Build;
        if (build >= Constants.CurrentBuild) return;
        var catalogue = new CatalogueRepair(gameData);
        if (build < 3)
        {
            RenameEarlyFlowers(gameData, catalogue);
            build = SaveAfterStep(gameData, 3, save);
        }
        if (build < 4)
        {
            gameData.Days = new List<DateTime>();
            foreach (var plant in catalogue.AllFlowers())
                plant.Level = Math.Min(plant.Level, Constants.MaxPlantLevel);
            build = SaveAfterStep(gameData, 4, save);
        }
        if (build < 5)
        {
            gameData.DailyBonus = new Daily { CurrentDay = 0, LastDay = Timers.Clock.LocalNow.AddDays(-1) };
            (gameData.GameSettings ??= new GameSettings()).PushesRequested = true;
            build = SaveAfterStep(gameData, 5, save);
        }
        // Only build 5 goes on, since a second run would append the three flowers again.
        if (build > 5) return;
        // Comes before the loop, which gives the new flowers their prices and required levels.
        AddBuild6Flowers(gameData);
        for (int key = 2; key < gameData.Plants.Count; key++)
        {
            var previous = catalogue.Entry(key - 1);
            var entry = catalogue.Entry(key);
            entry.BaseRev = Math.Ceiling(1.5 * previous.BaseRev);
            entry.RatePrice = Math.Ceiling(3 * previous.RatePrice);
            entry.RateB = RateB;
            entry.Counter = 1;
            // Key 2 needs level 0, key 3 level 5, key 4 level 10.
            entry.RequiredLevel = 5 * (key - 2);
        }
        SaveAfterStep(gameData, 6, save);
    }

    private static void RenameEarlyFlowers(GameData gameData, CatalogueRepair catalogue)
    {
        // Covers keys 0 to 21, as key 21 is indexed directly below.
        catalogue.EnsureKeys(FirstCheckedKeys);
        foreach (var plant in gameData.Plants[0]) SetNames(plant, "Daisy", "daisy_white_0", "daisy_white_2", "daisy_white_3");
        foreach (var plant in gameData.Plants[21]) SetNames(plant, "Lily", "lily_0", "Lily_2", "Lily_1");
        var peonies = catalogue.Entry(1);
        peonies.RatePrice = 400;
        peonies.RequiredLevel = 2;
        for (int key = 2; key < gameData.Plants.Count; key++)
        {
            // Reads the price set one pass earlier: 400 at key 1 gives 1200 at key 2, then 3600 at
            // key 3.
            double ratePrice = Math.Ceiling(3 * catalogue.Entry(key - 1).RatePrice);
            foreach (var plant in gameData.Plants[key]) plant.RatePrice = ratePrice;
        }
        catalogue.Entry(2).RequiredLevel = 3;
    }

    private static void AddBuild6Flowers(GameData gameData)
    {
        foreach (var (name, image1, image2, image3) in AddedInBuild6)
        {
            // The count is the next free key only while keys run from 0 without gaps.
            int key = gameData.Plants.Count;
            var plant = new Plant { TablePosition = key, UID = Guid.NewGuid(), Timeout = NewFlowerTimeout };
            SetNames(plant, name, image1, image2, image3);
            gameData.Plants[key] = [plant];
        }
    }

    private static void SetNames(Plant plant, string name, string image1, string image2, string image3)
    {
        plant.Name = name;
        plant.ImageName1 = image1;
        plant.ImageName2 = image2;
        plant.ImageName3 = image3;
    }

    private static int SaveAfterStep(GameData gameData, int target, Action save)
    {
        // Set before saving, so the file carries the finished step's number and a later load
        // resumes after it.
        gameData.Build = target;
        double timestamp = gameData.Timestamp;
        save();
        gameData.Timestamp = timestamp;
        return target;
    }
}

/*
 * Loads the shipped parameter files into a RemoteGame and compares the tuning values and flowers
 * that result with the built-in ones. ApplyLocalParams puts the files' entries in the store and
 * LoadParams carries them into Constants and the plants, so the tests call them in that order.
 * Constants is static and shared by the whole process, which is why the class belongs to the game
 * collection and disposes its RemoteGame after each test.
 */
using System.Reflection;
using Bloomquay.Persistence.Remote;
using Bloomquay.State;
using Bloomquay.Tests.Persistence.Remote;

namespace Bloomquay.Tests.Data;

[Collection(GameCollection.Name)]
public sealed class ShippedFilesTests : IDisposable
{
    private readonly RemoteGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reflection picks up each public static field that is no constant, so a new tuning field is
    /// compared without a change here. The two level tables are left out because the files replace
    /// them. Booster prices become one string, such as "1:50;2:90", which compares by content and
    /// passes the callers' filter against arrays.
    /// </summary>
    private static Dictionary<string, object?> TuningValues() =>
        typeof(Constants).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => !field.IsLiteral && field.Name is not ("RequiredExperience" or "OxygenReward"))
            .ToDictionary(field => field.Name, field => field.GetValue(null) switch
            {
                Constants.BoosterPrice[] prices => string.Join(";", prices.Select(p => $"{p.level}:{p.price}")),
                var value => value,
            });

    [Fact]
    public void Shipped_files_apply_without_a_log_line_and_keep_every_other_default()
    {
        // Both must be read before the load, which writes to the same static fields.
        var defaults = TuningValues();
        var catalogue = Constants.InitialPlants();

        game.Remote.ApplyLocalParams();
        game.Remote.LoadParams();

        Assert.Empty(game.Log.Errors);
        Assert.Equal(
            defaults.Where(pair => pair.Value is not Array).ToDictionary(),
            TuningValues().Where(pair => pair.Value is not Array).ToDictionary());
        Assert.Equal(Constants.FloorsUnlockCosts, (double[])defaults["FloorsUnlockCosts"]!);
        // The first day and week are retuned in the files: the floors from 3 on and the flowers' openings and prices.
        Assert.Equal([0, 5, 9, 15, 28, 30, 62, 68, 78, 96, 180], Constants.FloorsRequiredLevels);
        Assert.All(game.Record.Plants, pair =>
        {
            var shipped = pair.Value[0];
            var builtIn = catalogue[pair.Key][0];
            Assert.Equal((builtIn.Name, builtIn.BaseRev, builtIn.RateB, builtIn.C, builtIn.Timeout),
                (shipped.Name, shipped.BaseRev, shipped.RateB, shipped.C, shipped.Timeout));
        });
        var flowers = game.Record.Plants.OrderBy(pair => pair.Key).Select(pair => pair.Value[0]).ToArray();
        // Zipping the list with itself less its first entry pairs each flower with the next by
        // key. Two neighbours may open at the same level, but the price must rise.
        Assert.All(flowers.Zip(flowers.Skip(1)), pair =>
        {
            Assert.True(pair.Second.RequiredLevel >= pair.First.RequiredLevel, $"{pair.Second.Name} opens before {pair.First.Name}");
            Assert.True(pair.Second.RatePrice > pair.First.RatePrice, $"{pair.Second.Name} is no dearer than {pair.First.Name}");
        });
    }

    [Fact]
    public void Shipped_experience_table_starts_at_level_zero_and_never_falls()
    {
        game.Remote.ApplyLocalParams();
        game.Remote.LoadParams();

        var table = Constants.RequiredExperience!;
        // The last floor opens at level 180, and rows count from level 0, hence 181.
        Assert.True(table.Length >= 181, "every floor's level requirement needs a row");
        Assert.InRange(table[0], 1, 2000);
        Assert.All(table.Zip(table.Skip(1)), pair => Assert.True(pair.Second > pair.First));
        Assert.True(Constants.OxygenReward is { Length: 0 }, "level rewards follow production");
    }

    [Fact]
    public void Shipped_files_apply_again_after_a_remote_file_changed_the_stored_entries()
    {
        game.Remote.ApplyLocalParams();
        // The second ApplyLocalParams has to overwrite this 900 with the shipped 300.
        game.Stored["OfflineMinutes"] = "900";
        game.Remote.LoadParams();

        game.Remote.ApplyLocalParams();
        game.Remote.LoadParams();

        Assert.Equal("300", game.Stored["OfflineMinutes"]);
        Assert.Equal(300, Constants.OfflineMinutes);
    }
}

/*
 * Pins the game's built-in tuning data: the experience table, the new-game record, the quests, the
 * flower catalogue, the shop and floor tables and the level reward. It also checks how remote
 * tables replace those values and when the built-in ones return. Constants is static and many
 * tests overwrite it, so the class runs in the shared game collection and builds a TestGame for
 * each test.
 */
using Bloomquay.Game;
using Bloomquay.State;

namespace Bloomquay.Tests.State;

[Collection(GameCollection.Name)]
public sealed class ConstantsTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 71582787733)]
    [InlineData(-1, 71582787733)]
    [InlineData(1, 50)]
    [InlineData(2, 200)]
    [InlineData(3, 467)]
    [InlineData(4, 467)]
    [InlineData(5, 1500)]
    [InlineData(9, 1500)]
    [InlineData(10, 4650)]
    [InlineData(54, 2320783)]
    [InlineData(115, 34672912550)]
    [InlineData(119, 34672912550)]
    [InlineData(120, 71582787733)]
    public void Built_in_experience_table(int level, long required) =>
        Assert.Equal(required, Constants.GetRequiredExp(level));

    [Theory]
    [InlineData(0, 10)]
    [InlineData(2, 30)]
    [InlineData(7, 30)]
    [InlineData(-1, 30)]
    public void Remote_experience_table_answers_past_its_end_with_its_last_entry(int level, long required)
    {
        Constants.RequiredExperience = [10, 20, 30];

        Assert.Equal(required, Constants.GetRequiredExp(level));
    }

    [Fact]
    public void Empty_remote_experience_table_is_ignored()
    {
        // An empty table has no last entry to answer with, so the built-in one is used and level 1
        // needs 50.
        Constants.RequiredExperience = [];

        Assert.Equal(50, Constants.GetRequiredExp(1));
    }

    [Fact]
    public void New_game_record()
    {
        var data = game.Data;

        Assert.Equal(6, data.Build);
        // 36 characters is the length of a GUID written with hyphens and no braces.
        Assert.Equal(36, data.Guid.Length);
        Assert.Equal(data.Guid.ToLowerInvariant(), data.Guid);
        Assert.Empty(data.Days);
        // The last bonus day is set one day before the start, while the day counter is still 0.
        Assert.Equal((0, TestGame.Start.AddDays(-1)), (data.DailyBonus.CurrentDay, data.DailyBonus.LastDay));
        // Timestamps are stored as seconds since 1970. The timers and the record itself must start
        // from the same moment.
        var epochSeconds = (TestGame.Start - new DateTime(1970, 1, 1)).TotalSeconds;
        Assert.Equal((epochSeconds, 3600.0, 0.0), (data.TimersData.Timestamp, data.TimersData.Uptime, data.TimersData.Offset));
        Assert.Empty(data.TimersData.Timers);
        Assert.Equal(epochSeconds, data.Timestamp);
        var settings = data.GameSettings;
        Assert.Equal((true, true, true, false, false, false),
            (settings.Music, settings.SoundFx, settings.Notifications, settings.PushesRequested, settings.PushesRequestedIOS,
                settings.IsSheetRemoteConfig));
        Assert.Null(settings.RemoteStringParams);
        Assert.Equal((100, 600.0, 0, 0, 0L), (data.Crystals, data.Oxygen, data.UnlockedFloors, data.Level, data.Experience));
        Assert.Empty(data.Tutorial);
        Assert.Empty(data.Purchased);
        Assert.Empty(data.EventsToSend);
        Assert.Equal(["Premium", "Rain", "Fertilizer", "Offline"], data.Boosters.Select(b => b.Name));
        Assert.All(data.Boosters, b => Assert.Equal((1, false), (b.Level, b.Free)));
        // This counter starts at -1, unlike the other tutorial counters, which start at 0.
        Assert.Equal(-1, data.TutorialFlowerPlantCounter);
        Assert.Equal((0, 0, 0, 0), (data.SessionCount, data.TutorialFlowerTapsCounter, data.TutorialFlowerUpgradeCounter, data.MaxFlower));
    }

    [Fact]
    public void New_games_get_their_own_identities()
    {
        // Builds a second record only for comparison; game.Data remains the first one.
        var other = Constants.CreateDefault();

        Assert.NotEqual(game.Data.Guid, other.Guid);
        Assert.NotEqual(game.Flower(0).UID, other.Plants[0][0].UID);
        // The set drops duplicates, so 27 entries prove that no two catalogue flowers share an
        // identifier.
        var uids = game.Data.Plants.Values.Select(list => list[0].UID).ToHashSet();
        Assert.Equal(27, uids.Count);
    }

    [Fact]
    public void Quests_open_in_order()
    {
        var quests = Constants.InitialQuests();

        Assert.Equal(
            [(0, "Tap on flowers 50 times", 50), (1, "Upgrade flowers 25 times", 25), (2, "Plant 10 flowers", 10)],
            quests.Select(q => (q.Idx, q.Name, q.Target)));
        Assert.All(quests, q => Assert.Equal((false, 0), (q.Completed, q.Current)));
    }

    [Theory]
    [InlineData(0, "Daisy", "daisy_white_0", "daisy_white_2", "daisy_white_3", 10, 1, 20, 0)]
    [InlineData(1, "Peonies", "pion_0", "pion_2", "pion_3", 10, 2, 400, 2)]
    [InlineData(2, "Black Lotus", "lotos_0", "black_lotos_2", "black_lotos_3", 30, 3, 1200, 3)]
    [InlineData(3, "Hyacinth", "Hyacinth_0", "hyacinth_2", "hyacinth_3", 30, 5, 3600, 5)]
    [InlineData(6, "Kala lily", "kala_lily_0", "Kala_lily_2", "Kala_lily_1", 600, 18, 97200, 20)]
    [InlineData(14, "Oriental Lily", "oriental_lily_0", "Oriental Lily_2", "Oriental Lily_1", 600, 473, 637729200, 60)]
    [InlineData(23, "Rose", "Rose_3", "Rose_1", "Rose_2", 600, 18206, 12552423843600, 105)]
    [InlineData(26, "Black Dahlia", "dahlias_0", "dahlias_1", "dahlias_3", 600, 61446, 338915443777200, 120)]
    public void Catalogue_entries(int key, string name, string image1, string image2, string image3, int timeout,
        double baseRev, double ratePrice, double requiredLevel)
    {
        // Single also checks that each key starts with a list of exactly one plant.
        var plant = Constants.InitialPlants()[key].Single();

        Assert.Equal((key, name, image1, image2, image3, timeout), (plant.TablePosition, plant.Name, plant.ImageName1,
            plant.ImageName2, plant.ImageName3, plant.Timeout));
        Assert.Equal((baseRev, ratePrice, requiredLevel, 1.08, 1), (plant.BaseRev, plant.RatePrice, plant.RequiredLevel,
            plant.RateB, plant.Counter));
        Assert.Equal((0, 0.0, 0, 0, false, false), (plant.Level, plant.C, plant.Floor, plant.Slot, plant.IsBuyed, plant.InBox));
    }

    [Fact]
    public void Catalogue_curves_grow_from_the_previous_entry()
    {
        var plants = Constants.InitialPlants();

        Assert.Equal(Enumerable.Range(0, 27), plants.Keys);
        // Starts at 2 because the first two prices are set by hand: 20 * 3 is 60, not 400. From
        // there each step rounds up, so base revenue runs 2, 3, 5 (from 4.5), 8 (from 7.5), 12,
        // 18.
        for (var key = 2; key < 27; key++)
        {
            Assert.Equal(Math.Ceiling(plants[key - 1][0].BaseRev * 1.5), plants[key][0].BaseRev);
            Assert.Equal(Math.Ceiling(plants[key - 1][0].RatePrice * 3), plants[key][0].RatePrice);
        }
    }

    [Fact]
    public void Reset_puts_every_field_and_table_back()
    {
        Constants.FertilizerMultiplier = 3;
        Constants.X2TimerName = "other";
        Constants.RequiredExperience = [1];
        // This line and the next change data inside a table rather than the field that holds it,
        // so Reset must restore the contents too, not just the reference.
        Constants.InApps[0].localizedPrice = "$0.99";
        Constants.FloorsUnlockCosts[2] = 1;
        Constants.PremiumPrices = [];

        GameStatics.Reset();

        Assert.Equal(2, Constants.FertilizerMultiplier);
        Assert.Equal("X2TimerName", Constants.X2TimerName);
        Assert.Null(Constants.RequiredExperience);
        Assert.Null(Constants.InApps[0].localizedPrice);
        Assert.Equal(100000, Constants.FloorsUnlockCosts[2]);
        // Single shows that the emptied price table is back with its one built-in entry.
        Assert.Equal(200, Assert.Single(Constants.PremiumPrices).price);
    }

    [Fact]
    public void Tables_hold_their_defaults()
    {
        // Crystals appear twice, with amounts 5 and 10, so a reward is identified by its position
        // and not by its name.
        Assert.Equal(["rain", "fertilizer", "crystals", "offline", "crystals"], Constants.DailyRewards.Select(r => r.name));
        Assert.Equal([1, 1, 5, 1, 10], Constants.DailyRewards.Select(r => r.amount));
        Assert.Equal(["flowers.ruby1", "flowers.ruby5", "flowers.ruby20", "flowers.ruby40", "flowers.ruby100"],
            Constants.InApps.Select(p => p.iapID));
        Assert.Equal([100, 550, 2200, 4500, 11000], Constants.InApps.Select(p => p.amount));
        Assert.Equal([0, 5, 20, 40, 60, 80, 100, 120, 140, 160, 180], Constants.FloorsRequiredLevels);
        // The cost is ten times higher with each floor, from 10^5 at floor 2 to 10^13 at floor 10.
        // Floors 0 and 1 are outside this rule and are not checked.
        for (var floor = 2; floor <= 10; floor++)
            Assert.Equal(Math.Pow(10, floor + 3), Constants.FloorsUnlockCosts[floor]);
        // Without a server setting the address is only a path; the next test puts a server in
        // front.
        Assert.Equal("/ostrelconfigs/Flowerconfig/required_xp.json", Constants.RemoteConfigRequiredXPURL);
    }

    [Fact]
    public void Remote_parameter_addresses_follow_the_server_setting()
    {
        // The server ends with a slash and the paths begin with one, yet the joined address must
        // hold just one.
        Constants.UseRemoteConfigServer("https://cdn.example.org/");

        Assert.Equal("https://cdn.example.org/ostrelconfigs/Flowerconfig/main_params.json", Constants.RemoteConfigMainParamsURL);
        Assert.Equal("https://cdn.example.org/ostrelconfigs/Flowerconfig/flowers_params.json", Constants.RemoteConfigFlowersParamsURL);
    }

    [Fact]
    public void Level_reward_is_the_best_production_seen_times_the_reward_seconds()
    {
        Assert.Equal(0, Constants.GetOxygenReward(0));

        // This flower earns 2, and 2 times 200 reward seconds gives 400.
        game.PlantFlower(1, 1, 1);
        Assert.Equal(2 * 200, Constants.GetOxygenReward(0));

        // On floor 0 the flower no longer produces, but the reward holds at 400 because the best
        // production seen is stored in MaxBaseRev.
        game.Flower(1).Floor = 0;
        Assert.Equal(2 * 200, Constants.GetOxygenReward(0));
        Assert.Equal(2, game.Data.MaxBaseRev);

        // A remote reward table is read by level first. Level 1 gives 8; level 2 is past the end
        // and returns to the computed 400 instead of repeating the last entry.
        Constants.OxygenReward = [7, 8];
        Assert.Equal(8, Constants.GetOxygenReward(1));
        Assert.Equal(400, Constants.GetOxygenReward(2));
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(-50)]
    public void Level_reward_recovers_from_a_damaged_best_production(double stored)
    {
        game.PlantFlower(1, 1, 1);
        game.Data.MaxBaseRev = stored;

        Assert.Equal(2 * 200, Constants.GetOxygenReward(0));
        Assert.Equal(2, game.Data.MaxBaseRev);
    }
}

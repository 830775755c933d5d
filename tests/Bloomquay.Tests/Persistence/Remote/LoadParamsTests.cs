/*
 * Feeds configuration texts to the loader without a server and checks Constants, the record's
 * plants and the log. LoadMainParams takes the text of a main file; other tests write a text into
 * Stored under its key and call LoadParams. A refused value leaves the old one in place and logs
 * two lines, first the key with the text and then the reason. Constants is static, so these tests
 * belong to GameCollection, whose tests do not run at the same time as each other.
 */
using Bloomquay.State;

namespace Bloomquay.Tests.Persistence.Remote;

[Collection(GameCollection.Name)]
public sealed class LoadParamsTests : IDisposable
{
    private readonly RemoteGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Main_params_set_constants_by_name_and_ignore_unknown_names()
    {
        game.Remote.ApplyLocalParams();
        game.LoadMainParams("""
            {"OfflineMinutes": 600, "ExperienceMultiplier": 1.5, "DEBUG_BUILD": true,
             "FloorsRequiredLevels": "0;3;15", "NoSuchConstant": 7}
            """);

        Assert.Equal(600, Constants.OfflineMinutes);
        Assert.Equal(1.5, Constants.ExperienceMultiplier);
        Assert.True(Constants.DEBUG_BUILD);
        Assert.Equal([0, 3, 15], Constants.FloorsRequiredLevels);
        // Three floor entries cannot describe ten floors: the floor list shrinks to what they describe.
        Assert.Equal(3, Constants.FloorsCount);
        // The lowered floor count is the one thing that may be logged, so NoSuchConstant must have
        // passed without a line.
        Assert.All(game.Log.Errors, line => Assert.StartsWith("FloorsCount ", line));
    }

    [Fact]
    public void Unreadable_value_is_logged_and_the_constant_keeps_its_value()
    {
        game.LoadMainParams("""{"OfflineMinutes": "ten", "X2Time": 900}""");

        Assert.Equal(300, Constants.OfflineMinutes);
        Assert.Equal(900, Constants.X2Time);
        Assert.Equal(2, game.Log.Errors.Count);
        Assert.Equal("main_params: OfflineMinutes - ten", game.Log.Errors[0]);
        Assert.Contains("format", game.Log.Errors[1], StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// The cases cover zero and negative numbers, numbers that are too large, NaN and infinity, an
    /// empty list and a list with one unreadable entry, which refuses the whole list.
    /// </summary>
    [Theory]
    [InlineData("FloorsCount", "-3")]
    [InlineData("FloorsCount", "0")]
    [InlineData("MaxPlantLevel", "0")]
    [InlineData("MaxPlantLevel", "2000000000")]
    [InlineData("RainTapsPerSec", "0")]
    [InlineData("RemoteConfigTimeout", "-1")]
    [InlineData("BoostersTimeout", "-300")]
    [InlineData("ExperienceMultiplier", "NaN")]
    [InlineData("OfflineMultiplier", "Infinity")]
    [InlineData("PremiumBase", "1e40")]
    [InlineData("FloorsUnlockCosts", "")]
    [InlineData("FloorsRequiredLevels", "0;5;x")]
    [InlineData("StartOxygenValue", "99999999999")]
    [InlineData("BeeInTime", "0")]
    [InlineData("BeeFlightTime", "-2")]
    [InlineData("BeeSpeedMultiplier", "-1")]
    public void Values_the_game_cannot_run_with_are_refused(string name, string text)
    {
        // Reflection lets one test serve fields of different types; a name must be a public static
        // field of Constants, or GetField gives null.
        var before = typeof(Constants).GetField(name)!.GetValue(null);

        // With two dollar signs just the double braces are holes, and the outer single ones are
        // the JSON object's own.
        game.LoadMainParams($$"""{"{{name}}": "{{text}}"}""");

        Assert.Equal(before, typeof(Constants).GetField(name)!.GetValue(null));
        Assert.Equal($"main_params: {name} - {text}", game.Log.Errors[0]);
    }

    [Fact]
    public void Floor_count_beyond_the_floor_tables_is_lowered_to_their_length_whatever_the_order()
    {
        game.LoadMainParams("""{"FloorsCount": 1000000}""");
        // The shipped floor tables allow 11 floors, so a million is cut to that and not refused.
        Assert.Equal(11, Constants.FloorsCount);

        // FloorsCount comes before the two tables of 13 entries that make room for it. That 13
        // stands shows that the limit is applied after the whole file is read, not name by name.
        game.LoadMainParams("""{"FloorsCount": 13, "FloorsRequiredLevels": "0;1;2;3;4;5;6;7;8;9;10;11;12", "FloorsUnlockCosts": "0;0;1;2;3;4;5;6;7;8;9;10;11"}""");
        Assert.Equal(13, Constants.FloorsCount);
    }

    [Fact]
    public void Fields_that_are_not_tuning_values_cannot_be_set()
    {
        // These names do exist in Constants, yet they are passed over in silence, just like
        // unknown ones.
        game.LoadMainParams("""{"questsNames": "a;b;c", "DailyRewards": "x", "CurrentBuild": 1}""");

        Assert.Equal("Tap on flowers 50 times", Constants.questsNames[0]);
        Assert.Equal("rain", Constants.DailyRewards[0].name);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Flower_file_changes_the_catalogue_entry_and_every_owned_copy()
    {
        var crocus = game.Record.Plants[5];
        // A second crocus is needed to show that the change reaches every plant in the list and
        // not just the first.
        crocus.Add(Plant.CreateDublicate(crocus[0]));
        var daisyRev = game.Record.Plants[0][0].BaseRev;

        // The second entry, at position 40, must be passed over without a log line. The Daisy is
        // not in the file at all and must keep its income.
        game.Stored["FlowersJsonParams"] = """
            {"flowers_params": [
              {"table_position": 5, "name": "Snow Crocus", "timeout": 60, "base_rev": 99, "rate_price": 7,
               "rate_b": 1.1, "c": 2, "required_level": 4},
              {"table_position": 40, "name": "Nowhere", "timeout": 5, "base_rev": 5, "rate_price": 1, "rate_b": 1.1}]}
            """;
        game.Remote.LoadParams();

        Assert.All(crocus, plant =>
        {
            Assert.Equal("Snow Crocus", plant.Name);
            Assert.Equal((99.0, 7.0, 1.1, 2.0, 60, 4.0), (plant.BaseRev, plant.RatePrice, plant.RateB, plant.C, plant.Timeout, plant.RequiredLevel));
        });
        Assert.Equal(daisyRev, game.Record.Plants[0][0].BaseRev);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Unreadable_experience_text_logs_both_tables_and_keeps_them()
    {
        // Values set here make the check independent of the shipped tables.
        Constants.RequiredExperience = [10, 20];
        Constants.OxygenReward = [5];

        game.Stored["RequiredExperience"] = "{\"required_xp\": [1, 2";
        game.Remote.LoadParams();

        Assert.Equal([10L, 20L], Constants.RequiredExperience);
        Assert.Equal([5L], Constants.OxygenReward);
        Assert.Equal(4, game.Log.Errors.Count);
        Assert.Equal(game.Log.Errors[0], game.Log.Errors[2]);
        Assert.StartsWith("required_xp: RequiredExperience - ", game.Log.Errors[0]);
    }

    [Fact]
    public void Price_tables_are_read_from_bare_arrays_and_empty_ones_are_refused()
    {
        game.Stored["RainPrices"] = """[{"level": 1, "price": 10}, {"level": 5, "price": 50}]""";
        game.Stored["PremiumPrices"] = "null";
        // A list whose one entry is null is refused just like a missing list.
        game.Stored["FertilizerPrices"] = "[null]";
        game.Remote.LoadParams();

        Assert.Equal([(1, 10.0), (5, 50.0)], Constants.RainPrices.Select(p => (p.level, p.price)));
        Assert.Equal(200.0, Constants.PremiumPrices[0].price);
        Assert.Equal(2000.0, Constants.FertilizerPrices[0].price);
        // Each refusal logs its key line and then a reason, so the even indexes hold the key
        // lines.
        Assert.Equal(["boosters_prices: PremiumPrices - null", "boosters_prices: FertilizerPrices - [null]"], game.Log.Errors.Where((_, i) => i % 2 == 0));
    }
}

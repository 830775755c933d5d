/*
 * Feeds RemoteConfig values outside their permitted ranges and checks that the old value survives
 * and that the log names the file, entry and value. Input goes in as stored text, either through
 * LoadMainParams or straight into the string map followed by LoadParams, so it takes the same path
 * as downloaded parameters. The cases cover single numbers, flowers, price tables and the
 * experience table, which differ in how much one bad value rejects. One test applies the shipped
 * files to show that the ranges do not refuse normal tuning.
 */
using System.Reflection;
using Bloomquay.Persistence.Remote;
using Bloomquay.State;

namespace Bloomquay.Tests.Persistence.Remote;

/// <summary>Hostile tuning: every value the game cannot run with is refused, logged with its file, entry and value, and the old value stays.</summary>
[Collection(GameCollection.Name)]
public sealed class TuningLimitTests : IDisposable
{
    private readonly RemoteGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reflection picks the writable public static fields of primitive type, leaving out bool, so a
    /// number added to Constants is tested without editing a list. A field without an entry in
    /// ParameterLimits then fails the theory.
    /// </summary>
    public static TheoryData<string> SheetNumbers() =>
        [.. typeof(Constants).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => !field.IsInitOnly && !field.IsLiteral && field.FieldType.IsPrimitive && field.FieldType != typeof(bool))
            .Select(field => field.Name)];

    [Theory]
    [MemberData(nameof(SheetNumbers))]
    public void Every_number_of_the_sheet_has_a_range_that_refuses_minus_one_and_overflow(string name)
    {
        var before = typeof(Constants).GetField(name)!.GetValue(null);

        game.LoadMainParams($$"""{"{{name}}": -1}""");
        // 1e309 is beyond the largest double, about 1.8e308. It is quoted, so it arrives as a JSON
        // string and the log can repeat it as written.
        game.LoadMainParams($$"""{"{{name}}": "1e309"}""");

        Assert.NotNull(ParameterLimits.RangeOf(name));
        Assert.Equal(before, typeof(Constants).GetField(name)!.GetValue(null));
        // Each refusal writes two lines, the entry and then the reason, so the even indexes 0 and
        // 2 hold the entries for -1 and 1e309.
        Assert.Equal([$"main_params: {name} - -1", $"main_params: {name} - 1e309"], game.Log.Errors.Where((_, i) => i % 2 == 0));
    }

    [Theory]
    [InlineData("MaxPremiumLevel")]
    [InlineData("MaxOfflineLevel")]
    [InlineData("PremiumBase")]
    [InlineData("OfflineBase")]
    [InlineData("ExperienceMultiplier")]
    [InlineData("PlantsInDialogVisible")]
    public void Zero_is_refused_where_it_divides_or_is_raised_to_a_power(string name)
    {
        // The value is read before loading, so the test does not depend on what the default
        // happens to be.
        var before = typeof(Constants).GetField(name)!.GetValue(null);

        game.LoadMainParams($$"""{"{{name}}": 0}""");

        Assert.Equal(before, typeof(Constants).GetField(name)!.GetValue(null));
        Assert.Equal($"main_params: {name} - 0", game.Log.Errors[0]);
    }

    [Fact]
    public void The_shipped_files_pass_every_range()
    {
        game.Remote.ApplyLocalParams();
        game.Remote.LoadParams();

        // An empty log is the whole check, because a refused value writes an error line.
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// The third column is the value as logged. An unquoted 1e309 has already become a double by
    /// then, so it appears as Infinity; the other values read as they were written.
    /// </summary>
    [Theory]
    [InlineData("base_rev", "1e309", "Infinity")]
    [InlineData("base_rev", "-1", "-1")]
    [InlineData("base_rev", "0", "0")]
    [InlineData("rate_price", "-20", "-20")]
    [InlineData("rate_b", "0", "0")]
    [InlineData("c", "-1", "-1")]
    [InlineData("timeout", "0", "0")]
    [InlineData("timeout", "-10", "-10")]
    [InlineData("required_level", "-1", "-1")]
    public void A_flower_with_a_value_out_of_range_keeps_its_tuning_and_the_others_apply(string field, string json, string logged)
    {
        var crocus = game.Record.Plants[5][0];
        var kept = (crocus.BaseRev, crocus.RatePrice, crocus.RateB, crocus.C, crocus.Timeout, crocus.RequiredLevel);
        var good = """{"table_position": 0, "timeout": 12, "base_rev": 3, "rate_price": 21, "rate_b": 1.09, "c": 0, "required_level": 0}""";
        // The last initializer overwrites one of the valid entries with the bad value. For the row
        // c, -1, the flower has a base_rev of 99 and so on, and only c is out of range.
        var values = new Dictionary<string, string>
        {
            ["table_position"] = "5", ["timeout"] = "60", ["base_rev"] = "99", ["rate_price"] = "7",
            ["rate_b"] = "1.1", ["c"] = "2", ["required_level"] = "4", [field] = json,
        };
        var bad = "{" + string.Join(", ", values.Select(value => $"\"{value.Key}\": {value.Value}")) + "}";
        // The bad flower comes first, so the good one applies only if the loop carries on after a
        // refusal.
        game.Stored["FlowersJsonParams"] = $$"""{"flowers_params": [{{bad}}, {{good}}]}""";

        game.Remote.LoadParams();

        // A flower is taken whole or not at all: its valid fields are not applied either.
        Assert.Equal(kept, (crocus.BaseRev, crocus.RatePrice, crocus.RateB, crocus.C, crocus.Timeout, crocus.RequiredLevel));
        Assert.Equal(3.0, game.Record.Plants[0][0].BaseRev);
        Assert.Equal($"flowers_params: flower 5 {field} - {logged}", game.Log.Errors[0]);
        Assert.StartsWith($"{field} must be", game.Log.Errors[1]);
    }

    [Theory]
    [InlineData("RainPrices", """[]""")]
    [InlineData("RainPrices", """[{"level": 1, "price": -1000}]""")]
    [InlineData("OfflinePrices", """[{"level": -1, "price": 10}]""")]
    [InlineData("PremiumPrices", """[{"level": 1, "price": 1e309}]""")]
    public void A_price_table_that_is_empty_or_negative_is_refused(string table, string text)
    {
        var before = (Constants.BoosterPrice[])typeof(Constants).GetField(table)!.GetValue(null)!;

        game.Stored[table] = text;
        game.Remote.LoadParams();

        // Comparing references shows that the table was not even replaced by an equal copy.
        Assert.Same(before, typeof(Constants).GetField(table)!.GetValue(null));
        Assert.Equal($"boosters_prices: {table} - {text}", game.Log.Errors[0]);
    }

    [Theory]
    [InlineData("""{"required_xp": [800, 0, 6100], "oxygen_reward": [1]}""", true, false)]
    [InlineData("""{"required_xp": [800, -5], "oxygen_reward": [1]}""", true, false)]
    [InlineData("""{"required_xp": [800, 2800], "oxygen_reward": [1, -1]}""", false, true)]
    public void An_experience_table_with_zero_or_negative_steps_or_negative_rewards_is_refused(string text, bool experienceRefused, bool rewardsRefused)
    {
        // Short marker tables make it plain afterwards whether each one was replaced.
        Constants.RequiredExperience = [10, 20];
        Constants.OxygenReward = [5];

        game.Stored["RequiredExperience"] = text;
        game.Remote.LoadParams();

        // The two tables are judged separately. A zero in required_xp keeps [10, 20] but still
        // lets the reward [1] in, and a reward of -1 keeps [5] while the new experience values
        // apply.
        Assert.Equal(experienceRefused, Constants.RequiredExperience is [10, 20]);
        Assert.Equal(rewardsRefused, Constants.OxygenReward is [5]);
        // The entry is logged under RequiredExperience even when the rewards are at fault, because
        // both tables arrive in that one stored text.
        Assert.StartsWith("required_xp: RequiredExperience - ", game.Log.Errors[0]);
    }
}

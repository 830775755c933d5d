/*
 * Checks the upgrade prices, level caps and timer names of boosters. Booster takes prices and caps
 * from the static Constants, which some tests overwrite, and finds the current game's boosters by
 * their position in its list. Each test therefore runs in the shared game collection with a
 * TestGame of its own.
 */
using Bloomquay.State;

namespace Bloomquay.Tests.State;

[Collection(GameCollection.Name)]
public sealed class BoosterTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Premium", 1, 200)]
    [InlineData("Premium", 2, 400)]
    [InlineData("Premium", 3, 800)]
    [InlineData("Rain", 1, 1000)]
    [InlineData("Rain", 2, 8000)]
    [InlineData("Fertilizer", 1, 2000)]
    [InlineData("Fertilizer", 2, 9000)]
    [InlineData("Offline", 1, 1500)]
    [InlineData("Offline", 2, 8500)]
    [InlineData("Other", 1, 1000)]
    [InlineData("Other", 3, 25000)]
    public void Prices_come_from_the_table_then_the_curve(string name, int level, double price) =>
        Assert.Equal(price, new Booster { Name = name, Level = level }.UpgradeCost);

    [Fact]
    public void Curve_is_computed_in_single_precision()
    {
        var rain = new Booster { Name = "Rain", Level = 3 };
        var fertilizer = new Booster { Name = "Fertilizer", Level = 17 };

        Assert.Equal((double)(MathF.Pow(1.75f, 2) * 4000 + 1000), rain.UpgradeCost);
        Assert.Equal((double)(MathF.Pow(1.75f, 16) * 4000f + 2000f), fertilizer.UpgradeCost);
        // At the 16th power float and double give different results, so this fails if the curve is
        // ever moved to double precision.
        Assert.NotEqual(Math.Pow(1.75, 16) * 4000 + 2000, fertilizer.UpgradeCost);
    }

    [Fact]
    public void A_remote_table_fixes_its_levels_and_the_curve_takes_the_rest()
    {
        // Levels 1 to 5 cost 11 times the level, far below the curve, so 55 at level 5 can only
        // come from the table. Level 6 has no entry and falls back to the curve.
        Constants.RainPrices = [.. Enumerable.Range(1, 5).Select(level => new Constants.BoosterPrice(level, level * 11))];
        var rain = Booster.GetBoosterRainRef();

        rain.Level = 5;
        Assert.Equal(55, rain.UpgradeCost);
        rain.Level = 6;
        Assert.Equal((double)(MathF.Pow(1.75f, 5) * 4000 + 1000), rain.UpgradeCost);
    }

    [Theory]
    [InlineData("Premium", 20, true)]
    [InlineData("Premium", 21, false)]
    [InlineData("Rain", 20, true)]
    [InlineData("Fertilizer", 19, false)]
    [InlineData("Offline", 20, true)]
    [InlineData("Other", 20, true)]
    public void Maxed_only_at_the_cap_itself(string name, int level, bool maxed) =>
        Assert.Equal(maxed, new Booster { Name = name, Level = level }.IsMaxed());

    [Fact]
    public void Caps_follow_the_tuning_sheet()
    {
        Constants.MaxRainLevel = 5;

        Assert.True(new Booster { Name = "Rain", Level = 5 }.IsMaxed());
    }

    [Fact]
    public void Boosters_are_found_by_position_with_their_timer_names()
    {
        Assert.Equal("Premium", Booster.GetBoosterPremiumRef().Name);
        Assert.Equal("RainTimer", Booster.GetBoosterRainRef().TimerName);
        Assert.Equal("FertilizerTimeoutTimer", Booster.GetBoosterFertilizerRef().TimeoutTimerName);
        // The offline booster must be the very object in the game's list, since changes made
        // through the reference have to reach the game data.
        Assert.Same(game.Data.Boosters[3], Booster.GetBoosterOfflineRef());
        Assert.Equal("ReloadTimeoutTimer", Booster.ReloadTimeoutTimerName);
    }

    [Fact]
    public void Timer_names_follow_a_renamed_booster()
    {
        var booster = new Booster { Name = "Rain" };
        // Reading the name once before renaming would expose a timer name that is kept from the
        // first read.
        _ = booster.TimerName;

        booster.Name = "Offline";

        Assert.Equal("OfflineTimer", booster.TimerName);
        Assert.True(new Booster { Free = true }.HasFree());
    }
}

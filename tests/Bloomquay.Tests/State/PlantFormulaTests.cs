/*
 * Pins the formulas for a flower's yield, its prices and its level cap, and the members that
 * derive from them. Yield grows linearly with level and doubles per premium booster level, while
 * price grows by a factor of 1.08 per level. Most cases set the inputs on a flower from a fresh
 * game and compare against the formula written out by hand.
 */
using Bloomquay.State;

namespace Bloomquay.Tests.State;

[Collection(GameCollection.Name)]
public sealed class PlantFormulaTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Yield is level plus one for the daisy, times two to the power of premium minus one: level 9
    /// at premium 3 gives 10 * 4 = 40.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(9, 1, 10)]
    [InlineData(9, 3, 40)]
    [InlineData(49, 20, 50 * 524288)]
    public void Daisy_production_doubles_with_each_premium_level(int level, int premium, double oxygen)
    {
        var daisy = game.Flower(0);
        daisy.Level = level;
        Booster.GetBoosterPremiumRef().Level = premium;

        Assert.Equal(oxygen, daisy.Oxygen);
    }

    /// <summary>
    /// The constant C enters both formulas before rounding up: the yield is 1.7 and becomes 2, the
    /// price is 20.5 and becomes 21.
    /// </summary>
    [Fact]
    public void Production_adds_the_constant_and_rounds_up()
    {
        var daisy = game.Flower(0);
        daisy.C = 0.5;
        daisy.BaseRev = 1.2;

        Assert.Equal(Math.Ceiling(0.5 + 1.2 * 1), daisy.Oxygen);
        Assert.Equal(Math.Ceiling(20 * Math.Pow(1.08, 0) + 0.5), daisy.UpgradeCost);
    }

    /// <summary>
    /// Each further copy starts 50 levels along the curve, so copy 2 at level 0 costs what copy 1
    /// would at level 50: 20 * 1.08^50 is about 938.03, rounded up to 939.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 20)]
    [InlineData(1, 1, 22)]
    [InlineData(10, 1, 44)]
    [InlineData(0, 2, 939)]
    public void Single_price_follows_the_curve_across_copies(int level, int counter, double price)
    {
        var daisy = game.Flower(0);
        daisy.Level = level;
        daisy.Counter = counter;

        Assert.Equal(Math.Ceiling(20 * Math.Pow(1.08, level + 50 * (counter - 1))), daisy.UpgradeCost);
        Assert.Equal(price, daisy.UpgradeCost);
        Assert.Equal(daisy.UpgradeCost, daisy.BuyCost);
    }

    /// <summary>
    /// The step is ten levels or what is left up to 50, whichever is smaller. Above the cap it
    /// turns negative, the sum has no terms and the cost is 0.
    /// </summary>
    [Theory]
    [InlineData(45, 5)]
    [InlineData(30, 10)]
    [InlineData(49, 1)]
    [InlineData(50, 0)]
    [InlineData(53, -3)]
    public void Multi_upgrade_sums_the_next_levels_unrounded_then_rounds_up(int level, int levels)
    {
        var peonies = game.Flower(1);
        peonies.Level = level;
        var expected = 0.0;
        for (var j = 0; j < levels; j++)
            expected += 400 * Math.Pow(1.08, level + j);

        Assert.Equal(levels, peonies.UpgradeLevels());
        // Rounding happens once, on the sum; rounding each level's price first could give a higher
        // total.
        Assert.Equal(Math.Ceiling(expected), peonies.UpgradeCostX10);
    }

    /// <summary>
    /// Asking changes state: IsMaxed writes an excess level of 53 back as 50, so the order of these
    /// two assertions matters.
    /// </summary>
    [Fact]
    public void Level_above_the_cap_is_lowered_when_asked_if_maxed()
    {
        var daisy = game.Flower(0);
        daisy.Level = 53;

        Assert.True(daisy.IsMaxed());
        Assert.Equal(50, daisy.Level);
        daisy.Level = 49;
        Assert.False(daisy.IsMaxed());
        Assert.Equal(50, daisy.MaxLevel);
    }

    [Fact]
    public void Availability_compares_the_requirement_with_the_shown_level()
    {
        var lotus = game.Flower(2);

        Assert.False(lotus.IsAvailable());
        game.Data.Level = 2;
        Assert.True(lotus.IsAvailable());
    }

    /// <summary>
    /// The setters accept a value and drop it, so the getters keep returning the computed result.
    /// The timer name is the identity in lower-case hyphenated form, 36 characters long.
    /// </summary>
    [Fact]
    public void Computed_values_ignore_writes()
    {
        var daisy = game.Flower(0);
        var name = daisy.TimeoutTimerName;

        daisy.Oxygen = 99;
        daisy.UpgradeCost = 99;
        daisy.TimeoutTimerName = "x";

        Assert.Equal(1, daisy.Oxygen);
        Assert.Equal(20, daisy.UpgradeCost);
        Assert.Equal(daisy.UID.ToString(), name);
        Assert.Equal(36, name.Length);
        Assert.Equal(name.ToLowerInvariant(), daisy.TimeoutTimerName);
    }

    [Fact]
    public void Growth_timer_name_follows_a_new_identity()
    {
        var daisy = game.Flower(0);
        // Read once before the change, so that a name remembered from the old identity would be
        // caught below.
        _ = daisy.TimeoutTimerName;

        daisy.UID = Guid.NewGuid();

        Assert.Equal(daisy.UID.ToString(), daisy.TimeoutTimerName);
    }
}

/*
 * Checks the player's record through balance updates, affordability, the free pot scan and
 * purchase lookup, and checks that the static holder keeps serving the first record. xUnit builds
 * a new instance of the class per test case, so each case starts from a fresh TestGame with 600
 * oxygen and 100 crystals. The record is reached through static members too, so the class joins a
 * named collection, whose tests do not run in parallel with each other.
 */
using Bloomquay.State;

namespace Bloomquay.Tests.State;

[Collection(GameCollection.Name)]
public sealed class GameDataTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Crediting starts above 10, not at it, so exactly 10 stays buffered. Past that the buffer is
    /// divided by 10, rounded half to even and emptied: 25 gives 2.5 and credits 2, 35 gives 3.5
    /// and credits 4.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10)]
    [InlineData(10.5, 1, 0)]
    [InlineData(25, 2, 0)]
    [InlineData(35, 4, 0)]
    [InlineData(0, 0, 0)]
    public void Credits_buffered_experience_in_whole_points_rounding_to_even(double buffered, long credited, double left)
    {
        game.Data.BufferForExp = buffered;

        game.Data.AddToBalance(0, 0, 0, 0);

        Assert.Equal(credited, game.Data.Experience);
        Assert.Equal(left, game.Data.BufferForExp);
    }

    [Fact]
    public void Adds_every_balance_then_credits_experience_and_keeps_debug_total_in_developer_builds()
    {
        Constants.DEBUG_BUILD = true;
        game.Data.BufferForExp = 35;

        game.Data.AddToBalance(-1000, 7, 0, 50);

        // The balance is not clamped at zero: a cost larger than the 600 in hand leaves -400.
        Assert.Equal(600 - 1000, game.Data.Oxygen);
        Assert.Equal(107, game.Data.Crystals);
        // The 50 passed in plus 4 from the buffer of 35; the debug total below takes the buffered
        // 4 alone.
        Assert.Equal(54, game.Data.Experience);
        Assert.Equal(4, game.Data.DebugExperience);
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(-10, 0)]
    [InlineData(0, 0)]
    public void Only_gained_crystals_bump_the_counter(int crystals, int bumps)
    {
        var seen = 0;
        BalanceFeedback.CrystalsGained = () => seen++;

        game.Data.AddToBalance(0, crystals, 0, 0);

        Assert.Equal(bumps, seen);
    }

    [Theory]
    [InlineData(600, 100, true)]
    [InlineData(600.5, 0, false)]
    [InlineData(0, 101, false)]
    public void Can_buy_when_both_balances_suffice(double oxygen, int crystals, bool expected) =>
        Assert.Equal(expected, game.Data.CanBuy(oxygen, crystals));

    /// <summary>
    /// With one floor unlocked and its four pots full, the scan still offers floor 2. Once that is
    /// full too it stops, and floor 0 means that no pot was found.
    /// </summary>
    [Fact]
    public void Free_slot_scan_reaches_one_floor_above_the_unlocked_ones()
    {
        game.Data.UnlockedFloors = 1;
        for (var slot = 1; slot <= 4; slot++)
            game.PlantFlower(slot, 1, slot);

        Assert.True(GameData.HasFreeSlot());
        Assert.Equal(2, GameData.GetFreeFloor());

        for (var slot = 1; slot <= 4; slot++)
            game.PlantFlower(4 + slot, 2, slot);

        Assert.False(GameData.HasFreeSlot());
        Assert.Equal(0, GameData.GetFreeFloor());
    }

    [Fact]
    public void Knows_completed_purchases_by_exact_identifier()
    {
        game.Data.Purchased.Add("flowers.ruby5");

        Assert.True(GameData.IsPurchased("flowers.ruby5"));
        Assert.False(GameData.IsPurchased("flowers.ruby50"));
    }

    [Fact]
    public void Holder_keeps_the_first_instance()
    {
        var copy = new GameDataHolder();

        Assert.False(copy.IsLive);
        Assert.Same(game.Data, GameDataHolder.GameDataRef());
        Assert.Same(game.Timers, GameDataHolder.TimersRef());
        Assert.True(GameDataHolder.IsDataLoaded());
    }
}

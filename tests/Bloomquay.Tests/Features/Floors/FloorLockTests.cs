/*
 * Checks the rules by which FloorLock sorts a floor as open, for sale, waiting for a lower floor,
 * short of level or not for sale, using a bare record instead of a running game.
 */
using Bloomquay.Features.Floors;
using Bloomquay.State;

namespace Bloomquay.Tests.Features.Floors;

[Collection(GameCollection.Name)]
public sealed class FloorLockTests
{
    [Fact]
    public void A_new_game_opens_floors_one_and_two_and_floor_three_waits_for_level_twenty()
    {
        var fixture = new RecordFixture();

        Assert.Equal(FloorLockState.Unlocked, FloorLock.StateOf(fixture.Data, 1));
        Assert.Equal(FloorLockState.Unlocked, FloorLock.StateOf(fixture.Data, 2));
        Assert.Equal(FloorLockState.NeedsLevel, FloorLock.StateOf(fixture.Data, 3));
        Assert.Equal(20, FloorLock.RequiredLevel(3));
    }

    [Fact]
    public void Only_the_lowest_locked_floor_offers_its_unlock_once_higher_levels_are_reached()
    {
        var fixture = new RecordFixture();
        fixture.Data.Level = 59; // shown level 60: floors 3, 4 and 5 are within reach

        Assert.Equal(FloorLockState.OffersUnlock, FloorLock.StateOf(fixture.Data, 3));
        Assert.Equal(FloorLockState.AwaitsLowerFloor, FloorLock.StateOf(fixture.Data, 4));
        Assert.Equal(FloorLockState.AwaitsLowerFloor, FloorLock.StateOf(fixture.Data, 5));
        // Floor 6 also has locked floors below it, but the missing level is reported first.
        Assert.Equal(FloorLockState.NeedsLevel, FloorLock.StateOf(fixture.Data, 6));
    }

    [Fact]
    public void A_floor_beyond_the_tuning_tables_stays_locked()
    {
        var fixture = new RecordFixture();
        // Floor 12 is allowed by the count, and level and unlocked floors are set high so that
        // they do not stand in the way. What is left is that the tables have no level or price for
        // it.
        Constants.FloorsCount = 12;
        fixture.Data.Level = 500;
        fixture.Data.UnlockedFloors = 10;

        Assert.Equal(FloorLockState.NotForSale, FloorLock.StateOf(fixture.Data, 12));
        Assert.Null(FloorLock.RequiredLevel(12));
        Assert.Null(FloorLock.UnlockCost(12));
    }
}

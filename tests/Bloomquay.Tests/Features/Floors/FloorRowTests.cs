/*
 * Tests the rows of the floor list: which floors are open, what a locked one shows, and when an
 * unlock is accepted. The tests set level and oxygen in the record, scroll the wanted row into
 * view by script, then check its parts and the resulting record. UnlockedFloors starts at 1 with
 * floors 1 and 2 both open, so buying floor 3 raises it to 2.
 */
using Bloomquay.State;

namespace Bloomquay.Tests.Features.Floors;

[Collection(GameCollection.Name)]
public sealed class FloorRowTests : IDisposable
{
    private readonly PlayFieldGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_game_shows_the_ground_floor_with_floor_two_above_and_floor_three_waiting_for_level_nine()
    {
        Assert.Equal(1, game.Record.UnlockedFloors);
        Assert.True(game.Row(1).Unlocked.Shown);
        Assert.True(game.Row(2).Unlocked.Shown);
        Assert.True(game.Row(1).PrevBg.Shown);
        Assert.True(game.Row(1).WorldRect.Bottom <= game.Floors.loopVerticalScrollRect.WorldRect.Bottom);
        // World Y grows downwards, so floor 2 must end where floor 1 begins; the 1 allows for
        // rounding.
        Assert.True(game.Row(2).WorldRect.Bottom <= game.Row(1).WorldRect.Y + 1);

        game.Script("""
            scroll Floors 7
            expect Floors/Floor3/Locked visible
            expect Floors/Floor3/RequireText text require level 9
            expect Floors/Floor3/UnlockButton hidden
            expect Floors/Floor3/Pot1 hidden
            """);
    }

    [Fact]
    public void Only_the_lowest_locked_floor_can_be_bought_and_it_costs_its_own_price()
    {
        // Level 28 is shown as 29, one short of what floor 6 asks for. Floor 4 costs 1m of the 50m
        // at hand, so its disabled button comes from the buying order and not from a lack of
        // oxygen.
        game.Record.Level = 28;
        game.Record.Oxygen = 50_000_000;
        game.Script("""
            scroll Floors 6
            wait 0.5
            expect Floors/Floor3/UnlockButton enabled
            expect Floors/Floor3/UnlockButton/UnlockPrice text 100k
            expect Floors/Floor4/UnlockButton disabled
            expect Floors/Floor4/UnlockButton/UnlockPrice text 1m
            scroll Floors 4
            wait 0.5
            expect Floors/Floor5/UnlockButton disabled
            expect Floors/Floor6/RequireText text require level 30
            """);

        // Calling the handler directly goes past the disabled button, so the handler must itself
        // refuse a floor that is not next in turn.
        game.Floors.VisibleRow(5)!.FloorUnlockClick();
        Assert.Equal(1, game.Record.UnlockedFloors);
        Assert.Equal(50_000_000, game.Record.Oxygen);

        game.Script("""
            scroll Floors 6
            tap Floors/Floor3/UnlockButton
            wait 0.5
            expect Floors/Floor3/Unlocked visible
            expect Floors/Floor4/UnlockButton enabled
            """);
        Assert.Equal(2, game.Record.UnlockedFloors);
        Assert.Equal(50_000_000 - 100_000, game.Record.Oxygen);
        Assert.Equal(1, game.Game.Analytics.Count("unlock_floor"));
    }

    [Fact]
    public void An_unlock_without_enough_oxygen_does_nothing()
    {
        game.Record.Level = 19;
        // One less than the 100,000 that floor 3 costs.
        game.Record.Oxygen = 99_999;
        game.Script("scroll Floors 7");
        game.Run(0.5);

        game.Row(3).FloorUnlockClick();

        Assert.Equal(1, game.Record.UnlockedFloors);
        Assert.Equal(99_999, game.Record.Oxygen);
        Assert.Equal(0, game.Game.Analytics.Count("unlock_floor"));
    }

    [Fact]
    public void A_floor_count_beyond_the_tuning_tables_leaves_the_extra_floors_locked()
    {
        // The count has to change before Load, which then gives floor 12 a row. That floor has
        // neither a price nor a level to show, so both the button and the text must stay hidden.
        Constants.FloorsCount = 12;
        game.Floors.Load();
        game.Run(0.5);
        game.Script("""
            scroll Floors 0
            expect Floors/Floor12/Locked visible
            expect Floors/Floor12/UnlockButton hidden
            expect Floors/Floor12/RequireText hidden
            """);
    }
}

/*
 * Tests the 30-day reward calendar from the moment it is offered to the reward it pays. Two tests
 * start a real second session through SecondSession, while the others put a DailyBonus record into
 * a PlayingGame and open the dialog through Offer or OfferedByThePeriodicUpdate. CurrentDay holds
 * the number of days already received, so the reward on offer is day CurrentDay + 1, and it must
 * be set before the dialog is offered. The checks then read the dialog's cells, the record and the
 * static Booster state.
 */
using Bloomquay.Features.DailyBonus;
using Bloomquay.State;
using Bloomquay.Tests.Game;
using Bloomquay.Tests.Game.Offline;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Features.DailyBonus;

/// <summary>
/// Booster and PersistData are reached through static members, so two games running at once would
/// disturb each other. xUnit does not run test classes of the same collection in parallel.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class DailyBonusTests
{
    /// <summary>
    /// Covers the whole path once: a saved first session, the offer made without any help from the
    /// test, the look of the 30 cells, and the collection.
    /// </summary>
    [Fact]
    public void The_first_offer_in_the_second_session_at_shown_level_3_is_day_1_free_upgrade_of_the_rain()
    {
        using var first = new TestGame();
        using var second = SecondSession.After(first);
        second.RunSeconds(2);

        var dialog = Calendar(second);
        Assert.True(dialog.IsShown);
        var lastDay = second.Record.DailyBonus.LastDay;
        // Before collecting, the count is still 0 and LastDay lies on yesterday's date. Only the
        // date part is compared, so the time of day does not matter.
        Assert.Equal((0, second.Clock.LocalNow.Date.AddDays(-1)), (second.Record.DailyBonus.CurrentDay, lastDay.Date));
        var today = dialog.Cell(1, 0);
        Assert.Equal(("1", "free upgrade", "boosters_1", dialog.BgRewardCurrent), (today.Day.Text, today.Position.Text, today.Icon.Sprite, today.Bg.Sprite));
        Assert.False(today.Received.Shown);
        for (int day = 2; day <= 30; day++)
        {
            // The row index counts from 1 and the column from 0, with five days to a row: day 7 is
            // Cell(2, 1) and day 30 is Cell(6, 4).
            var cell = dialog.Cell((day - 1) / 5 + 1, (day - 1) % 5);
            Assert.Equal(day.ToString(System.Globalization.CultureInfo.InvariantCulture), cell.Day.Text);
            Assert.True(cell.IconDisabled.Shown && !cell.Icon.Shown && !cell.Position.Shown && !cell.PositionBg.Shown, $"day {day} is to come");
        }

        second.PressBack();
        second.RunSeconds(0.2);
        Assert.True(dialog.IsShown, "the back key leaves the calendar open");
        dialog.ClickCollectButton.Click();
        // Five seconds let the dialog close and also give the periodic update time to run, so the
        // queue check below shows that nothing was offered again.
        second.RunSeconds(5);

        Assert.True(Booster.GetBoosterRainRef().Free);
        Assert.False(dialog.IsShown);
        Assert.Equal(1, second.Analytics.Count(DailyBonusController.ReceiveEvent));
        Assert.False(second.Dialogs.IsDialogInQueue(DialogTypes.DailyBonus));
        Assert.Equal((1, second.Clock.LocalNow.Date), (second.Record.DailyBonus.CurrentDay, second.Record.DailyBonus.LastDay.Date));
    }

    [Fact]
    public void Enter_collects_the_calendar_the_back_key_leaves_open()
    {
        using var first = new TestGame();
        using var second = SecondSession.After(first);

        var result = second.Host.RunScript("""
            wait 2
            expect Dialogs/DailyBonus visible
            key Enter
            wait 0.5
            expect Dialogs/DailyBonus hidden
            """);

        Assert.True(result.Succeeded, result.Error);
        Assert.True(Booster.GetBoosterRainRef().Free);
        Assert.Equal(1, second.Analytics.Count(DailyBonusController.ReceiveEvent));
    }

    /// <summary>
    /// daysBefore counts the days already received, so 2 puts day 3 on offer, 4 day 5 and 29 day
    /// 30. As a zero-based day it also gives the cell: 29 becomes row 29 / 5 + 1 = 6, column 4.
    /// </summary>
    [Theory]
    [InlineData(2, "5", 5)]
    [InlineData(4, "10", 10)]
    [InlineData(29, "10", 10)]
    public void A_crystal_day_shows_its_amount_and_adds_it_straight_to_the_record(int daysBefore, string text, int crystals)
    {
        using var play = new PlayingGame();
        play.Record.DailyBonus.CurrentDay = daysBefore;
        var dialog = Offer(play);
        int before = play.Record.Crystals;

        var today = dialog.Cell(daysBefore / 5 + 1, daysBefore % 5);
        Assert.Equal(text, today.Position.Text);
        dialog.ClickCollect();

        Assert.Equal(before + crystals, play.Record.Crystals);
    }

    /// <summary>
    /// The cases offer days 1, 2, 4 and 6; the second number is an index into Record.Boosters, and
    /// day 6 comes back to booster 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 1)]
    public void A_booster_day_makes_that_booster_s_next_upgrade_free(int daysBefore, int booster)
    {
        using var play = new PlayingGame();
        play.Record.DailyBonus.CurrentDay = daysBefore;
        var dialog = Offer(play);
        int crystals = play.Record.Crystals;

        Assert.Equal(DailyBonusController.FreeUpgradeText, dialog.Cell(daysBefore / 5 + 1, daysBefore % 5).Position.Text);
        dialog.ClickCollect();

        // The four false values only supply the length: the projection turns them into flags that
        // are true at the booster's index alone. This also proves that no other booster became
        // free.
        Assert.Equal(new[] { false, false, false, false }.Select((_, i) => i == booster), play.Record.Boosters.Select(b => b.Free));
        Assert.Equal(crystals, play.Record.Crystals);
    }

    [Fact]
    public void Days_already_received_are_ticked_and_after_day_30_the_run_starts_again_at_day_1()
    {
        using var play = new PlayingGame();
        play.Record.DailyBonus.CurrentDay = 29;
        var dialog = Offer(play);
        // d is a zero-based day, so 0 to 28 stand for days 1 to 29, the ones received before
        // today's day 30.
        Assert.All(Enumerable.Range(0, 29), d =>
        {
            var cell = dialog.Cell(d / 5 + 1, d % 5);
            Assert.Equal((DailyBonusController.ReceivedText, true, dialog.Active), (cell.Position.Text, cell.Received.Shown, cell.Bg.Color));
        });

        dialog.ClickCollect();
        Assert.Equal(0, play.Record.DailyBonus.CurrentDay);
        // Offer queues the dialog itself, so a second offer can follow on the same date. GetDialog
        // hands back the same controller, which is why the older dialog variable can be read
        // below.
        Offer(play);

        Assert.Equal(dialog.BgRewardCurrent, dialog.Cell(1, 0).Bg.Sprite);
        Assert.True(dialog.Cell(1, 1).IconDisabled.Shown);
        dialog.ClickCollect();
        Assert.Equal(1, play.Record.DailyBonus.CurrentDay);
        Assert.True(Booster.GetBoosterRainRef().Free);
    }

    /// <summary>
    /// The two calls follow each other with no game time between them, so the dialog has had no
    /// chance to close. Day 3 must pay its 5 crystals once and move the count from 2 to 3 only.
    /// </summary>
    [Fact]
    public void A_second_press_of_the_same_offer_pays_nothing_more()
    {
        using var play = new PlayingGame();
        play.Record.DailyBonus.CurrentDay = 2;
        var dialog = Offer(play);
        int crystals = play.Record.Crystals;

        dialog.ClickCollect();
        dialog.ClickCollect();

        Assert.Equal((crystals + 5, 3), (play.Record.Crystals, play.Record.DailyBonus.CurrentDay));
    }

    [Fact]
    public void The_offer_is_made_once_a_calendar_day_and_the_next_day_offers_the_next_reward()
    {
        using var play = new PlayingGame();
        var dialog = OfferedByThePeriodicUpdate(play);
        dialog.ClickCollect();
        play.Game.RunSeconds(10);
        Assert.False(play.Game.Dialogs.IsDialogInQueue(dialog));

        // A full day away changes the local date, which makes the next offer due. CurrentDay stays
        // at 1 until that offer is collected.
        play.Game.Away(24 * 3600);
        play.Game.RunSeconds(3);
        Assert.True(play.Game.Dialogs.IsDialogInQueue(dialog));
        Assert.Equal(1, play.Record.DailyBonus.CurrentDay);
        Assert.Equal("free upgrade", dialog.Cell(1, 1).Position.Text);
        Assert.Equal(DailyBonusController.ReceivedText, dialog.Cell(1, 0).Position.Text);
    }

    /// <summary>
    /// Here the game goes on running and only LastDay is moved back, so a new offer must depend on
    /// the record and not on a restart or a long absence.
    /// </summary>
    [Fact]
    public void A_day_collected_does_not_keep_the_next_one_from_being_offered_in_the_same_run()
    {
        using var play = new PlayingGame();
        var dialog = OfferedByThePeriodicUpdate(play);
        dialog.ClickCollect();
        play.Game.RunSeconds(1);

        // As the developers' "daily bonus again" does: the last reward counts as yesterday's.
        play.Record.DailyBonus.LastDay = play.Game.Clock.LocalNow.AddDays(-1);
        play.Game.RunSeconds(1);

        Assert.True(dialog.IsShown);
        Assert.Equal(DailyBonusController.FreeUpgradeText, dialog.Cell(1, 1).Position.Text);
    }

    /// <summary>
    /// The date changes while day 1 is still on screen. The open calendar must keep its reward, and
    /// collecting it late must not use up the new date's offer: day 2 follows within three seconds.
    /// </summary>
    [Fact]
    public void A_calendar_left_open_past_midnight_pays_its_day_before_the_next_day_is_offered()
    {
        using var play = new PlayingGame();
        var dialog = OfferedByThePeriodicUpdate(play);

        play.Game.Away(24 * 3600);
        play.Game.RunSeconds(3);
        Assert.Equal(0, play.Record.DailyBonus.CurrentDay);
        Assert.Equal(DailyBonusController.FreeUpgradeText, dialog.Cell(1, 0).Position.Text);
        dialog.ClickCollect();
        Assert.True(Booster.GetBoosterRainRef().Free);

        play.Game.RunSeconds(3);
        Assert.True(dialog.IsShown);
        Assert.Equal(1, play.Record.DailyBonus.CurrentDay);
        Assert.Equal(DailyBonusController.ReceivedText, dialog.Cell(1, 0).Position.Text);
        Assert.Equal(DailyBonusController.FreeUpgradeText, dialog.Cell(1, 1).Position.Text);
    }

    [Fact]
    public void An_offer_saved_but_not_collected_is_offered_again_the_next_day_with_the_same_reward()
    {
        using var play = new PlayingGame();
        play.Record.DailyBonus.CurrentDay = 2;
        Offer(play);
        Bloomquay.Persistence.PersistData.instance!.Save();

        // Starts the program again from the save, one day later. The uncollected offer left
        // CurrentDay at 2, so day 3 with its 5 crystals is on offer again, day 2 is ticked and day
        // 4 is still to come.
        using var next = play.Game.Next(24 * 3600);
        Assert.True(next.RunUntilLoaded());
        next.Record.Level = 2;
        next.RunSeconds(3);

        Assert.Equal(2, next.Record.DailyBonus.CurrentDay);
        var calendar = Calendar(next);
        Assert.Equal(("5", DailyBonusController.ReceivedText), (calendar.Cell(1, 2).Position.Text, calendar.Cell(1, 1).Position.Text));
        Assert.True(calendar.Cell(1, 3).IconDisabled.Shown);
    }

    /// <summary>
    /// The controller can be fetched before the dialog is queued, as Offer does, so getting one
    /// back does not mean that the calendar is open.
    /// </summary>
    private static DailyBonusController Calendar(TestGame game) =>
        (DailyBonusController)game.Dialogs.GetDialog(DialogTypes.DailyBonus)!;

    /// <summary>A second session at shown level 3: the periodic update itself offers the calendar.</summary>
    private static DailyBonusController OfferedByThePeriodicUpdate(PlayingGame play)
    {
        // Level is stored one below the number the player sees, so 2 is shown as level 3. Both
        // values must be in place before the game runs on, because the update reads them from the
        // record.
        play.Record.SessionCount = 2;
        play.Record.Level = 2;
        play.Game.RunSeconds(1);
        var dialog = Calendar(play.Game);
        Assert.True(dialog.IsShown);
        return dialog;
    }

    /// <summary>Offers the calendar as the periodic update does.</summary>
    private static DailyBonusController Offer(PlayingGame play)
    {
        var dialog = Calendar(play.Game);
        // The dialog appears only after the half-second delay, so the game runs for a whole second
        // before IsShown is checked.
        play.Game.Dialogs.AddDialog(DialogTypes.DailyBonus, delay: 0.5f);
        dialog.Setup();
        play.Game.RunSeconds(1);
        Assert.True(dialog.IsShown);
        return dialog;
    }
}

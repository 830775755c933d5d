/*
 * Follows the daily bonus calendar over several starts of the game. A chain of TestGame instances
 * stands for the sessions: each Next continues from the one before at a later time, and the
 * scripts look at the offer or collect it. The record and the analytics then show whether a day
 * was paid, and how often.
 */
using Bloomquay.State;
using Bloomquay.Tests.Features.DailyBonus;
using Bloomquay.Tests.Game;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Scenarios.DailyBonus;

[Collection(GameCollection.Name)]
public sealed class DailyBonusScenario
{
    private const double Day = 24 * 3600;

    [Fact]
    public void The_second_session_offers_the_calendar_and_the_button_collects_day_1()
    {
        using var first = new TestGame();
        using var second = SecondSession.After(first);

        Play(second, "daily-bonus.txt");

        Assert.True(Booster.GetBoosterRainRef().Free);
        Assert.Equal(1, second.Analytics.Count("receive_daily_bonus"));
    }

    /// <summary>
    /// The next start comes a minute later or a full day later; in both cases the unpaid day 1 must
    /// be offered, not day 2.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(Day)]
    public void A_day_offered_and_not_collected_is_offered_again_at_the_next_start_and_pays_once(double later)
    {
        using var first = new TestGame();
        using var second = SecondSession.After(first);
        Play(second, "unpaid-offer.txt");

        using var third = second.Next(later);
        Play(third, "offered-again.txt");

        Assert.True(Booster.GetBoosterRainRef().Free);
        Assert.Equal(1, third.Record.DailyBonus.CurrentDay);
        Assert.Equal(1, third.Analytics.Count("receive_daily_bonus"));
        // The collected day is saved before the fourth start, which must then offer nothing.
        third.Root.Persist.Save();
        using var fourth = third.Next();
        Assert.True(fourth.RunUntilLoaded());
        // The offer does not come up at once after loading, so its absence is checked only after
        // some seconds.
        fourth.RunSeconds(3);
        Assert.False(fourth.Dialogs.IsDialogInQueue(DialogTypes.DailyBonus));
    }

    [Fact]
    public void A_year_to_the_day_after_the_last_reward_the_calendar_is_offered()
    {
        using var first = new TestGame();
        Assert.True(first.RunUntilLoaded());
        first.Record.Level = 2;
        first.Record.DailyBonus.CurrentDay = 3;
        first.Record.DailyBonus.LastDay = first.Clock.LocalNow.AddYears(-1);
        // Guards the setup: both dates have the same day number within their years, so a
        // comparison that left out the year would take the reward as already collected today.
        Assert.Equal(first.Clock.LocalNow.DayOfYear, first.Record.DailyBonus.LastDay.DayOfYear);
        first.Root.Persist.Save();

        using var second = first.Next();
        Play(second, "collect-offer.txt");

        Assert.Equal(4, second.Record.DailyBonus.CurrentDay);
        Assert.Equal(second.Clock.LocalNow.Date, second.Record.DailyBonus.LastDay.Date);
    }

    [Fact]
    public void A_day_30_left_unpaid_comes_back_as_day_30_and_pays_its_crystals()
    {
        using var first = new TestGame();
        Assert.True(first.RunUntilLoaded());
        first.Record.Level = 2;
        first.Record.SessionCount = 2;
        // CurrentDay holds the last day collected, so 29 makes day 30 the next offer.
        first.Record.DailyBonus.CurrentDay = 29;
        first.RunSeconds(2);
        Assert.True(first.Dialogs.IsDialogInQueue(DialogTypes.DailyBonus));
        // Saved while the offer is open and unpaid, which is the state the next start has to
        // recover from.
        first.Root.Persist.Save();

        using var second = first.Next(Day);
        Assert.True(second.RunUntilLoaded());
        int crystals = second.Record.Crystals;
        Play(second, "day-30-again.txt");

        Assert.Equal(crystals + 10, second.Record.Crystals);
        // Day 30 is the last of the calendar: collecting it puts the count back to 0, not to 30.
        Assert.Equal(0, second.Record.DailyBonus.CurrentDay);
    }

    private static void Play(TestGame game, string script)
    {
        var result = game.Host.RunScriptFile(Path.Combine(AppContext.BaseDirectory, "Scenarios", "DailyBonus", script));
        Assert.True(result.Succeeded, result.Error);
    }
}

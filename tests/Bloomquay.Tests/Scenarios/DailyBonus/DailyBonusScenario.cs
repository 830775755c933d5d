/*
 * Plays two sessions in a row, because the daily bonus calendar is offered only from the second
 * one. The second game is built from the first, and the using declarations dispose them in reverse
 * order, second before first.
 */
using Bloomquay.State;
using Bloomquay.Tests.Features.DailyBonus;
using Bloomquay.Tests.Game;

namespace Bloomquay.Tests.Scenarios.DailyBonus;

[Collection(GameCollection.Name)]
public sealed class DailyBonusScenario
{
    [Fact]
    public void The_second_session_offers_the_calendar_and_the_button_collects_day_1()
    {
        using var first = new TestGame();
        using var second = SecondSession.After(first);

        var result = second.Host.RunScriptFile(Path.Combine(AppContext.BaseDirectory, "Scenarios", "DailyBonus", "daily-bonus.txt"));

        Assert.True(result.Succeeded, result.Error);
        Assert.True(Booster.GetBoosterRainRef().Free);
        Assert.Equal(1, second.Analytics.Count("receive_daily_bonus"));
    }
}

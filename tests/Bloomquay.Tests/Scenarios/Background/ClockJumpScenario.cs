using Bloomquay.Features.Boosters;
using Bloomquay.State;
using Bloomquay.Tests.Game.Offline;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Scenarios.Background;

[Collection(GameCollection.Name)]
public sealed class ClockJumpScenario
{
    private const double PerSecond = 100, Share = 0.2;

    // Asleep or in the background, the player finds the same: the time paid once, the boosters' runs over.
    [Theory]
    [InlineData("asleep-two-hours.txt")]
    [InlineData("away-two-hours.txt")]
    public void Two_hours_asleep_with_the_game_open_are_offered_and_paid_as_two_hours_in_the_background(string script)
    {
        using var play = new PlayingGame();
        var flower = play.Produce(PerSecond);
        var rain = Booster.GetBoosterRainRef();
        TimedBooster.Start(rain);
        play.Game.RunSeconds(1);
        double before = play.Record.Oxygen;

        Play(play, script);

        // The reload applies the shipped flower parameters again: the time away is paid at the
        // flower's shipped figure, the second before it at the test's.
        double paid = play.Record.Oxygen - before;
        double offered = flower.Oxygen * 7200 * Share;
        Assert.InRange(paid, offered, offered + 2 * PerSecond);
        Assert.False(TimedBooster.IsRunning(rain));
        Assert.False(play.Game.Dialogs.IsDialogInQueue(DialogTypes.Offline));
    }

    [Fact]
    public void Two_minutes_asleep_are_paid_silently_and_a_short_stall_pays_nothing_extra()
    {
        using var play = new PlayingGame();
        var flower = play.Produce(PerSecond);
        play.Game.RunSeconds(1);
        double before = play.Record.Oxygen;

        Play(play, "asleep-two-minutes.txt");

        double paid = play.Record.Oxygen - before;
        double away = flower.Oxygen * 120 * Share;
        Assert.InRange(paid, away, away + 2 * PerSecond);

        before = play.Record.Oxygen;
        var result = play.Game.Host.RunScript("advance 50\nwait 1");
        Assert.True(result.Succeeded, result.Error);
        Assert.InRange(play.Record.Oxygen - before, 0, 2 * flower.Oxygen);
    }

    private static void Play(PlayingGame play, string script)
    {
        var result = play.Game.Host.RunScriptFile(Path.Combine(AppContext.BaseDirectory, "Scenarios", "Background", script));
        Assert.True(result.Succeeded, result.Error);
    }
}

/*
 * Minimises and restores the game through the headless host and checks what the time away is
 * worth. The first test compares the oxygen paid on return with the flower's production over the
 * time since the save, and the second checks that an advert's countdown stands still.
 */
using Bloomquay.Features.Boosters;
using Bloomquay.Tests.Game.Offline;
using Bloomquay.State;

namespace Bloomquay.Tests.Game;

[Collection(GameCollection.Name)]
public sealed class BackgroundTests
{
    [Fact]
    public void A_minimised_window_with_rain_running_pays_nothing_and_the_return_pays_the_time_away_once()
    {
        using var play = new PlayingGame();
        var flower = play.Produce(100);
        TimedBooster.Start(Booster.GetBoosterRainRef());
        play.Game.RunSeconds(1);
        Assert.True(TimedBooster.IsRunning(Booster.GetBoosterRainRef()));

        // The flag is acted on in the next frame, so the timestamp and oxygen are read only after
        // that frame has run.
        play.Game.Host.Input.EnteredBackground = true;
        play.Game.Host.RunFrame();
        double saved = play.Record.Timestamp;
        double before = play.Record.Oxygen;
        play.Game.RunSeconds(120);
        Assert.Equal(before, play.Record.Oxygen);

        // Read right after the game's own return handling, before the frame's work runs; the
        // reload applies the shipped flower parameters again, so the production is read there too.
        double returned = double.NaN, production = double.NaN;
        // Handlers run in the order they were added, so this one sees the record after those the
        // game added while loading.
        play.Game.Host.Engine.FocusChanged += focused => (returned, production) = (play.Record.Oxygen, flower.Oxygen);
        play.Game.Host.Input.ReturnedToForeground = true;
        play.Game.Host.RunFrame();

        double away = GameDataHolder.TimersRef().UnbiasedTimestamp() - saved;
        // With a production of 10 per second and 120 seconds away, the return pays 10 * 120 * 0.2
        // = 240. The running rain adds no factor.
        Assert.Equal(production * (float)away * 0.2, returned - before, 6);
    }

    [Fact]
    public void An_advert_left_on_screen_while_minimised_has_not_played_on_when_the_player_returns()
    {
        using var play = new PlayingGame();

        // Thirty seconds would outlast the four left on the countdown, so an unchanged text proves
        // that it stopped. The last wait is kept short so that the resumed countdown still reads
        // 4.
        var result = play.Game.Host.RunScript("""
            tap Hud/InformerController
            wait 1
            expect AdOverlay/CountdownText text Reward in 4 s
            pause
            wait 30
            resume
            wait 0.5
            expect AdOverlay/CountdownText text Reward in 4 s
            """);

        Assert.True(result.Succeeded, result.Error);
    }
}

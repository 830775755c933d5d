/*
 * Runs scripts on new games to check what happens around the splash: how the back key behaves and
 * in what order analytics events arrive. Each case builds its own game, because it needs the
 * start-up from its first moment.
 */
using Bloomquay.Tests.Game;

namespace Bloomquay.Tests.Scenarios;

[Collection(GameCollection.Name)]
public sealed class SplashScenario
{
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.2)]
    public void The_back_key_during_the_splash_does_nothing_and_works_again_once_the_game_shows(double before)
    {
        using var game = new TestGame();
        // The invariant culture keeps "wait 0.2" from becoming "wait 0,2" under some locales. The
        // second Escape shows that the first was ignored, not that the key is dead.
        var result = game.Host.RunScript($"""
            wait {before.ToString(System.Globalization.CultureInfo.InvariantCulture)}
            expect Hud/Splash visible
            key Escape
            wait 2
            expect Dialogs/Exit hidden
            expect Hud/Splash hidden
            key Escape
            wait 0.1
            expect Dialogs/Exit visible
            """);

        Assert.True(result.Succeeded, result.Error);
    }

    [Fact]
    public void Events_sent_before_the_app_analytics_service_is_ready_reach_it_once_it_is_in_their_order()
    {
        using var game = new TestGame();

        var result = game.Host.RunScript("wait 2");

        Assert.True(result.Succeeded, result.Error);
        Assert.Equal("splash_loading_start", game.Analytics.AppEvents[0]);
        Assert.Equal(1, game.Analytics.AppEvents.Count(e => e == "splash_loading_start"));
        // Comparing the whole lists catches a lost, repeated or reordered event.
        Assert.Equal(game.Analytics.Events, game.Analytics.AppEvents);
    }
}

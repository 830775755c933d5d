/*
 * Checks through an inline script that the back key is ignored while the splash shows and opens
 * the exit question afterwards, for a press at the very start and one slightly later.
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
        // Invariant formatting keeps 0.2 from becoming 0,2 under some cultures.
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
}

/*
 * Starts games with developer mode off and on and checks by script which cheat controls can be
 * seen and reached. The deployment setting is the only difference between the two cases, so one
 * script with a filled-in word covers both.
 */
using Bloomquay.Platform;
using Bloomquay.State;

namespace Bloomquay.Tests.Game.Cheats;

[Collection(GameCollection.Name)]
public sealed class DeveloperModeTests
{
    [Theory]
    [InlineData(false, "hidden")]
    [InlineData(true, "visible")]
    public void Only_developer_mode_reaches_the_cheat_panel_and_shows_the_debug_read_outs(bool developer, string shown)
    {
        using var game = new TestGame(settings: new DeploymentSettings { DeveloperMode = developer });
        Assert.True(game.RunUntilLoaded());
        // The word replaces {shown} in each expectation that depends on the mode. Floor 9 is
        // expected hidden in both cases, because the button belongs to the top floor alone.
        var result = new Bloomquay.Engine.Automation.ScriptRunner(game.Host).Run($"""
            wait 1.5
            expect Hud/Debug {shown}
            scroll Floors 0
            wait 0.3
            expect Floors/Floor10/Cheats {shown}
            expect Floors/Floor9/Cheats hidden
            key F12
            expect Dialogs/Cheats {shown}
            """);

        Assert.True(result.Succeeded, result.Error);
        // The static debug flag must follow the setting of the game just loaded.
        Assert.Equal(developer, Constants.DEBUG_BUILD);
    }

    [Fact]
    public void The_top_floor_button_opens_the_panel_and_F12_leaves_it_open()
    {
        using var game = new TestGame(settings: new DeploymentSettings { DeveloperMode = true });
        Assert.True(game.RunUntilLoaded());
        // F12 on an open panel must not toggle it shut; here Escape is what closes it.
        var result = new Bloomquay.Engine.Automation.ScriptRunner(game.Host).Run("""
            scroll Floors 0
            wait 0.5
            tap Floors/Floor10/Cheats
            wait 0.1
            expect Dialogs/Cheats visible
            key F12
            expect Dialogs/Cheats visible
            key Escape
            expect Dialogs/Cheats hidden
            """);

        Assert.True(result.Succeeded, result.Error);
    }
}

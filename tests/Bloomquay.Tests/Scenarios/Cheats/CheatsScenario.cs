/*
 * Runs a scripted visit to the developer panel in a game with developer mode on, then checks the
 * state it leaves behind. The script does the playing, and the assertions only read the record and
 * the static plant list afterwards.
 */
using Bloomquay.Engine.Automation;
using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Tests.Game;

namespace Bloomquay.Tests.Scenarios.Cheats;

[Collection(GameCollection.Name)]
public sealed class CheatsScenario
{
    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "Scenarios", "Cheats", name);

    [Fact]
    public void A_developer_opens_the_panel_with_F12_takes_crystals_and_experience_and_starts_over()
    {
        using var game = new TestGame(settings: new DeploymentSettings { DeveloperMode = true });
        var result = new ScriptRunner(game.Host).RunFile(Script("developer-panel.txt"));

        Assert.True(result.Succeeded, result.Error);
        // The panel handed out crystals and experience earlier, so starting values here prove that
        // starting over took them back.
        Assert.Equal((0, 0L, Constants.StartHardValue), (game.Record.Level, game.Record.Experience, game.Record.Crystals));
        foreach (var flower in Plant.InKeyOrder()) Assert.False(flower.IsPlanted());
    }
}

/*
 * Runs a new player's first session to its end, once from a script file and once from an inline
 * script that leaves through the exit question. Both check that the host has quit, that a save
 * exists and that analytics was released.
 */
using Bloomquay.Engine.Automation;
using Bloomquay.Persistence;
using Bloomquay.Tests.Game;

namespace Bloomquay.Tests.Scenarios;

[Collection(GameCollection.Name)]
public sealed class FirstMinuteScenario
{
    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", name);

    [Fact]
    public void A_new_player_sees_the_new_game_opens_and_closes_the_exit_question_and_leaves_with_a_save()
    {
        using var game = new TestGame();
        var result = new ScriptRunner(game.Host).RunFile(Script("first-minute.txt"));

        Assert.True(result.Succeeded, result.Error);
        // The script's own result and the host both have to report the quit.
        Assert.True(result.Quit);
        Assert.True(game.Host.HasQuit);
        // The save is read only after the script has ended, since leaving the game is what has to
        // produce it.
        using var file = File.OpenRead(game.SavePath);
        var saved = SaveFormat.Read(file);
        Assert.Equal(1, saved.SessionCount);
        Assert.Equal(600, saved.Oxygen);
        Assert.True(game.Analytics.Released);
    }

    [Fact]
    public void Leaving_through_the_exit_question_saves_and_quits()
    {
        using var game = new TestGame();
        var result = new ScriptRunner(game.Host).Run("""
            wait 2
            key Escape
            wait 0.1
            tap Dialogs/Exit/ClickExitButton
            wait 0.1
            """);

        Assert.True(result.Succeeded, result.Error);
        Assert.True(game.Host.HasQuit);
        Assert.True(File.Exists(game.SavePath));
        Assert.True(game.Analytics.Released);
    }
}

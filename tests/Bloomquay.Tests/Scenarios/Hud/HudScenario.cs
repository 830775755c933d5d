/*
 * Plays the main screen's display by script: the experience bar while a level-up waits and after
 * it is taken, and the move mode. Each test has a new PlayFieldGame, and the checks not made here
 * are the scripts' own.
 */
using Bloomquay.Tests.Features;

namespace Bloomquay.Tests.Scenarios.Hud;

[Collection(GameCollection.Name)]
public sealed class HudScenario : IDisposable
{
    private readonly PlayFieldGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_waiting_level_up_stops_the_experience_bar_full_at_the_requirement()
    {
        game.Record.Experience = 6810;

        Play("experience-waits.txt");
        // Experience beyond the requirement must not push the bar past 1.
        Assert.Equal(1f, game.Game.Gui.ExpBar.Progress);

        Play("take-the-level.txt");
        Assert.Equal(0f, game.Game.Gui.ExpBar.Progress);
    }

    [Fact]
    public void Move_mode_says_what_to_do_counts_only_what_is_in_the_box_and_the_back_key_leaves_it()
    {
        Play("move-mode.txt");

        // Planted only now, so the first script runs before the test has placed a flower.
        game.Plant(0, 1, 1);
        Play("move-to-box.txt");
        Assert.True(game.Record.Plants[0][0].InBox);
    }

    private void Play(string script)
    {
        var result = game.Game.Host.RunScriptFile(Path.Combine(AppContext.BaseDirectory, "Scenarios", "Hud", script));
        Assert.True(result.Succeeded, result.Error);
    }
}

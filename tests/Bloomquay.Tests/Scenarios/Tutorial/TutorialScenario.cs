/*
 * Plays the whole tutorial in one game through two script files, with experience granted between
 * them. After each script the player's record is checked, and at the end the analytics counts and
 * the first quest too.
 */
using Bloomquay.State;
using Bloomquay.Tests.Features;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Scenarios.Tutorial;

[Collection(GameCollection.Name)]
public sealed class TutorialScenario : IDisposable
{
    private readonly PlayFieldGame game = new();

    public void Dispose() => game.Dispose();

    private void Play(string script)
    {
        var result = game.Game.Host.RunScriptFile(Path.Combine(AppContext.BaseDirectory, "Scenarios", "Tutorial", script));
        Assert.True(result.Succeeded, result.Error);
    }

    [Fact]
    public void A_new_player_is_led_from_the_first_hint_to_the_end_of_the_tutorial_and_through_the_first_quest()
    {
        Play("first-steps.txt");
        // Compares order as well as content. The level step is not yet in the list, because the
        // experience for it is granted only below.
        Assert.Equal(
            [TutorialStep.OpenPlantsList, TutorialStep.PlantFirstFlower, TutorialStep.TapsOnFlowers, TutorialStep.OpenPlantsListForUpgrade, TutorialStep.PlantUpgrade],
            game.Record.Tutorial);

        // The first level's experience takes a long while of play; the player is given it here.
        game.Record.Experience = Constants.GetRequiredExp(game.Record.Level);
        // Continues in the same game, so it depends on the steps and the experience already in the
        // record.
        Play("first-level-and-quest.txt");

        Assert.True(game.Record.TutorialCompleted);
        var analytics = game.Game.Analytics;
        Assert.Equal(1, analytics.Count(TutorialStep.CompleteEvent));
        // A count of exactly one catches both a step that was never reported and one reported
        // again when its hint returned.
        foreach (var step in new[] { "tutorial_click", "tutorial_open_plant_list", "tutorial_plant", "tutorial_open_plant_list_for_upgrade", "tutorial_upgrade", "tutorial_open_new_level" })
        {
            Assert.Equal(1, analytics.Count(step));
        }
        Assert.True(game.Record.Quests[0].Completed);
        Assert.Equal(1, analytics.Count("quest_complete"));
    }
}

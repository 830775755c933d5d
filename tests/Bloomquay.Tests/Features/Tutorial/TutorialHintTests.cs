/*
 * Plays a game on the play field and checks which tutorial hint is on screen as flowers, finished
 * steps, experience and dialogs change. A test first sets up its state by planting or by writing
 * steps into the record with Done, then runs game time so that the tutorial reacts. Shown and Hint
 * read the outcome from the controller's step list, and Surrounds checks where a ring lies. The
 * controller is reached through a static instance, so the class belongs to the shared game
 * collection, whose test classes do not run in parallel with one another.
 */
using Bloomquay.Engine.Scene;
using Bloomquay.Features.Tutorial;
using Bloomquay.Game;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Features.Tutorial;

[Collection(GameCollection.Name)]
public sealed class TutorialHintTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no recorded step carries over from one
    /// case to the next.
    /// </summary>
    private readonly PlayFieldGame game = new();

    public void Dispose() => game.Dispose();

    private static TutorialController Tutorial => TutorialController.instance!;

    /// <summary>
    /// An unknown step name makes Array.Find return null, and the test then fails where the hint is
    /// first used.
    /// </summary>
    private TutorialHint Hint(string step) => Array.Find(Tutorial.stepsObjects, hint => hint.Name == step)!;

    /// <summary>
    /// Lists the names of all visible hints, so comparing it with a single step also proves that no
    /// other hint is up.
    /// </summary>
    private string[] Shown() => Array.ConvertAll(Array.FindAll(Tutorial.stepsObjects, hint => hint.Shown), hint => hint.Name);

    /// <summary>
    /// Writes straight to the record without the player's actions, so no analytics are sent here
    /// and a repeated step would be stored twice.
    /// </summary>
    private void Done(params string[] steps) => game.Record.Tutorial.AddRange(steps);

    private static bool Surrounds(HintPointer ring, Node target)
    {
        // Edges may coincide: a ring from 0 to 100 surrounds a target from 10 to 100 but not one
        // that ends at 101. A hidden ring fails whatever its size.
        var outer = ring.WorldRect;
        var inner = target.WorldRect;
        return ring.Shown && outer.X <= inner.X && outer.Y <= inner.Y &&
            outer.X + outer.Width >= inner.X + inner.Width && outer.Y + outer.Height >= inner.Y + inner.Height;
    }

    [Fact]
    public void A_new_game_with_no_flower_to_tap_asks_for_an_empty_pot_first()
    {
        Assert.Equal([TutorialStep.OpenPlantsList], Shown());
        Assert.True(Surrounds(Tutorial.tapMaskPlant, game.Pot(1, 1).PutSeedImage));
        Assert.False(Tutorial.tapMask.Shown);
    }

    [Fact]
    public void The_tap_hint_rings_the_flower_of_the_last_row_and_one_tap_moves_on_to_the_next_hint()
    {
        // The flower goes into pot 3 so that the first empty pot, expected below, is pot 1.
        game.Plant(0, 1, 3);
        game.Run(0.3);
        Assert.Equal([TutorialStep.TapsOnFlowers], Shown());
        // The ring belongs round whichever picture the pot is showing, the plant's own or the one
        // for a missing picture.
        Assert.True(Surrounds(Tutorial.tapMask, game.Pot(1, 3).PlantImage.Shown ? game.Pot(1, 3).PlantImage : game.Pot(1, 3).MissingPicture));

        game.Script("tap Floors/Floor1/Pot3/PlantButton");
        game.Run(0.3);
        Assert.Equal([TutorialStep.TapsOnFlowers], game.Record.Tutorial);
        Assert.Equal(1, game.Game.Analytics.Count("tutorial_click"));
        // The first empty pot of the row, not the one the flower fills.
        Assert.Equal([TutorialStep.OpenPlantsList], Shown());
        Assert.True(Surrounds(Tutorial.tapMaskPlant, game.Pot(1, 1).PutSeedImage));
    }

    [Theory]
    [InlineData(TutorialStep.TapsOnFlowers, false)]
    [InlineData(TutorialStep.OpenPlantsList, false)]
    [InlineData(TutorialStep.OpenPlantsListForUpgrade, false)]
    [InlineData(TutorialStep.PlantFirstFlower, true)]
    public void A_queued_dialog_hides_the_tap_and_list_hints_but_not_the_planting_hint(string step, bool staysShown)
    {
        game.Plant(0, 1, 1);
        // Marks each step listed before the tested one as done, which makes the tested step the
        // current one.
        Done(Tutorial.stepsObjects.TakeWhile(hint => hint.Name != step).Select(hint => hint.Name).ToArray());
        // Without this the upgrade list hint would still be waiting after the 0.3 seconds run
        // below.
        Tutorial.DelayForUpgrade = 0;
        game.Run(0.3);
        Assert.Equal([step], Shown());

        game.Game.Dialogs.AddDialog(DialogTypes.Info, immediately: true);
        game.Run(0.3);
        Assert.Equal(staysShown, Hint(step).Shown);
        // The flower list stays locked against scrolling as long as the planting hint is up; in
        // the other three cases it can scroll.
        Assert.Equal(!staysShown, game.FlowerList.scroll.vertical);
    }

    [Fact]
    public void The_upgrade_list_hint_waits_two_seconds_once_its_step_is_current()
    {
        game.Plant(0, 1, 1);
        Done(TutorialStep.TapsOnFlowers, TutorialStep.OpenPlantsList, TutorialStep.PlantFirstFlower);
        // The checks fall at 1.5 and 2.5 seconds, half a second either side of the two-second
        // wait.
        game.Run(1.5);
        Assert.True(Tutorial.needDelay);
        Assert.Empty(Shown());
        game.Run(1);
        Assert.False(Tutorial.needDelay);
        Assert.Equal([TutorialStep.OpenPlantsListForUpgrade], Shown());
        Assert.True(Surrounds(Hint(TutorialStep.OpenPlantsListForUpgrade).Ring, game.Game.Gui.ButtonsGroup.Child("PlantsStoreButton")!));
    }

    [Fact]
    public void Pressing_the_flower_list_during_the_wait_ends_the_whole_tutorial_and_the_hints_go()
    {
        game.Plant(0, 1, 1);
        Done(TutorialStep.TapsOnFlowers, TutorialStep.OpenPlantsList, TutorialStep.PlantFirstFlower);
        // One second puts the press inside the wait. The three seconds after it outlast the wait,
        // so a hint that was merely postponed would show up.
        game.Run(1);
        game.Script("tap Hud/ButtonsGroup/PlantsStoreButton");
        game.Run(3);

        Assert.True(game.Record.TutorialCompleted);
        Assert.Equal(1, game.Game.Analytics.Count(TutorialStep.CompleteEvent));
        // The tutorial can be complete with this step missing from the record, so completion has
        // to be read from its own flag.
        Assert.DoesNotContain(TutorialStep.OpenPlantsListForUpgrade, game.Record.Tutorial);
        Assert.Empty(Shown());
        Assert.All(new[] { Tutorial.tapMask, Tutorial.tapMaskPlant, Tutorial.tapMaskLevel }, ring => Assert.False(ring.Shown));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void The_level_up_hint_shows_only_at_the_experience_the_level_requires(long offset, bool shown)
    {
        Done(TutorialStep.TapsOnFlowers, TutorialStep.OpenPlantsList, TutorialStep.PlantFirstFlower,
            TutorialStep.OpenPlantsListForUpgrade, TutorialStep.PlantUpgrade);
        // Covers one point short of the requirement and exactly on it, which pins the comparison
        // as "at least".
        game.Record.Experience = Constants.GetRequiredExp(game.Record.Level) + offset;
        game.Run(0.6);
        Assert.Equal(shown, Hint(TutorialStep.OpenNewLevel).Shown);
        // Surrounds is false for a hidden ring, so the same flag fits both cases.
        Assert.Equal(shown, Surrounds(Tutorial.tapMaskLevel, game.Game.Gui.LevelUp));
    }

    [Fact]
    public void The_level_up_button_hides_every_hint_and_the_tutorial_ends_once_its_dialog_lets_the_game_run()
    {
        Done(TutorialStep.TapsOnFlowers, TutorialStep.OpenPlantsList, TutorialStep.PlantFirstFlower,
            TutorialStep.OpenPlantsListForUpgrade, TutorialStep.PlantUpgrade);
        game.Record.Experience = Constants.GetRequiredExp(game.Record.Level);
        game.Run(0.6);
        game.Script("tap Hud/LevelUp");
        Assert.Empty(Shown());
        // Pressing the button is not enough to complete the tutorial; that comes after the reward
        // is collected and the game has run on.
        Assert.False(game.Record.TutorialCompleted);

        game.Script("""
            wait 0.5
            tap Dialogs/NewLevel/CollectButton
            wait 2
            """);
        Assert.True(game.Record.TutorialCompleted);
        Assert.Equal(1, game.Game.Analytics.Count(TutorialStep.CompleteEvent));
    }

    [Fact]
    public void Steps_done_out_of_order_are_kept_and_their_hints_skipped()
    {
        game.Plant(0, 1, 1);
        // An upgrade and a level-up before their hints came up.
        Done(TutorialStep.PlantUpgrade, TutorialStep.OpenNewLevel);
        game.Run(0.3);
        // The current hint is the first step not yet recorded, even when later steps are already
        // in the list.
        Assert.Equal([TutorialStep.TapsOnFlowers], Shown());

        Done(TutorialStep.TapsOnFlowers, TutorialStep.OpenPlantsList, TutorialStep.PlantFirstFlower);
        // Runs past the two-second wait, so this press answers a visible hint and its step is
        // recorded, unlike a press during the wait.
        game.Run(2.5);
        game.Script("tap Hud/ButtonsGroup/PlantsStoreButton");
        game.Run(0.6);

        // The record keeps the order in which steps were done, so the two early ones stay in
        // front.
        Assert.Equal(
            [TutorialStep.PlantUpgrade, TutorialStep.OpenNewLevel, TutorialStep.TapsOnFlowers, TutorialStep.OpenPlantsList,
                TutorialStep.PlantFirstFlower, TutorialStep.OpenPlantsListForUpgrade],
            game.Record.Tutorial);
        Assert.True(game.Record.TutorialCompleted);
        Assert.Equal(1, game.Game.Analytics.Count(TutorialStep.CompleteEvent));
        Assert.Empty(Shown());
    }
}

/*
 * Checks tutorial hints, captions and step records by bringing a game to a given step and
 * inspecting its node tree. A step is reached either by a script file, through Play, or by
 * planting and writing step names straight into the record, which skips the play before it.
 * Geometry is then compared in world rectangles, through Rect and AssertClear. Steps within a test
 * build on each other, since scripts continue from the state the game is in.
 */
using Bloomquay.Engine;
using Bloomquay.State;
using Bloomquay.Tests.Features;
using Bloomquay.Tests.Game;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Scenarios.Tutorial;

/// <summary>What a new player tripped over in the tutorial: each played through the script runner.</summary>
[Collection(GameCollection.Name)]
public sealed class TutorialGapsScenario
{
    [Fact]
    public void A_first_flower_planted_on_another_floor_gets_the_tap_hint_over_it()
    {
        using var game = new PlayFieldGame();
        Play(game.Game, "plant-on-another-floor.txt");
        // The mask's centre need not match the flower's; it is enough that the flower's centre
        // lies within the mask. This must be read before the next script taps the flower and moves
        // the tutorial on.
        Assert.True(Rect(game.Game, "Tutorial/tapMask").Contains(Rect(game.Game, "Floors/Floor2/Pot3/Flower/PlantImage").Center));

        Play(game.Game, "tap-on-another-floor.txt");
        Assert.Contains(TutorialStep.TapsOnFlowers, game.Record.Tutorial);
    }

    // A game closed mid-tutorial comes back with the caption of the action its ring points at.
    [Theory]
    [InlineData(TutorialStep.PlantFirstFlower, "Tap an empty pot", "Floors/Floor1/Pot1/PutSeedImage")]
    [InlineData(TutorialStep.PlantUpgrade, "Open the flower list", "Hud/ButtonsGroup/PlantsStoreButton")]
    public void A_game_closed_mid_tutorial_comes_back_with_caption_and_ring_of_the_same_action(string step, string caption, string ringed)
    {
        using var first = new PlayFieldGame();
        // The two steps are reached differently. For the upgrade, a planted flower and the four
        // earlier steps are put in place by hand; for the first flower, a script plays up to the
        // point of closing.
        if (step == TutorialStep.PlantUpgrade)
        {
            first.Plant(0, 1, 1);
            first.Record.Tutorial.AddRange([TutorialStep.OpenPlantsList, TutorialStep.PlantFirstFlower, TutorialStep.TapsOnFlowers, TutorialStep.OpenPlantsListForUpgrade]);
            // The steps were added directly to the record, so it is saved explicitly before
            // quitting; the next game can show only what was kept.
            first.Game.Root.Persist.Save();
            first.Game.Host.Quit();
        }
        else
        {
            Play(first.Game, "list-open-then-quit.txt");
        }

        // Declared after the first game, so it is disposed before it; the first must stay
        // undisposed while its successor runs.
        using var next = first.Game.Next();
        Assert.True(next.RunUntilLoaded());
        next.RunSeconds(1.5);

        Assert.Equal(caption, Text(next, $"Tutorial/{step}/Caption/Text"));
        Assert.True(next.Host.Engine.FindNode($"Tutorial/{step}/Pointer")!.IsVisibleInTree);
        // Caption and pointer are checked against the same step, so a caption from one action with
        // a ring on another fails. For the first row the ring must enclose the centre of Pot1's
        // seed image.
        Assert.True(Rect(next, $"Tutorial/{step}/Pointer").Contains(Rect(next, ringed).Center));
    }

    [Fact]
    public void The_flower_list_tab_pressed_while_the_list_is_open_is_the_tutorial_s_step()
    {
        using var game = new PlayFieldGame();
        Play(game.Game, "to-the-list-hint.txt");

        Play(game.Game, "tab-closes-open-list.txt");

        Assert.Contains(TutorialStep.OpenPlantsListForUpgrade, game.Record.Tutorial);
        // The recorded step alone would not reveal a repeat; the count shows that the tab press
        // reported it once.
        Assert.Equal(1, game.Game.Analytics.Count("tutorial_open_plant_list_for_upgrade"));
    }

    [Fact]
    public void The_upgrade_the_tutorial_asks_for_shows_the_flower_s_new_level()
    {
        using var game = new PlayFieldGame();
        Play(game.Game, "to-the-list-hint.txt");

        Play(game.Game, "upgrade-shows-its-level.txt");

        Assert.Contains(TutorialStep.PlantUpgrade, game.Record.Tutorial);
    }

    [Fact]
    public void No_hint_shows_over_the_offer_that_holds_the_game()
    {
        using var game = new PlayFieldGame();
        // The flower is planted directly and half a second is run, so a tap hint has its cause
        // before the script brings in the offer.
        game.Plant(0, 1, 1);
        game.Run(0.5);

        Play(game.Game, "hint-under-offer.txt");
    }

    // Each caption keeps off its ring and off what the step changes: the tapped pot with its
    // "+" texts, the upgraded row and the next flower's button, the level and its bar.
    [Fact]
    public void Captions_cover_neither_their_target_nor_what_the_step_changes()
    {
        using var game = new PlayFieldGame();
        game.Plant(0, 1, 1);
        game.Run(0.5);
        // Must come before the tap step is recorded below, because its caption has to be on screen
        // while it is measured.
        AssertClear(game.Game, TutorialStep.TapsOnFlowers, "Tutorial/tapMask", "Floors/Floor1/Pot1");

        game.Record.Tutorial.AddRange([TutorialStep.TapsOnFlowers, TutorialStep.OpenPlantsList, TutorialStep.PlantFirstFlower, TutorialStep.OpenPlantsListForUpgrade]);
        Play(game.Game, "upgrade-caption.txt");
        AssertClear(game.Game, TutorialStep.PlantUpgrade, $"Tutorial/{TutorialStep.PlantUpgrade}/Pointer", "Dialogs/Plants/Row0", "Dialogs/Plants/Row1/PlantButton");

        game.Record.Tutorial.Add(TutorialStep.PlantUpgrade);
        // Gives the experience required at level 0, so the level step can be reached without
        // playing for it.
        game.Record.Experience = Constants.GetRequiredExp(0);
        Play(game.Game, "level-caption.txt");
        AssertClear(game.Game, TutorialStep.OpenNewLevel, "Tutorial/tapMaskLevel", "Hud/ExpBar", "Hud/LevelText", "Hud/LevelUp");
    }

    /// <summary>
    /// Fails unless the step's caption is visible, wholly on the canvas and clear of each path in
    /// kept. For the upgrade step those are its pointer, the first row and the second row's plant
    /// button.
    /// </summary>
    private static void AssertClear(TestGame game, string step, params string[] kept)
    {
        // Visibility comes first, since a hidden caption that overlaps nothing would prove
        // nothing.
        Assert.True(game.Host.Engine.FindNode($"Tutorial/{step}/Caption")!.IsVisibleInTree, step + " shows its caption");
        var caption = Rect(game, $"Tutorial/{step}/Caption");
        Assert.True(caption.X >= 0 && caption.Y >= 0 && caption.Right <= Layout.CanvasWidth && caption.Bottom <= Layout.CanvasHeight, step + " on the canvas");
        foreach (var path in kept) Assert.False(caption.Overlaps(Rect(game, path)), $"the caption of {step} covers {path}");
    }

    /// <summary>
    /// A wrong path gives null here, and the read of WorldRect then throws, so a renamed node fails
    /// the test.
    /// </summary>
    private static Rect Rect(TestGame game, string path) => game.Host.Engine.FindNode(path)!.WorldRect;

    private static string Text(TestGame game, string path) => ((Bloomquay.Engine.Scene.TextNode)game.Host.Engine.FindNode(path)!).Text;

    /// <summary>
    /// Runs one script on the game as it stands and stops the test with the script's own error, so
    /// later assertions never run on a half-played state.
    /// </summary>
    private static void Play(TestGame game, string script)
    {
        var result = game.Host.RunScriptFile(Path.Combine(AppContext.BaseDirectory, "Scenarios", "Tutorial", script));
        Assert.True(result.Succeeded, result.Error);
    }
}

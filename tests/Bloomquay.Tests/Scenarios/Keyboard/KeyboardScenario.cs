/*
 * Each step checks where the focus lands, since that decides what the next press acts on. The
 * keyboard test leaves its steps to script files, while the gamepad test presses buttons on the
 * host's input and compares the focused node's path after each. Both go through the same tutorial
 * steps and then the first level-up, so the two ways of playing are held to the same result.
 */
using Bloomquay.Engine.Input;
using Bloomquay.State;
using Bloomquay.Tests.Features;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Scenarios.Keyboard;

/// <summary>A new game played without the pointer: by the keys in a script, and by a gamepad's buttons through the engine's input.</summary>
[Collection(GameCollection.Name)]
public sealed class KeyboardScenario : IDisposable
{
    private readonly PlayFieldGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Null while nothing has the focus, as at the start of a game.
    /// </summary>
    private string? Focused => game.Game.Host.Engine.Focus.Focused?.Path;

    [Fact]
    public void A_new_game_is_played_with_the_keys_alone_from_the_first_hint_to_the_first_level_up_and_the_flower_list()
    {
        Play("first-steps-by-keys.txt");
        AssertTutorialUpToTheUpgrade();

        // Given only after the tutorial steps, so that no level-up button appears on the way
        // through them.
        GiveTheFirstLevelsExperience();
        Play("first-level-by-keys.txt");

        Assert.True(game.Record.TutorialCompleted);
        Assert.Equal(1, game.Record.Level);
    }

    [Fact]
    public void A_new_game_is_played_with_a_gamepad_alone_from_the_first_hint_to_the_first_level_up_and_the_flower_list()
    {
        game.Run(1);
        // With nothing focused, up starts from the last button: the store's tab.
        Press(GamepadButton.DPadUp, "Hud/ButtonsGroup/StoreButton");
        Press(GamepadButton.DPadUp, "Floors/Floor1/Pot3/PlantButton");
        Press(GamepadButton.DPadLeft, "Floors/Floor1/Pot2/PlantButton");
        Press(GamepadButton.DPadLeft, "Floors/Floor1/Pot1/PlantButton");
        // A on an empty pot opens the flower list with its first row focused; the next A plants
        // that flower, and the focus goes back to the pot.
        Press(GamepadButton.A, seconds: 0.6, "Dialogs/Plants/Row0/PlantButton");
        Press(GamepadButton.A, seconds: 1, "Floors/Floor1/Pot1/PlantButton");
        // The pot now holds a flower, so A taps it. The wait gives the tutorial time to move on to
        // the upgrade hint checked below.
        Press(GamepadButton.A, seconds: 2.5, "Floors/Floor1/Pot1/PlantButton");
        Assert.True(game.Node<Bloomquay.Engine.Scene.Node>("Tutorial/TutorialOpenPlantsListForUpgrade").IsVisibleInTree);
        Press(GamepadButton.DPadDown, "Hud/ButtonsGroup/PlantsStoreButton");
        Press(GamepadButton.A, seconds: 0.6, "Dialogs/Plants/Row0/PlantButton");
        // The list was opened from its tab this time, so the focus returns to the tab and not to
        // the pot.
        Press(GamepadButton.A, seconds: 1.6, "Hud/ButtonsGroup/PlantsStoreButton");
        AssertTutorialUpToTheUpgrade();

        GiveTheFirstLevelsExperience();
        game.Run(0.5);
        // The way up to the level-up button passes both floors and the informer. A change in the
        // layout of these nodes changes the path expected here.
        Press(GamepadButton.DPadUp, "Floors/Floor1/Pot1/PlantButton");
        Press(GamepadButton.DPadUp, "Floors/Floor2/Pot1/PlantButton");
        Press(GamepadButton.DPadUp, "Hud/InformerController");
        Press(GamepadButton.DPadUp, "Hud/LevelUp");
        Press(GamepadButton.A, seconds: 0.3, "Dialogs/NewLevel/CollectButton");
        // After the reward is collected the focus lands on the informer, not on the level-up
        // button that opened the dialog.
        Press(GamepadButton.A, seconds: 2, "Hud/InformerController");
        Assert.True(game.Record.TutorialCompleted);
        Assert.Equal(1, game.Record.Level);

        // The shoulders step through the tabs, B is the back key and Start opens the settings.
        Press(GamepadButton.RightShoulder, seconds: 0.6, "Dialogs/Plants/Row0/PlantButton");
        Press(GamepadButton.RightShoulder, seconds: 0.6, "Dialogs/Boosters/RainButton");
        // Left goes back from the boosters to the flower list, which the back key then closes.
        Press(GamepadButton.LeftShoulder, seconds: 0.6, "Dialogs/Plants/Row0/PlantButton");
        PressBack(seconds: 0.6);
        Assert.False(game.FlowerList.IsShown);
        Press(GamepadButton.Start, seconds: 0.6, "Dialogs/Settings/Card/SettingsTab");
        PressBack(seconds: 0.6);
        Assert.False(game.Game.Dialogs.AnyActiveDialog());
    }

    private void Play(string script)
    {
        var result = game.Game.Host.RunScriptFile(Path.Combine(AppContext.BaseDirectory, "Scenarios", "Keyboard", script));
        Assert.True(result.Succeeded, result.Error);
    }

    /// <summary>
    /// Compares the whole list, so a step that is missing, repeated or out of order fails.
    /// </summary>
    private void AssertTutorialUpToTheUpgrade() => Assert.Equal(
        [TutorialStep.OpenPlantsList, TutorialStep.PlantFirstFlower, TutorialStep.TapsOnFlowers, TutorialStep.OpenPlantsListForUpgrade, TutorialStep.PlantUpgrade],
        game.Record.Tutorial);

    // The first level's experience takes a long while of play; the player is given it here.
    private void GiveTheFirstLevelsExperience() => game.Record.Experience = Constants.GetRequiredExp(game.Record.Level);

    // B closes the front panel and the focus stays on the main screen's display.
    private void PressBack(double seconds)
    {
        // The press is only handed to the input here; the frame after it lets the game act on it,
        // and the run that follows gives the panel time to close.
        game.Game.Host.Input.PressButton(GamepadButton.B);
        game.Frames(1);
        game.Run(seconds);
        Assert.StartsWith("Hud/", Focused);
    }

    /// <summary>
    /// For presses that only move the focus: the single frame is enough, with no animation to wait
    /// for.
    /// </summary>
    private void Press(GamepadButton button, string focusedAfter) => Press(button, 0, focusedAfter);

    private void Press(GamepadButton button, double seconds, string focusedAfter)
    {
        game.Game.Host.Input.PressButton(button);
        game.Frames(1);
        game.Run(seconds);
        // The exact path is compared, so a press that moved the focus one node too far fails here
        // and not some steps later.
        Assert.Equal(focusedAfter, Focused);
    }
}

/*
 * Checks what the main screen's buttons and the back key do to dialogs, rearrange mode and the
 * tutorial, along with the controller's static instance and the pace of tutorial updates. The
 * tests call the click handlers on game.Dialogs directly, then look at the dialog queue, the saved
 * record and the recorded analytics. Where the tutorial matters, a RecordingTutorial is connected
 * first to count the calls it gets.
 */
using Bloomquay.Features.Floors;
using Bloomquay.Features.Planting;
using Bloomquay.Game;
using Bloomquay.Tests.Game;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Ui;

[Collection(GameCollection.Name)]
public sealed class MainButtonsTests : IDisposable
{
    private readonly TestGame game = new();

    public MainButtonsTests()
    {
        Assert.True(game.RunUntilLoaded());
        game.RunSeconds(0.5);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_seed_box_button_enters_rearrange_mode_then_opens_the_box_and_done_leaves_the_mode()
    {
        // The same click does two things: outside rearrange mode it only enters the mode, and
        // inside it opens the box. Hence the check that no dialog is active after the first click.
        game.Dialogs.BoxClick();
        game.RunSeconds(0.5);
        Assert.True(game.Root.Game.DragAndDropEnabled);
        Assert.True(game.Gui.DoneButton.Shown);
        Assert.False(game.Gui.ButtonsGroup.Shown);
        Assert.False(game.Dialogs.AnyActiveDialog());

        game.Dialogs.BoxClick();
        game.RunSeconds(0.1);
        Assert.IsType<BoxController>(game.Dialogs.GetDialog(DialogTypes.Box));
        Assert.True(game.Dialogs.GetDialog(DialogTypes.Box)!.IsShown);

        game.Dialogs.GetDialog(DialogTypes.Box)!.Close();
        game.Dialogs.DoneClick();
        game.RunSeconds(0.5);
        Assert.False(game.Root.Game.DragAndDropEnabled);
        Assert.True(game.Gui.ButtonsGroup.Shown);
    }

    [Theory]
    [InlineData(DialogTypes.NewLevel)]
    [InlineData(DialogTypes.DailyBonus)]
    public void The_back_key_leaves_the_level_up_and_daily_bonus_dialogs_open(DialogTypes type)
    {
        game.Dialogs.AddDialog(type, immediately: true);
        game.PressBack();
        Assert.True(game.Dialogs.IsDialogActive(type));
        // An Exit dialog in the queue would mean the key had passed the open dialog by and asked
        // to quit.
        Assert.False(game.Dialogs.IsDialogInQueue(DialogTypes.Exit));
    }

    [Fact]
    public void The_level_up_button_records_the_tutorial_step_once_and_opens_the_level_up()
    {
        var tutorial = new RecordingTutorial();
        game.Root.ConnectTutorial(tutorial);
        game.Dialogs.LevelUpClick();
        // The dialog is closed so that the second click can open it anew; step, analytics event
        // and HideAlls must still count only one.
        game.Dialogs.GetDialog(DialogTypes.NewLevel)!.Close();
        game.Dialogs.LevelUpClick();
        Assert.Single(game.Record.Tutorial, TutorialStep.OpenNewLevel);
        Assert.Equal(1, tutorial.HideAlls);
        Assert.Equal(1, game.Analytics.Count("tutorial_open_new_level"));
        Assert.True(game.Dialogs.IsDialogInQueue(DialogTypes.NewLevel));
    }

    [Fact]
    public void A_second_game_controller_leaves_the_first_in_place()
    {
        var first = GameController.instance;
        // 12 is a marker. The second controller is built on the first one's Update, so this also
        // shows that building it leaves the running autosave countdown alone.
        first!.Update.AutosaveCountdown = 12;
        var second = new GameController(game.Gui, game.Root.Remote, new GameSounds(game.Host.Engine.Sounds), game.Host.Engine.Pictures,
            new RearrangeMode(), first.Startup, first.Loading, first.Update);
        Assert.Same(first, GameController.instance);
        Assert.NotSame(first, second);
        Assert.Equal(12, GameController.instance!.Update.AutosaveCountdown);
    }

    [Fact]
    public void The_tutorial_is_updated_every_quarter_second_and_its_delay_every_frame()
    {
        var tutorial = new RecordingTutorial();
        game.Root.ConnectTutorial(tutorial);
        game.RunSeconds(2);
        // Two seconds hold eight quarter-seconds and, at 60 frames a second, 120 frames; one
        // either way is allowed for where the first and last fall.
        Assert.InRange(tutorial.Updates, 7, 9);
        Assert.InRange(tutorial.DelayUpdates, 119, 121);
    }

    [Fact]
    public void The_flower_list_button_ends_the_tutorial_while_the_upgrade_hint_waits()
    {
        // NeedDelay puts the tutorial in the state where the upgrade hint is still waiting.
        // Opening the list then completes the tutorial, and the step for that hint is not
        // recorded.
        game.Root.ConnectTutorial(new RecordingTutorial { NeedDelay = true });
        game.Dialogs.PlantsStoreClick();
        Assert.True(game.Record.TutorialCompleted);
        Assert.Equal(1, game.Analytics.Count("tutorial_complete"));
        Assert.DoesNotContain(TutorialStep.OpenPlantsListForUpgrade, game.Record.Tutorial);
        Assert.True(game.Dialogs.IsDialogInQueue(DialogTypes.Plants));
    }

    [Fact]
    public void The_flower_list_button_records_its_tutorial_step_once()
    {
        game.Dialogs.PlantsStoreClick();
        game.Dialogs.GetDialog(DialogTypes.Plants)!.Close();
        game.Dialogs.PlantsStoreClick();
        // The first click records the step and sends its event; the second finds it already in the
        // record and adds neither.
        Assert.Single(game.Record.Tutorial, TutorialStep.OpenPlantsListForUpgrade);
        Assert.Equal(1, game.Analytics.Count("tutorial_open_plant_list_for_upgrade"));
    }
}

/*
 * Drives DialogsController with bare Dialog objects to pin the rules of its queue: order, delays,
 * overlays, jumping to the front and the back key. The constructor registers six dialogs, tests
 * queue them by type, and Step or Press runs the frames in which the controller acts. AddDialog
 * normally only queues, so a test has to step before the dialog is on screen unless it passes
 * immediately.
 */
using Bloomquay.Game;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Ui;

[Collection(GameCollection.Name)]
public sealed class DialogQueueTests
{
    /// <summary>
    /// At this step 60 frames make one second, which is how the frame counts below relate to
    /// delays.
    /// </summary>
    private const float Frame = 1f / 60;

    private readonly DialogsController dialogs;
    private readonly Dialog plants = new(DialogTypes.Plants);
    private readonly Dialog boosters = new(DialogTypes.Boosters);
    private readonly Dialog rate = new(DialogTypes.RateGame);
    private readonly Dialog info = new(DialogTypes.Info);
    private readonly Dialog exit = new(DialogTypes.Exit);
    private readonly Dialog loading = new(DialogTypes.Loading);

    public DialogQueueTests()
    {
        GameStatics.Reset();
        dialogs = new DialogsController();
        foreach (var dialog in new[] { plants, boosters, rate, info, exit, loading }) dialogs.Register(dialog);
    }

    [Fact]
    public void Back_key_opens_the_exit_question_and_closes_it_again()
    {
        // With no dialog active the key queues the exit question; with that question active the
        // second press closes it.
        Press();
        Step();
        Assert.True(exit.IsShown);
        Assert.Equal(DialogTypes.Exit, dialogs.GetActiveDialog());

        Press();
        Assert.False(exit.IsShown);
        Assert.Equal(DialogTypes.None, dialogs.GetActiveDialog());
    }

    [Fact]
    public void Back_key_never_closes_the_waiting_overlay()
    {
        dialogs.AddDialog(DialogTypes.Loading, immediately: true);
        Press();
        Assert.True(loading.IsShown);
        Assert.True(dialogs.IsDialogActive(DialogTypes.Loading));
    }

    // An advert that loads at once closes the waiting overlay before it was ever on screen; a
    // dialog closed while it waits for its turn must leave the queue, or it opens later and stays.
    [Theory]
    [InlineData(DialogTypes.Loading, true, 0f)]
    [InlineData(DialogTypes.RateGame, false, 0.5f)]
    public void A_dialog_closed_before_it_was_shown_leaves_the_queue(DialogTypes type, bool overlay, float delay)
    {
        var dialog = dialogs.AddDialog(type, overlay: overlay, delay: delay)!;
        dialog.Close();
        // One second is longer than the 0.5 s delay, so a dialog left behind in the queue would
        // have opened by now.
        Step(60);

        Assert.False(dialog.IsShown);
        Assert.Equal(DialogTypes.None, dialogs.GetActiveDialog());
    }

    [Fact]
    public void A_delayed_dialog_waits_for_the_one_before_it_and_then_for_its_delay()
    {
        dialogs.AddDialog(DialogTypes.Plants);
        dialogs.AddDialog(DialogTypes.RateGame, delay: 0.5f);
        // The second dialog stays hidden although its 0.5 s have long passed: its delay only
        // starts to count once Plants is gone.
        Step(60);
        Assert.True(plants.IsShown);
        Assert.False(rate.IsShown);

        plants.Close();
        // 25 frames are about 0.42 s, just short of the delay; 12 more make about 0.62 s, just
        // past it.
        Step(25);
        Assert.False(rate.IsShown);
        Step(12);
        Assert.True(rate.IsShown);
    }

    [Fact]
    public void First_hides_the_queue_and_the_hidden_dialogs_come_back_in_turn()
    {
        dialogs.AddDialog(DialogTypes.Plants);
        dialogs.AddDialog(DialogTypes.Boosters);
        Step();
        Assert.True(plants.IsShown);

        // The newcomer goes to the head of the queue and Plants is hidden, not closed, so it keeps
        // its place behind and returns when Rate closes.
        dialogs.AddDialog(DialogTypes.RateGame, first: true, immediately: true);
        Assert.True(rate.IsShown);
        Assert.False(plants.IsShown);
        Assert.Equal(new[] { rate, plants, boosters }, dialogs.dialogsQueue);

        rate.Close();
        Step();
        Assert.True(plants.IsShown);
        plants.Close();
        Step();
        Assert.True(boosters.IsShown);
    }

    [Fact]
    public void First_for_the_front_dialog_keeps_one_entry_that_one_close_removes()
    {
        dialogs.AddDialog(DialogTypes.Plants, immediately: true);
        // Moving a dialog to the front when it is already there must not add a second entry, or
        // one Close would leave the other active.
        dialogs.AddDialog(DialogTypes.Plants, first: true, immediately: true);
        Assert.Single(dialogs.dialogsQueue);
        plants.Close();
        Assert.False(dialogs.AnyActiveDialog());
    }

    [Fact]
    public void Queuing_again_keeps_the_place_and_takes_the_new_overlay_and_delay()
    {
        dialogs.AddDialog(DialogTypes.Plants);
        dialogs.AddDialog(DialogTypes.Boosters);
        // The repeated call moves nothing and adds nothing; it only overwrites the settings of the
        // waiting entry.
        dialogs.AddDialog(DialogTypes.Boosters, overlay: true, delay: 2f);
        Assert.Equal(new[] { plants, boosters }, dialogs.dialogsQueue);
        Assert.True(boosters.isOverlay);
        Assert.Equal(2f, boosters.delay);
    }

    [Fact]
    public void An_overlay_shows_at_once_over_the_dialog_on_screen()
    {
        dialogs.AddDialog(DialogTypes.Plants, immediately: true);
        dialogs.AddDialog(DialogTypes.Info, overlay: true);
        Step();
        Assert.True(info.IsShown);
        Assert.True(plants.IsShown);
        // Both are on screen, but the active dialog is still the one beneath: an overlay does not
        // take over the queue's turn.
        Assert.Equal(DialogTypes.Plants, dialogs.GetActiveDialog());
    }

    [Fact]
    public void A_type_without_a_panel_is_not_queued()
    {
        // Cheats is not among the dialogs registered in the constructor, so AddDialog has nothing
        // to queue and returns null.
        Assert.Null(dialogs.AddDialog(DialogTypes.Cheats));
        Assert.False(dialogs.AnyActiveDialog());
        Assert.False(dialogs.IsDialogInQueue(DialogTypes.Cheats));
    }

    /// <summary>
    /// Sends the back key and then runs one frame, so that the controller can act on it.
    /// </summary>
    private void Press()
    {
        dialogs.Back();
        dialogs.OnFrame(Frame);
    }

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) dialogs.OnFrame(Frame);
    }
}

/*
 * Checks what the small question dialogs do when answered: closing, reporting to analytics,
 * opening a store page or changing a setting. Tests obtain a dialog through Open, which shows it
 * at once, then call its click method directly and inspect the fakes held by a TestGame loaded
 * anew for each case.
 */
using Bloomquay.Tests.Game;
using Bloomquay.Ui;
using Bloomquay.Ui.Small;

namespace Bloomquay.Tests.Ui;

[Collection(GameCollection.Name)]
public sealed class SmallDialogTests : IDisposable
{
    private readonly TestGame game = new();

    public SmallDialogTests() => Assert.True(game.RunUntilLoaded());

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(DialogTypes.RateGame, true, "rate_yes")]
    [InlineData(DialogTypes.RateGame, false, "rate_no")]
    [InlineData(DialogTypes.MoreGames, true, "crosspromo_click_store")]
    [InlineData(DialogTypes.MoreGames, false, "crosspromo_close")]
    public void Store_page_questions_close_report_and_open_nothing_without_an_address(DialogTypes type, bool yes, string reported)
    {
        var dialog = (StorePageDialog)Open(type);
        if (yes) dialog.ClickYes();
        else dialog.ClickNo();

        Assert.False(game.Dialogs.IsDialogInQueue(type));
        Assert.Equal(1, game.Analytics.Count(reported));
        // The dialogs the game builds itself have no store address here, so even a yes answer must
        // leave the opener untouched.
        Assert.Empty(game.Opener.Opened);
    }

    [Fact]
    public void Rating_opens_the_configured_store_page()
    {
        var dialog = new RateGameController(game.Opener, "https://store.example/bloomquay");
        // Adding the dialog to the scene registers it with game.Dialogs, so the request by type
        // below shows this instance with its configured address.
        game.Root.Scene.AddDialog(game.Dialogs, dialog);
        game.Dialogs.AddDialog(DialogTypes.RateGame, immediately: true);
        dialog.ClickYes();
        Assert.Equal(new[] { "https://store.example/bloomquay" }, game.Opener.Opened);
    }

    [Fact]
    public void Allowing_reminders_turns_notifications_on()
    {
        // Starting from false ensures that the final check can pass only through the click.
        game.Record.GameSettings.Notifications = false;
        ((RequestPushesController)Open(DialogTypes.RequestPushes)).ClickYes();
        Assert.True(game.Record.GameSettings.Notifications);
        Assert.False(game.Dialogs.AnyActiveDialog());
    }

    [Fact]
    public void Staying_closes_the_exit_question_and_the_game_goes_on()
    {
        ((ExitController)Open(DialogTypes.Exit)).ClickNo();
        // Running on for half a second gives a wrongly requested quit time to show up in HasQuit.
        game.RunSeconds(0.5);
        Assert.False(game.Host.HasQuit);
        Assert.False(game.Dialogs.AnyActiveDialog());
    }

    /// <summary>
    /// Asserting IsShown here makes a failed opening surface before any click, and callers cast the
    /// result to the concrete controller they need.
    /// </summary>
    private Dialog Open(DialogTypes type)
    {
        var dialog = game.Dialogs.AddDialog(type, immediately: true);
        Assert.NotNull(dialog);
        Assert.True(dialog.IsShown);
        return dialog;
    }
}

/*
 * Starts the game once on an unreadable save and once without one, and checks when the notice
 * about lost progress appears. The notice borrows the general info pop-up, so the first test also
 * follows it until it has its usual message back.
 */
using Bloomquay.Persistence;
using Bloomquay.Ui;
using Bloomquay.Ui.Small;

namespace Bloomquay.Tests.Game;

[Collection(GameCollection.Name)]
public sealed class DamagedSaveNoticeTests : IDisposable
{
    /// <summary>
    /// Each test case gets its own folder, deleted again in Dispose.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("bloomquay-damaged-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_damaged_save_is_told_once_over_the_game_and_the_pop_up_then_speaks_of_pots_again()
    {
        Directory.CreateDirectory(Path.Combine(folder, "userData"));
        // The bytes must be in place before the game is created, since loading is what finds them
        // damaged.
        File.WriteAllBytes(Path.Combine(folder, "userData", "saves.dat"), [0x13, 0x37, 0x00, 0xFF, 0x42]);
        var game = new TestGame(dataDirectory: folder);

        Assert.True(game.RunUntilLoaded());
        game.RunSeconds(0.1);

        var info = Assert.IsType<InfoController>(game.Dialogs.GetDialog(DialogTypes.Info));
        Assert.True(info.IsShown);
        Assert.True(info.isOverlay);
        Assert.Equal(SaveFiles.LostNotice, info.Message.Text);

        game.PressBack();
        Assert.False(game.Dialogs.IsDialogInQueue(DialogTypes.Info));
        // Closing the notice has to restore the default text, or the next use of the pop-up would
        // repeat the lost save.
        Assert.Equal(InfoController.NoFreePot, info.Message.Text);

        // An hour away and the return must not raise the notice a second time.
        game.Away(3600);
        game.RunSeconds(0.5);
        Assert.False(game.Dialogs.IsDialogInQueue(DialogTypes.Info));
    }

    [Fact]
    public void A_sound_save_shows_no_notice()
    {
        using var game = new TestGame();
        Assert.True(game.RunUntilLoaded());
        game.RunSeconds(0.1);
        Assert.False(game.Dialogs.IsDialogInQueue(DialogTypes.Info));
    }
}

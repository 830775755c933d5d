/*
 * Runs whole test games and reads back the snapshots they leave. Each test sets oxygen or level to
 * a known value, lets one event happen (play time, a payout for time away, a reset or an import),
 * then finds the snapshots by the reason in their names. The value read from the file shows that
 * it holds the game as it was before the event.
 */
using Bloomquay.Features.Settings;
using Bloomquay.Game;
using Bloomquay.Game.Cheats;
using Bloomquay.State;
using Bloomquay.Tests.Game;
using Bloomquay.Tests.Game.Offline;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Persistence;

/// <summary>
/// The save's history as a playing game leaves it in the data directory: complete saves under
/// history/, one every ten minutes of play and one before each payout for time away, import and
/// reset, each named by its reason.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SaveHistoryScenarioTests
{
    /// <summary>
    /// The pattern ends in .dat, so unfinished .tmp files do not count, and a history folder not
    /// yet made gives an empty array. Names start with a timestamp, so ordinal order is order of
    /// time.
    /// </summary>
    private static string[] Snapshots(TestGame game, string reason)
    {
        var folder = Path.Combine(game.DataDirectory, "history");
        return Directory.Exists(folder) ? Directory.GetFiles(folder, $"*-{reason}-*.dat").Order(StringComparer.Ordinal).ToArray() : [];
    }

    [Fact]
    public void Play_leaves_one_complete_save_every_ten_minutes_of_play()
    {
        using var game = new TestGame();
        Assert.True(game.RunUntilLoaded());
        game.Record.Oxygen = 1;

        game.RunSeconds(25 * 60);

        var play = Snapshots(game, "play");
        // Three snapshots ten minutes apart span 20 of the 25 minutes, so the first is taken early
        // in play and not after ten minutes.
        Assert.Equal(3, play.Length);
        var oxygen = play.Select(path => SaveSamples.Read(File.ReadAllBytes(path)).Oxygen).ToList();
        // Oxygen that never falls from one file to the next shows that each holds the game of its
        // own moment.
        Assert.Equal(oxygen.Order(), oxygen);
        Assert.True(oxygen[^1] <= game.Record.Oxygen);
        Assert.Empty(Directory.GetFiles(Path.Combine(game.DataDirectory, "history"), "*.tmp"));
    }

    [Fact]
    public void The_game_before_offline_earnings_is_kept_as_an_away_snapshot()
    {
        using var play = new PlayingGame();
        play.Produce(100);
        play.Record.Oxygen = 4321;
        // Three hours away gives Offline a stretch of time to pay for.
        play.LastSavedAgo(3 * 3600);

        GameController.instance!.Offline();
        // The snapshot may still be waiting to be written; finishing the writes first makes the
        // folder settled before it is listed.
        play.Game.Root.Persist.FinishWrites();

        var away = Assert.Single(Snapshots(play.Game, "away"));
        Assert.Equal(4321, SaveSamples.Read(File.ReadAllBytes(away)).Oxygen);
    }

    [Fact]
    public void A_reset_keeps_the_game_that_ran_and_the_next_start_is_a_new_game()
    {
        using var game = new TestGame();
        Assert.True(game.RunUntilLoaded());
        game.Record.Oxygen = 98765;
        game.Record.Level = 7;

        ((Cheats)game.Dialogs.GetDialog(DialogTypes.Cheats)!).ResetProgress();
        game.RunSeconds(1);

        var reset = Assert.Single(Snapshots(game, "reset"));
        Assert.Equal(7, SaveSamples.Read(File.ReadAllBytes(reset)).Level);
        // The next game starts from the same data, so pending writes must land before it reads.
        game.Root.Persist.FinishWrites();
        using var next = game.Next();
        Assert.True(next.RunUntilLoaded());
        Assert.Equal(0, next.Record.Level);
    }

    [Fact]
    public void An_import_keeps_the_game_it_replaces()
    {
        using var game = new TestGame();
        Assert.True(game.RunUntilLoaded());
        var settings = (SettingsController)game.Dialogs.GetDialog(DialogTypes.Settings)!;
        game.Record.Oxygen = 111;
        // The export carries oxygen 111; the change to 222 afterwards tells the replaced game from
        // the imported one.
        settings.ExportClick();
        game.Record.Oxygen = 222;

        var played = game.Host.RunScript("""
            tap Hud/SettingsButton
            wait 0.5
            tap Dialogs/Settings/Card/Options/ImportButton
            tap Dialogs/Settings/ImportQuestion/ConfirmImportButton
            wait 1.5
            """);

        Assert.True(played.Succeeded, played.Error);

        var import = Assert.Single(Snapshots(game, "import"));
        Assert.Equal(222, SaveSamples.Read(File.ReadAllBytes(import)).Oxygen);
        // Floor drops the fraction of oxygen that may be earned while the script runs on after the
        // import.
        Assert.Equal(111, Math.Floor(game.Record.Oxygen));
    }
}

/*
 * Plays the settings dialog, the keyboard shortcuts, the statistics and the save code transfer in
 * a running game. Most tests act through scripts on node paths, or through simulated input, and
 * then check the record, the platform services or the files. Tests about restarts start a second
 * game with Next over the data of the first and read the values there. The import tests depend on
 * order: export, change the record, set the clipboard, then import, so that the balance tells
 * which state won.
 */
using Bloomquay.Engine.Input;
using Bloomquay.Features.Settings;
using Bloomquay.Persistence;
using Bloomquay.State;
using Bloomquay.Tests.Game;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Features.Settings;

[Collection(GameCollection.Name)]
public sealed class SettingsScenario : IDisposable
{
    private readonly PlayFieldGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The dialog object can be used without being open, so tests call its click methods and read
    /// its texts directly.
    /// </summary>
    private SettingsController Settings => (SettingsController)game.Game.Dialogs.GetDialog(DialogTypes.Settings)!;

    // The player opens the settings, presses Import and confirms the question.
    private void ImportConfirmed() => game.Script("""
        tap Hud/SettingsButton
        wait 0.5
        tap Dialogs/Settings/Card/Options/ImportButton
        tap Dialogs/Settings/ImportQuestion/ConfirmImportButton
        wait 1.5
        """);

    [Fact]
    public void Each_setting_is_applied_and_kept_across_a_restart()
    {
        // This is 1.50e7 in scientific notation, the figure expected in the script and again after
        // the restart.
        game.Record.Oxygen = 15_000_000;
        game.Script("""
            tap Hud/SettingsButton
            wait 0.5
            expect Dialogs/Settings visible
            expect Dialogs/Settings/Card/Options/MusicButton/Value text On
            tap Dialogs/Settings/Card/Options/MusicButton
            tap Dialogs/Settings/Card/Options/NotificationsButton
            tap Dialogs/Settings/Card/Options/NotationButton
            tap Dialogs/Settings/Card/Options/FullScreenButton
            expect Dialogs/Settings/Card/Options/MusicButton/Value text Off
            expect Dialogs/Settings/Card/Options/SoundFxButton/Value text On
            expect Dialogs/Settings/Card/Options/NotationButton/Value text Scientific 1.50e7
            expect Dialogs/Settings/Card/Options/FullScreenButton/Value text On
            tap Dialogs/Settings/ClickCloseButton
            wait 0.5
            expect Hud/OxygenText text 1.50e7
            """);
        // The value after the tap is remembered instead of assumed, because the script doesn't
        // check how the reminders switch started.
        var reminders = game.Record.GameSettings.Notifications;
        // These choices belong to the game record, so they have to be saved before the next game
        // can load them.
        game.Game.Root.Persist.Save();

        using var next = game.Game.Next();
        Assert.True(next.RunUntilLoaded());
        next.RunSeconds(0.5);
        Assert.False(next.Record.GameSettings.Music);
        Assert.True(next.Record.GameSettings.SoundFx);
        Assert.Equal(reminders, next.Record.GameSettings.Notifications);
        Assert.Equal(NumberNotation.Scientific, MoneyFormat.Notation);
        Assert.Equal("1.50e7", next.Gui.OxygenText.Text);
    }

    [Fact]
    public void The_settings_that_ease_play_start_as_asked_and_are_kept_across_a_restart()
    {
        // Each choice starts at its default and is flipped, so a value lost in the restart would
        // show up as the default again. Escape then has to close the key list alone and leave the
        // settings below it open.
        game.Script("""
            tap Hud/SettingsButton
            wait 0.5
            expect Dialogs/Settings/Card/Options/ReduceMotionButton/Value text Off
            expect Dialogs/Settings/Card/Options/AskBeforeSpendingButton/Value text On
            expect Dialogs/Settings/Card/Options/LargerTextButton/Value text Off
            tap Dialogs/Settings/Card/Options/ReduceMotionButton
            tap Dialogs/Settings/Card/Options/AskBeforeSpendingButton
            tap Dialogs/Settings/Card/Options/LargerTextButton
            expect Dialogs/Settings/Card/Options/ReduceMotionButton/Value text On
            expect Dialogs/Settings/Card/Options/AskBeforeSpendingButton/Value text Off
            expect Dialogs/Settings/Card/Options/LargerTextButton/Value text On
            tap Dialogs/Settings/Card/Options/KeysButton
            wait 0.3
            expect Dialogs/Keys visible
            key Escape
            wait 0.3
            expect Dialogs/Keys hidden
            expect Dialogs/Settings visible
            """);
        Assert.True(game.Game.Host.Engine.Motion.ReduceMotion);

        // No save is asked for first: these choices live in the preferences, apart from the game
        // record.
        using var next = game.Game.Next();
        Assert.True(next.RunUntilLoaded());
        var access = next.Root.Access;
        Assert.Equal((true, false, true), (access.ReduceMotion, access.AskBeforeSpendingCrystals, access.LargerText));
        // The loaded choice has to reach the engine as well, not just the settings object.
        Assert.True(next.Host.Engine.Motion.ReduceMotion);
    }

    [Theory]
    [InlineData(Key.Question)]
    [InlineData(Key.F1)]
    public void The_key_list_comes_over_whatever_is_open_and_the_same_key_takes_it_away(Key key)
    {
        // D2 opens the boosters, so that the key list has a dialog to lie over.
        game.Game.Host.Input.PressKey(Key.D2);
        game.Run(0.6);
        game.Game.Host.Input.PressKey(key);
        game.Run(0.3);
        Assert.True(game.Node<Bloomquay.Engine.Scene.Node>("Dialogs/Keys").IsVisibleInTree);
        Assert.True(game.Node<Bloomquay.Engine.Scene.Node>("Dialogs/Boosters").IsVisibleInTree);

        game.Game.Host.Input.PressKey(key);
        game.Run(0.3);
        Assert.False(game.Node<Bloomquay.Engine.Scene.Node>("Dialogs/Keys").IsVisibleInTree);
        // Closing the key list must not have taken the boosters with it.
        Assert.True(game.Game.Dialogs.IsDialogActive(DialogTypes.Boosters));
    }

    [Fact]
    public void The_statistics_count_what_a_scenario_did_and_are_kept_in_stats_json()
    {
        // The pot needs a grown flower, or the taps would have nothing to harvest.
        game.Plant(0, 1, 1);
        game.Script("""
            tap Floors/Floor1/Pot1/PlantButton
            tap Floors/Floor1/Pot1/PlantButton
            tap Floors/Floor1/Pot1/PlantButton
            wait 2
            tap Hud/SettingsButton
            wait 0.5
            tap Dialogs/Settings/Card/StatisticsTab
            expect Dialogs/Settings/Card/Statistics/Taps text 3
            expect Dialogs/Settings/Card/Statistics/Sessions text 1
            """);
        Assert.Equal(3, PlayerStatistics.Current.Taps);
        Assert.True(PlayerStatistics.Current.OxygenProduced > 0);
        Assert.True(PlayerStatistics.Current.BestOxygenPerSecond > 0);
        game.Game.Root.Persist.Save();

        // Starting again adds a session, so Sessions goes from 1 to 2 while the three taps are
        // carried over.
        using var next = game.Game.Next();
        Assert.True(next.RunUntilLoaded());
        Assert.Equal(3, PlayerStatistics.Current.Taps);
        Assert.Equal(2, PlayerStatistics.Current.Sessions);
        Assert.True(File.Exists(Path.Combine(next.DataDirectory, StatisticsFile.FileName)));
    }

    [Fact]
    public void The_shortcuts_open_and_close_tabs_mute_and_press_the_main_button()
    {
        // A tab key opens its tab, replaces another open one, and closes its own when pressed
        // again. Sound starts on, so the first M mutes: ButtonOn is the one visible while muted
        // and ButtonOff while sound plays. Enter on the exit dialog presses its main button, which
        // here only closes the dialog.
        game.Script("""
            key D1
            wait 0.6
            expect Dialogs/Plants visible
            key D2
            wait 0.6
            expect Dialogs/Boosters visible
            expect Dialogs/Plants hidden
            key D2
            wait 0.6
            expect Dialogs/Boosters hidden
            key M
            wait 0.1
            expect Hud/ButtonOn visible
            key M
            wait 0.1
            expect Hud/ButtonOff visible
            key Escape
            wait 0.5
            expect Dialogs/Exit visible
            key Enter
            wait 0.5
            expect Dialogs/Exit hidden
            """);
        Assert.True(game.Record.GameSettings.SoundFx);
    }

    [Fact]
    public void Space_taps_the_pot_under_the_mouse_and_F11_fills_the_screen()
    {
        game.Plant(0, 1, 1);
        var pot = game.Node<Bloomquay.Engine.Scene.ButtonNode>("Floors/Floor1/Pot1/PlantButton");
        // The pointer is only placed over the pot and never pressed, so the tap counted below
        // comes from the Space key.
        game.Game.Host.Input.PointerPosition = pot.WorldRect.Center;
        game.Game.Host.Input.PressKey(Key.Space);
        // A pressed key is acted on when a frame runs, so each key gets its own.
        game.Frames(1);
        game.Game.Host.Input.PressKey(Key.F11);
        game.Frames(1);

        Assert.Equal(1, PlayerStatistics.Current.Taps);
        Assert.True(game.Game.Root.Platform.Screen.FullScreen);
    }

    [Fact]
    public void Export_then_import_in_the_game_reloads_the_code_and_a_damaged_code_changes_nothing()
    {
        game.Record.Oxygen = 1234;
        Settings.ExportClick();
        var code = game.Game.Root.Platform.Clipboard.GetText();
        Assert.StartsWith(SaveCode.Prefix, code);
        // An export goes to the clipboard and to a file in the exports folder alike.
        Assert.Single(Directory.GetFiles(Path.Combine(game.Game.DataDirectory, SaveTransfer.ExportsFolder)));

        game.Record.Oxygen = 99;
        // The prefix is left whole and only the last two characters are spoiled, so the code has
        // to be refused for its content.
        game.Game.Root.Platform.Clipboard.SetText(code[..^2] + "zz");
        Settings.ImportClick();
        Assert.Equal(SaveCode.BadCode, Settings.TransferText.Text);
        Assert.Equal(99, game.Record.Oxygen);

        game.Game.Root.Platform.Clipboard.SetText(code);
        // A good code only raises the question; the balance stays at 99 until the player confirms.
        Settings.ImportClick();
        Assert.True(Settings.ImportQuestion.IsAsking);
        Assert.Equal(99, game.Record.Oxygen);
        ImportConfirmed();
        // The balance may have gained a fraction since the reload, so only whole units are
        // compared.
        Assert.Equal(1234, Math.Floor(game.Record.Oxygen));
        // The import leaves a backup file beside the save.
        Assert.True(File.Exists(game.Game.Root.Persist.Files.BackupPath));
    }

    [Fact]
    public void With_an_empty_clipboard_an_import_takes_the_newest_code_of_the_exports_folder_and_closes_the_dialog()
    {
        game.Record.Oxygen = 1111;
        Settings.ExportClick();
        var exports = Path.Combine(game.Game.DataDirectory, SaveTransfer.ExportsFolder);
        var older = Assert.Single(Directory.GetFiles(exports));
        // Both exports are made within moments of each other; setting the first back an hour makes
        // it plain which is the newest.
        File.SetLastWriteTimeUtc(older, DateTime.UtcNow.AddHours(-1));
        game.Record.Oxygen = 4321;
        Settings.ExportClick();
        // The export has just filled the clipboard, which would be used before the folder, so it
        // is emptied.
        game.Game.Root.Platform.Clipboard.SetText("");
        // Neither exported balance is 7, so the final figure shows which code was taken: 1111 for
        // the older, 4321 for the newer.
        game.Record.Oxygen = 7;
        ImportConfirmed();
        Assert.False(Settings.IsShown);

        Assert.Equal(4321, Math.Floor(game.Record.Oxygen));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("huge")]
    [InlineData("zero")]
    public async Task A_newest_export_that_is_no_file_of_a_code_is_no_code_and_changes_nothing(string kind)
    {
        var exports = Path.Combine(game.Game.DataDirectory, SaveTransfer.ExportsFolder);
        // The entry is named like an export but is a pipe, or a file of unfit size, so the import
        // has to turn it down without waiting on it.
        Bloomquay.Tests.Desktop.HostileFilesTests.Make(Path.Combine(exports, "save-newest.txt"), kind);
        game.Game.Root.Platform.Clipboard.SetText("");
        game.Record.Oxygen = 7;

        // Opening a pipe would hold the game for ever: the timeout fails the test instead.
        await Task.Run(Settings.ImportClick).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(SettingsTexts.NoCode, Settings.TransferText.Text);
        Assert.Equal(7, game.Record.Oxygen);
    }

    [Fact]
    public void An_import_the_disk_refuses_is_told_as_refused_and_the_game_goes_on()
    {
        game.Record.Oxygen = 4321;
        Settings.ExportClick();
        game.Record.Oxygen = 7;
        // The save's folder turned into a file: nothing can be written there any more.
        var userData = Path.Combine(game.Game.DataDirectory, "userData");
        Directory.Delete(userData, recursive: true);
        File.WriteAllText(userData, "");

        // An info dialog comes up over the question here and has to be closed before the confirm
        // button can be reached. The settings stay open after the failed import, so the player can
        // read the message.
        game.Script("""
            tap Hud/SettingsButton
            wait 0.5
            tap Dialogs/Settings/Card/Options/ImportButton
            wait 0.5
            tap Dialogs/Info/CloseButton
            wait 0.5
            tap Dialogs/Settings/ImportQuestion/ConfirmImportButton
            expect Dialogs/Settings visible
            """);

        Assert.Equal(SettingsTexts.NotWritten, Settings.TransferText.Text);
        // The import gave up before touching the running game, so the balance is still 7 and not
        // the exported 4321.
        Assert.Equal(7, game.Record.Oxygen);
    }

    [Fact]
    public void The_reminders_switch_flips_and_turned_off_empties_the_schedule()
    {
        var reminders = game.Game.Root.Platform.Notifications;
        game.Record.GameSettings.Notifications = true;
        // Saving fills the schedule while reminders are on, which gives the switch something to
        // empty.
        game.Game.Root.Persist.Save();
        Assert.Equal(7, reminders.Scheduled.Count);

        game.Script("""
            tap Hud/SettingsButton
            wait 0.5
            expect Dialogs/Settings/Card/Options/NotificationsButton/Value text On
            tap Dialogs/Settings/Card/Options/NotificationsButton
            expect Dialogs/Settings/Card/Options/NotificationsButton/Value text Off
            """);
        Assert.Empty(reminders.Scheduled);
        Assert.False(game.Record.GameSettings.Notifications);

        game.Script("tap Dialogs/Settings/Card/Options/NotificationsButton");
        // Turning the switch back on fills the schedule again at once, with no save in between.
        Assert.Equal(7, reminders.Scheduled.Count);
    }

    [Theory]
    [InlineData("TimePlayed", "1:02:03")]
    [InlineData("OfflineCollected", "25:01:01")]
    [InlineData("Taps", "1,234")]
    [InlineData("FlowersUpgraded", "1,234,567")]
    [InlineData("Sessions", "0")]
    public void The_statistics_page_shows_hours_minutes_seconds_and_grouped_counts(string line, string text)
    {
        // 3723.9 seconds are 1 hour, 2 minutes and 3 seconds with the fraction dropped. 90,061
        // seconds are 25 hours, 1 minute and 1 second, as hours run on past a day. Sessions is
        // left unset and shows 0.
        Settings.Statistics.Refresh(new PlayerStatistics { SecondsPlayed = 3723.9, OfflineSecondsCollected = 90_061, Taps = 1234, FlowersUpgraded = 1_234_567 });

        Assert.Equal(text, game.Node<Bloomquay.Engine.Scene.TextNode>("Dialogs/Settings/Card/Statistics/" + line).Text);
    }

    [Fact]
    public void Holding_a_producing_pot_repeats_the_harvest_and_a_tap_harvests_once()
    {
        game.Plant(0, 1, 1);
        // Press and release in one tap give a single harvest, the base count for the hold that
        // follows.
        game.Script("tap Floors/Floor1/Pot1/PlantButton");
        Assert.Equal(1, PlayerStatistics.Current.Taps);

        var pot = game.Node<Bloomquay.Engine.Scene.ButtonNode>("Floors/Floor1/Pot1/PlantButton");
        var input = game.Game.Host.Input;
        input.PointerPosition = pot.WorldRect.Center;
        input.PointerHeld = true;
        // A hold starts with a press in its first frame and ends with a release in its last;
        // PointerHeld spans the frames between.
        input.PointerPressed = true;
        game.Frames(60);
        input.PointerHeld = false;
        input.PointerReleased = true;
        game.Frames(1);

        // The first tap is included, so holding for 60 frames has to add between 3 and 7 harvests.
        // The range leaves room for the exact repeat timing.
        Assert.InRange(PlayerStatistics.Current.Taps, 4, 8);
    }
}

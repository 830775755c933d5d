/*
 * Opens the saved games page through scripts and checks restoring, paging and the empty state
 * against real files in the game's history folder. The page lists the newest snapshot first, and a
 * restore goes through a question that shows the current and the offered game. Tests that need a
 * known history empty the folder before the page is opened. Levels are stored from zero and shown
 * from one, so a record at level 11 reads as 12.
 */
using Bloomquay.Engine.Scene;
using Bloomquay.Tests.Persistence;

namespace Bloomquay.Tests.Features.Settings;

/// <summary>The "Saved games" page of the settings, played through the automation runner as a player would.</summary>
[Collection(GameCollection.Name)]
public sealed class SavedGamesScenario : IDisposable
{
    private const string Page = "Dialogs/Settings/Card/Saves";
    private const string Question = "Dialogs/Settings/RestoreQuestion";

    private readonly PlayFieldGame game = new();

    public void Dispose() => game.Dispose();

    private string History => Path.Combine(game.Game.DataDirectory, "history");

    private string Text(string path) => game.Node<TextNode>(path).Text;

    [Fact]
    public void A_snapshot_is_restored_after_the_two_games_were_shown_side_by_side_and_cancel_changes_nothing()
    {
        game.Record.Oxygen = 100;
        // Twenty-five minutes of play leave three snapshots, which fill Row0 to Row2. The balance
        // and level are changed only afterwards, so the oldest snapshot differs clearly from the
        // current game.
        game.Run(25 * 60);
        game.Record.Oxygen = 5_000_000;
        game.Record.Level = 11;

        game.Script($"""
            tap Hud/SettingsButton
            wait 0.5
            tap Dialogs/Settings/Card/SavesTab
            expect {Page}/Row0 visible
            expect {Page}/Row2 visible
            expect {Page}/Row3 hidden
            expect {Page}/OlderButton hidden
            tap {Page}/Row2/RestoreButton
            expect {Question} visible
            expect {Question}/Current/Level text 12
            expect {Question}/Current/Oxygen text 5m
            expect {Question}/Offered/Level text 1
            tap {Question}/KeepGameButton
            expect {Question} hidden
            """);
        Assert.Equal(5_000_000, game.Record.Oxygen);
        Assert.Contains("3.", Text($"{Page}/Row2/When"));
        Assert.EndsWith("play", Text($"{Page}/Row2/When"));
        // Read after the question was cancelled: its node keeps the text, which is compared with
        // the restored balance below.
        var oldest = Text($"{Question}/Offered/Oxygen");

        game.Script($"""
            tap {Page}/Row2/RestoreButton
            tap {Question}/ConfirmRestoreButton
            wait 1.5
            expect Dialogs/Settings hidden
            """);

        Assert.Equal(0, game.Record.Level);
        Assert.Equal(oldest, Bloomquay.State.MoneyFormat.Default(Math.Floor(game.Record.Oxygen)));
        // The game that was replaced is itself put into the history, still at level 11, so a
        // restore loses nothing.
        var restore = Assert.Single(Directory.GetFiles(History, "*-restore-*.dat"));
        Assert.Equal(11, SaveSamples.Read(File.ReadAllBytes(restore)).Level);
    }

    [Fact]
    public void A_long_history_is_shown_a_page_at_a_time_and_an_unreadable_snapshot_cannot_be_restored()
    {
        // In place of the snapshot the game took at its first save.
        Directory.Delete(History, recursive: true);
        Directory.CreateDirectory(History);
        for (int i = 0; i < 9; i++)
        {
            var record = SaveSamples.Played();
            record.Level = i;
            // The loop variable is the last digit of the day, so the files run from the 20th to
            // the 28th and level 8 is the newest of them.
            File.WriteAllBytes(Path.Combine(History, $"2026032{i}T090000000Z-play-{i * 600}.dat"), SaveSamples.Bytes(record));
        }
        // Dated after the other nine, so the unreadable snapshot takes Row0. It still counts in
        // the total: ten entries make a page of seven and a page of three.
        File.WriteAllBytes(Path.Combine(History, "20260330T090000000Z-away-6000.dat"), [1, 2, 3]);

        game.Script($"""
            tap Hud/SettingsButton
            wait 0.5
            tap Dialogs/Settings/Card/SavesTab
            expect {Page}/Row0/Holds text cannot be read
            expect {Page}/Row0/RestoreButton disabled
            expect {Page}/PageText text 1-7 of 10
            expect {Page}/NewerButton disabled
            tap {Page}/OlderButton
            expect {Page}/PageText text 8-10 of 10
            expect {Page}/Row2 visible
            expect {Page}/Row3 hidden
            expect {Page}/OlderButton disabled
            tap {Page}/NewerButton
            expect {Page}/PageText text 1-7 of 10
            """);
        // Row1 holds the last file of the loop, whose stored level 8 is shown as 9.
        Assert.Equal("Level 9", Text($"{Page}/Row1/Holds"));
        Assert.Equal("1.23b", Text($"{Page}/Row1/Amounts/Oxygen"));
    }

    [Fact]
    public void An_empty_history_says_how_snapshots_come()
    {
        // The whole folder is removed, so the page has to cope with a missing directory and not
        // just an empty one.
        Directory.Delete(History, recursive: true);

        game.Script("""
            tap Hud/SettingsButton
            wait 0.5
            tap Dialogs/Settings/Card/SavesTab
            expect Dialogs/Settings/Card/Saves/Row0 hidden
            """);

        Assert.Equal(Bloomquay.Ui.Texts.GameTexts.Get(Bloomquay.Ui.Texts.TextKey.SavedGamesNone), Text($"{Page}/Status"));
    }
}

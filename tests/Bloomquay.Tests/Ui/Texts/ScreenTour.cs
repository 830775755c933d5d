/*
 * Walks a loaded game through its screens and calls the check after each has had time to settle.
 * GiveProgress first fills the record, then Visit goes through the tab panels, the settings pages
 * with their questions, the rearrange mode, a waiting level-up and last the queued dialogs. The
 * steps share one running game, so each closes what it opened before the next begins. The check
 * runs synchronously and has to look at the frame before it returns.
 */
using Bloomquay.Features.Bee;
using Bloomquay.Features.DailyBonus;
using Bloomquay.Features.Settings;
using Bloomquay.State;
using Bloomquay.Tests.Game;
using Bloomquay.Ui;
using Bloomquay.Ui.Small;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Tests.Ui.Texts;

/// <summary>
/// Opens every screen and dialog of a game that has some progress (flowers of several levels,
/// a booster upgraded) and hands each to a check while it is in front.
/// </summary>
internal static class ScreenTour
{
    // Dialogs opened through the queue; the tab panels and the settings' pages are opened by their buttons.
    private static readonly DialogTypes[] Queued =
    [
        DialogTypes.Offline, DialogTypes.GetPlant, DialogTypes.Info, DialogTypes.NewLevel, DialogTypes.RateGame,
        DialogTypes.RequestPushes, DialogTypes.DailyBonus, DialogTypes.BeeBonus, DialogTypes.Box, DialogTypes.MoreGames,
        DialogTypes.Loading, DialogTypes.Exit, DialogTypes.Keys, DialogTypes.SpendCrystals,
    ];

    public static void Visit(TestGame game, Action<string> check)
    {
        GiveProgress(game);
        game.RunSeconds(1);
        check("the play field");

        // The waits outlast the panels' slide, so the check sees a panel at rest and the next one
        // opens only after the last has gone.
        foreach (var (name, open) in new (string, Action)[]
        {
            ("the flower list", game.Dialogs.PlantsStoreClick),
            ("the boosters", game.Dialogs.BoostersClick),
            ("the store", game.Dialogs.StoreClick),
        })
        {
            open();
            game.RunSeconds(1.5);
            check(name);
            game.Dialogs.TabScrimClick();
            game.RunSeconds(1.5);
        }

        var settings = (SettingsController)game.Dialogs.GetDialog(DialogTypes.Settings)!;
        game.Dialogs.SettingsClick();
        game.RunSeconds(1);
        check("the settings");
        settings.ShowStatistics();
        game.RunSeconds(0.2);
        check("the statistics");
        settings.ShowSavedGames();
        game.RunSeconds(0.2);
        check("the saved games");
        // The question needs two states to compare, here the current record and a fresh default;
        // its callback does nothing, so no saved game is really restored.
        settings.RestoreQuestion.Ask(game.Record, Constants.CreateDefault(), () => { });
        game.RunSeconds(0.2);
        check("the restore question");
        settings.RestoreQuestion.Dismiss();
        // With no snapshot at all the page says how they come.
        game.Root.Persist.FinishWrites();
        // Pending writes are finished just above, or a late one could put a snapshot back. The
        // delete throws if the folder does not exist, so the game must have saved history by now.
        Directory.Delete(Path.Combine(game.DataDirectory, "history"), recursive: true);
        // Opened again so that the page is built from the now empty history.
        settings.ShowSavedGames();
        game.RunSeconds(0.2);
        check("the saved games, none yet");
        // Leaves the saved games page first, since the import question is asked over the main
        // settings page.
        settings.ShowSettings();
        settings.ImportQuestion.Ask(game.Record, Constants.CreateDefault(), () => { });
        game.RunSeconds(0.2);
        check("the import question");
        settings.ImportQuestion.Dismiss();
        settings.Close();
        game.RunSeconds(1);

        game.Dialogs.BoxClick();
        game.RunSeconds(0.5);
        check("the rearrange mode");
        game.Dialogs.DoneClick();
        // Exactly the experience the current level requires is enough to make the level-up wait.
        game.Record.Experience = Constants.GetRequiredExp(game.Record.Level);
        game.RunSeconds(0.5);
        check("a level-up waiting");
        // Takes the level-up back, so that it does not show behind the dialogs that follow.
        game.Record.Experience = 0;
        game.RunSeconds(0.5);

        foreach (var type in Queued)
        {
            var dialog = game.Dialogs.AddDialog(type)!;
            // What the game does when it offers them: the calendar fills its days, the bee its reward.
            if (dialog is DailyBonusController calendar) calendar.Setup();
            if (dialog is BeeBonusController bee) bee.Setup();
            // Without a price, a purpose and a callback the question would have nothing to show;
            // the callback is empty because nobody accepts.
            if (dialog is SpendCrystalsController question) question.Spend(100, GameTexts.Get(TextKey.TimeSkip), () => { });
            game.RunSeconds(1.5);
            check(type.ToString());
            // Closed and given a second to leave, so the next dialog is not held up behind it in
            // the queue.
            dialog.Close();
            game.RunSeconds(1);
        }
    }

    /// <summary>
    /// Changes the live record in place, so it has to run after loading and before the first check.
    /// </summary>
    private static void GiveProgress(TestGame game)
    {
        var data = game.Record;
        data.AddToBalance(5e6, 500, 3, 0);
        (int Key, int Floor, int Slot, int Level)[] planted = [(0, 1, 1, Constants.MaxPlantLevel), (1, 1, 2, 12), (2, 1, 3, 0), (3, 2, 1, 3)];
        foreach (var (key, floor, slot, level) in planted)
        {
            // Takes the last entry of the plant's list and marks it as bought; the levels run from
            // 0 to the maximum, which gives short and long numbers to draw.
            var flower = data.Plants[key][^1];
            flower.IsBuyed = true;
            (flower.Floor, flower.Slot, flower.Level) = (floor, slot, level);
        }
        Booster.GetBoosterRainRef().Level = 3;
        // The last plant above stands on floor 2, so that floor has to be open.
        data.UnlockedFloors = 2;
    }
}

/*
 * Works the cheat panel of a loaded developer game and compares the record with amounts calculated
 * from the game's constants. CheatsGame opens the panel before each test; the tests then press
 * buttons by script or call the panel's methods directly when a check must follow at once.
 * Constants, timers and the advert controller are static state, so the class shares the game
 * collection and does not run beside its other classes.
 */
using Bloomquay.Services.Ads;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Game.Cheats;

[Collection(GameCollection.Name)]
public sealed class CheatPanelTests : IDisposable
{
    private readonly CheatsGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1.0)]
    [InlineData(2.0)]
    public void The_panel_shows_the_largest_offline_payout_times_the_multiplier_that_its_credit_leaves_out(double multiplier)
    {
        Constants.OfflineMultiplier = multiplier;
        Constants.ControlVersion = 7;
        Booster.GetBoosterOfflineRef().Level = 3;
        var daisy = game.Plant(0, 1, 1);
        var rose = game.Plant(1, 1, 2);
        // This flower is still growing, so neither the rate nor the largest payout below counts
        // it.
        game.Plant(2, 1, 3, growingSeconds: 600);
        game.Game.RunSeconds(0.25);

        double perSecond = daisy.Oxygen + rose.Oxygen;
        // Level 3 adds two steps, not three, to both the time cap and the share, as the first
        // level gives only the base values.
        int cap = Constants.OfflineEarningsTimeBase + 2 * Constants.OfflineAdditionalTimePerLevel;
        double share = Constants.OfflineBasePercentage + 2 * Constants.OfflineAdditionalPercentagePerLevel;
        // Flowers making 2 and 3 per second with a cap of 100 seconds and a share of 0.5 would pay
        // (200 + 300) * 0.5 = 250. At a multiplier of 2 the panel would show 500.
        double payout = (daisy.Oxygen * cap + rose.Oxygen * cap) * share;
        Assert.Equal("Oxygen : " + MoneyFormat.Default(perSecond) + " / sec", game.Panel.Growth.Text);
        Assert.Equal("Max offline : " + MoneyFormat.Default(multiplier * payout), game.Panel.Offline.Text);
        Assert.Equal("Control Version : 7", game.Panel.ControlVersion.Text);

        game.Record.Oxygen = 0;
        game.Panel.AddMaxOffline();
        // The credit is the same in both cases, without the multiplier that the text includes.
        Assert.Equal(payout, game.Record.Oxygen, 6);
    }

    [Fact]
    public void An_hour_offline_pays_growing_flowers_too_and_the_largest_payout_only_producing_ones()
    {
        var growing = game.Plant(3, 1, 1, growingSeconds: 600);
        var producing = game.Plant(0, 1, 2);
        // Bought but not put into a pot by this test; the expected sum leaves it out.
        game.Record.Plants[1][0].IsBuyed = true;

        game.Record.Oxygen = 0;
        game.Panel.AddOfflineHour();
        // A full hour at the full rate, without the share that reduces the largest payout.
        Assert.Equal(3600 * (growing.Oxygen + producing.Oxygen), game.Record.Oxygen, 6);

        // Moves the producing flower to floor 0, slot 0, where it no longer counts. Only the
        // growing one is left in a pot, so the payout is zero.
        game.Plant(0, 0, 0);
        game.Record.Oxygen = 0;
        game.Panel.AddMaxOffline();
        Assert.Equal(0, game.Record.Oxygen);
    }

    [Fact]
    public void Resetting_asks_first_then_deletes_the_save_and_the_next_quarter_second_runs_on_the_new_record()
    {
        // Runs long enough for both the save and its backup to be on disk; otherwise their absence
        // after the reset would prove nothing.
        game.Game.RunSeconds(61);
        var old = game.Record;
        old.Oxygen = 1e9;
        old.Level = 30;
        Assert.True(File.Exists(game.Game.SavePath));
        Assert.True(File.Exists(game.Game.SavePath + ".bak"));

        game.Script("tap Dialogs/Cheats/ResetProgressButton");
        Assert.True(game.Panel.ResetQuestion.Shown);
        // Opening the question or declining it must leave the very same record object in use.
        Assert.Same(old, game.Record);
        game.Script("tap Dialogs/Cheats/ResetQuestion/KeepProgressButton");
        Assert.False(game.Panel.ResetQuestion.Shown);
        Assert.Same(old, game.Record);

        game.Script("tap Dialogs/Cheats/ResetProgressButton");
        // Called directly instead of tapped, so the checks below read the state before the test
        // runs any more game time.
        game.Panel.ResetProgress();

        Assert.NotSame(old, game.Record);
        Assert.False(File.Exists(game.Game.SavePath));
        Assert.False(File.Exists(game.Game.SavePath + ".bak"));
        Assert.False(game.Panel.IsShown);
        Assert.False(game.Game.Dialogs.IsDialogInQueue(DialogTypes.Cheats));
        var fresh = game.Record;
        Assert.Equal((0, (double)Constants.StartOxygenValue), (fresh.Level, fresh.Oxygen));

        var flower = game.Plant(0, 1, 1);
        game.Game.RunSeconds(0.25);
        // The new record starts from its opening oxygen and gains a quarter second of production,
        // while the old object stays at 1e9, which shows that nothing still pays into it.
        Assert.Equal(Constants.StartOxygenValue + 0.25 * flower.Oxygen, fresh.Oxygen, 6);
        Assert.Equal(1e9, old.Oxygen);

        game.Game.RunSeconds(31);
        using var file = File.OpenRead(game.Game.SavePath);
        // The old record was at level 30, so a level of 0 in the file shows that the save was
        // written from the new one.
        Assert.Equal(0, Bloomquay.Persistence.SaveFormat.Read(file).Level);
    }

    [Fact]
    public void The_balance_buttons_add_crystals_experience_a_new_daily_offer_and_finish_the_growing()
    {
        var growing = game.Plant(0, 1, 1, growingSeconds: 600);
        var (crystals, experience) = (game.Record.Crystals, game.Record.Experience);
        // Sets a known day, so that the button's effect can be checked as exactly one day back.
        game.Record.DailyBonus.LastDay = game.Game.Clock.LocalNow;

        game.Script("""
            tap Dialogs/Cheats/AddHardaButton
            tap Dialogs/Cheats/AddExperienceButton
            tap Dialogs/Cheats/NextDailyButton
            """);
        Assert.Equal(crystals + 1000, game.Record.Crystals);
        Assert.Equal(experience + 50, game.Record.Experience);
        // The clock is read again here, after the script, so a second of difference is allowed.
        Assert.Equal(game.Game.Clock.LocalNow.AddDays(-1), game.Record.DailyBonus.LastDay, TimeSpan.FromSeconds(1));

        game.Script("tap Dialogs/Cheats/RemoveTimersButton");
        // Once its timer is removed the flower can produce, with no further step.
        Assert.False(growing.HasTimer());
        Assert.True(growing.CanProduceOxygen());
    }

    [Fact]
    public void The_flower_list_waits_behind_the_panel_and_the_test_advert_is_asked_for_the_cheat_placement()
    {
        // The unlock button queues the flower list, which stays hidden until the panel has closed.
        // F12 then brings the panel back for the advert button.
        game.Script("""
            tap Dialogs/Cheats/UnlockAllFlowersButton
            expect Dialogs/Plants hidden
            tap Dialogs/Cheats/CloseButton
            wait 0.6
            expect Dialogs/Plants visible
            expect Dialogs/Cheats hidden
            key F12
            expect Dialogs/Cheats visible
            tap Dialogs/Cheats/ShowAdButton
            """);
        Assert.Equal(AdPlaces.CHEAT, AdController.instance!.currentPlace);
    }

    [Fact]
    public void The_parameter_buttons_fetch_the_spreadsheet_and_clear_every_stored_parameter()
    {
        var settings = game.Record.GameSettings;
        settings.IsSheetRemoteConfig = true;
        settings.RemoteIntegerParams = new() { ["FloorsCount"] = 9 };
        // Requests may already have been made before this point, so only the increase is checked.
        int requests = game.Game.Http.Requests;

        game.Script("tap Dialogs/Cheats/OnFetchConfigsButton");
        Assert.Equal(requests + 1, game.Game.Http.Requests);

        game.Script("""
            tap Dialogs/Cheats/ClearParamsButton
            wait 1
            """);
        // Read again through the record, since the object held in the local variable may no longer
        // be the one in use after the reload.
        var reloaded = game.Record.GameSettings;
        Assert.False(reloaded.IsSheetRemoteConfig);
        Assert.Empty(reloaded.RemoteIntegerParams!);
    }
}

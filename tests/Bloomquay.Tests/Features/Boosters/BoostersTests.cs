/*
 * Plays the boosters panel in a running game and checks what the player sees against what the save
 * record holds. Each test starts its own PlayingGame, sets levels, balances or timers through the
 * record and the static accessors, and then presses the panel's buttons. Open brings the panel up
 * and hands back its controller, Tick lets game time pass while keeping the panel's texts current,
 * and Question fetches the dialog that stands between a crystal purchase and its payment. The game
 * must exist before the static accessors are used, because they reach its state without being
 * handed it.
 */
using Bloomquay.Features.Boosters;
using Bloomquay.State;
using Bloomquay.Tests.Game.Offline;
using Bloomquay.Time;
using Bloomquay.Ui;
using Bloomquay.Ui.Small;

namespace Bloomquay.Tests.Features.Boosters;

/// <summary>
/// xUnit runs the tests of one collection one after another. These tests need that: the Booster and
/// GameDataHolder accessors are static, so two games alive at once could meet in the same state.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class BoostersTests
{
    [Fact]
    public void Rain_at_level_1_runs_8_seconds_then_cools_300_seconds_then_is_ready_again()
    {
        using var play = new PlayingGame();
        var boosters = Open(play);
        Assert.Equal(BoosterTexts.Ready, boosters.RainText.Text);
        Assert.True(boosters.RainNotificationIcon.Shown);

        boosters.RainButton.Click();
        Assert.False(boosters.RainButton.Interactable);
        Assert.False(boosters.RainNotificationIcon.Shown);
        Assert.True(boosters.RainEffectObject.Shown);
        Assert.Equal("00:00:08", boosters.RainText.Text);
        Assert.Equal("use_booster", play.Events.Events[^1].Name);
        Assert.Equal("rain", play.Events.Events[^1].Parameters[BoosterTexts.BoosterNameParameter]);
        // The panel made way for the rain; the player opens it again to follow the run.
        play.Game.RunSeconds(0.5);
        Assert.False(boosters.IsShown);
        Open(play);

        // By now 0.5 s have passed before the panel reopened, 0.5 s inside Open and 2.5 s here:
        // 3.5 s of the 8. The 4.5 s left read as 5, and the bar follows those whole seconds, (8 -
        // 5) / 8 = 0.375, not 3.5 / 8.
        Tick(play, boosters, 2.5);
        Assert.Equal("00:00:05", boosters.RainText.Text);
        Assert.Equal(3f / 8, boosters.RainProgressBar.Progress, 2);

        // This brings the total to 9 s, about one second into the 300 of cooling. The pattern
        // below therefore accepts 05:00 as well as 04:59 and lower, so the test does not hang on
        // the exact frame where the run ended.
        Tick(play, boosters, 5.5);
        Assert.False(boosters.RainEffectObject.Shown);
        Assert.True(TimedBooster.IsCooling(Booster.GetBoosterRainRef()));
        Assert.Matches("^00:0[45]:[0-5][0-9]$", boosters.RainText.Text);

        // Run and cooling take 308 s together; this ends at 310 s, past the last whole second of
        // the countdown.
        Tick(play, boosters, 301);
        Assert.Equal(BoosterTexts.Ready, boosters.RainText.Text);
        Assert.True(boosters.RainButton.Interactable);
        Assert.True(boosters.RainNotificationIcon.Shown);
        Assert.Equal(1, boosters.RainProgressBar.Progress);
    }

    [Fact]
    public void The_run_of_fertilizer_grows_with_its_level_and_the_description_says_so()
    {
        using var play = new PlayingGame();
        // The level is raised before the panel opens, so the texts are built from it. Rain stays
        // at level 1 and keeps its 8 seconds, which shows that the two rows read their own levels.
        Booster.GetBoosterFertilizerRef().Level = 3;
        var boosters = Open(play);

        Assert.Equal("2x oxygen per second\nFor 9 seconds", boosters.FertilizerDescrText.Text);
        Assert.Equal("7 auto taps per second\nFor 8 seconds", boosters.RainDescrText.Text);
        boosters.FertilizerButton.Click();
        // No frame has run since the click, so the countdown still shows the full 9 seconds.
        Assert.Equal("00:00:09", boosters.FertilizerText.Text);
    }

    [Fact]
    public void The_reload_advert_makes_both_cooling_boosters_ready_at_once()
    {
        using var play = new PlayingGame();
        var boosters = Open(play);
        var timers = GameDataHolder.TimersRef();
        timers.SetTimer(Booster.GetBoosterRainRef().TimeoutTimerName, 300, true);
        timers.SetTimer(Booster.GetBoosterFertilizerRef().TimeoutTimerName, 300, true);
        Assert.Equal(BoosterTexts.ReloadBoosters, boosters.ReloadText.Text);

        boosters.ReloadButton.Click();
        play.WatchAdvert();
        // Refreshes the texts at once instead of waiting for the game loop to do it.
        boosters.UpdateView(false);

        Assert.Equal(BoosterTexts.Ready, boosters.RainText.Text);
        Assert.Equal(BoosterTexts.Ready, boosters.FertilizerText.Text);
        // Searches the whole list, not just its last entry, so the test does not depend on what
        // else is sent around the advert.
        Assert.Contains(play.Events.Events, sent => sent.Name == "use_booster" && (string)sent.Parameters[BoosterTexts.BoosterNameParameter] == "reload");
    }

    [Fact]
    public void A_free_upgrade_is_labelled_so_costs_nothing_and_clears_the_flag()
    {
        using var play = new PlayingGame();
        var rain = Booster.GetBoosterRainRef();
        rain.Free = true;
        // With no oxygen at all, the flag alone can make the button pressable. Once the upgrade
        // clears it, the same empty balance leaves the button disabled and the ordinary price
        // returns.
        play.Record.Oxygen = 0;
        var boosters = Open(play);
        Assert.Equal(BoosterTexts.FreeUpgrade, boosters.RainUpgradeText.Text);
        Assert.True(boosters.RainUpgradeButton.Interactable);

        boosters.RainUpgradeButton.Click();

        Assert.Equal(2, rain.Level);
        Assert.False(rain.Free);
        Assert.Equal(0, play.Record.Oxygen);
        Assert.Equal("Level 2", boosters.RainLevelText.Text);
        Assert.False(boosters.RainUpgradeButton.Interactable);
        Assert.Equal(MoneyFormat.Default(Math.Floor(rain.UpgradeCost)), boosters.RainUpgradeText.Text);
    }

    [Fact]
    public void An_oxygen_upgrade_pays_its_price_and_a_short_balance_buys_nothing()
    {
        using var play = new PlayingGame();
        var offline = Booster.GetBoosterOfflineRef();
        // Read before the click, since the cost depends on the level. The balance is set to
        // exactly this price, so a correct payment leaves zero.
        double price = offline.UpgradeCost;
        play.Record.Oxygen = price;
        var boosters = Open(play);

        boosters.OfflineUpgradeButton.Click();
        Assert.Equal(2, offline.Level);
        Assert.Equal(0, play.Record.Oxygen);
        Assert.Equal("upgrade_booster", play.Events.Events[^1].Name);

        // Calls the handler directly, past the button, so that the handler itself has to refuse a
        // balance of zero.
        boosters.OfflineUpgradeClick();
        Assert.Equal(2, offline.Level);
    }

    [Fact]
    public void At_level_20_rain_and_premium_read_maxed_and_cannot_be_pressed()
    {
        using var play = new PlayingGame();
        Booster.GetBoosterRainRef().Level = Constants.MaxRainLevel;
        Booster.GetBoosterPremiumRef().Level = Constants.MaxPremiumLevel;
        // Both balances are ample, so the level cap is the one thing left that can block an
        // upgrade.
        play.Record.Crystals = 1_000_000;
        play.Record.Oxygen = 1e30;
        var boosters = Open(play);

        Assert.Equal(BoosterTexts.Maxed, boosters.RainUpgradeText.Text);
        Assert.False(boosters.RainUpgradeButton.Interactable);
        Assert.Equal(BoosterTexts.Maxed, boosters.PremiumUpgradeText.Text);
        Assert.False(boosters.PremiumUpgradeButton.Interactable);
        // The handlers are called directly because the buttons are disabled; the cap must hold
        // there too.
        boosters.PremiumUpgradeClick();
        boosters.RainBoosterUpgradeClick();
        Assert.Equal(Constants.MaxPremiumLevel, Booster.GetBoosterPremiumRef().Level);
        Assert.Equal(Constants.MaxRainLevel, Booster.GetBoosterRainRef().Level);
    }

    [Fact]
    public void Premium_is_bought_with_crystals_and_without_them_the_store_opens()
    {
        using var play = new PlayingGame();
        var premium = Booster.GetBoosterPremiumRef();
        int price = (int)premium.UpgradeCost;
        play.Record.Crystals = price;
        var boosters = Open(play);

        boosters.PremiumUpgradeButton.Click();
        // The click has raised nothing yet: level and crystals change when the question is
        // answered.
        Assert.Equal(1, premium.Level);
        var question = Question(play);
        Assert.Equal(SpendCrystalsController.Question(price, "Premium level 2", price), question.Message.Text);
        question.ClickSpend();
        Assert.Equal(2, premium.Level);
        Assert.Equal(0, play.Record.Crystals);
        Assert.False(question.IsShown);

        boosters.PremiumUpgradeButton.Click();
        play.Game.RunSeconds(0.5);
        Assert.Equal(2, premium.Level);
        Assert.True(play.Game.Dialogs.GetDialog(DialogTypes.Store)!.IsShown);
    }

    [Theory]
    [InlineData(50, false)]
    [InlineData(100, true)]
    public void The_time_skip_pays_four_hours_of_every_planted_flower_for_100_crystals(int crystals, bool paid)
    {
        using var play = new PlayingGame();
        play.Produce(10);
        // This flower is still growing, on a 600 s timer, yet it counts: (10 + 5) per second over
        // 14,400 s pays 216,000 oxygen.
        var growing = play.Produce(5, key: 1, slot: 2);
        GameDataHolder.TimersRef().SetTimer(growing.TimeoutTimerName, 600, true);
        play.Record.Crystals = crystals;
        var boosters = Open(play);
        Assert.Equal(MoneyFormat.Default(15 * 14_400), boosters.MoveTimeOxygenAmount.Text);
        Assert.Equal("100", boosters.MoveTimeText.Text);
        double before = play.Record.Oxygen;
        long experience = play.Record.Experience;

        boosters.MoveTimeButton.Click();
        if (paid)
        {
            // The game ran on while the question was up.
            var question = Question(play);
            before = play.Record.Oxygen;
            experience = play.Record.Experience;
            question.ClickSpend();
        }

        // In the unpaid case no frame runs between reading the balance and this check, so exact
        // equality holds there as well.
        Assert.Equal(paid ? before + 15 * 14_400 : before, play.Record.Oxygen);
        Assert.Equal(paid ? crystals - 100 : crystals, play.Record.Crystals);
        Assert.Equal(experience, play.Record.Experience);
        Assert.Equal(!paid, play.Game.Dialogs.IsDialogInQueue(DialogTypes.Store));
    }

    [Theory]
    [InlineData(true, "cancel", 150)]
    [InlineData(true, "back key", 150)]
    [InlineData(true, "spent elsewhere", 50)]
    [InlineData(false, "", 50)]
    public void The_time_skip_asks_first_unless_turned_off_and_spends_only_what_is_still_there(bool ask, string meanwhile, int crystalsAfter)
    {
        using var play = new PlayingGame();
        play.Produce(10);
        play.Game.Root.Access.AskBeforeSpendingCrystals = ask;
        play.Record.Crystals = 150;
        var boosters = Open(play);

        boosters.MoveTimeButton.Click();
        var question = Question(play);
        Assert.Equal(ask, question.IsShown);
        if (ask)
        {
            Assert.Equal("Time skip for 100 crystals?\nYou have 150; 50 will be left.", question.Message.Text);
            if (meanwhile == "cancel")
            {
                question.ClickCancel();
            }
            else if (meanwhile == "back key")
            {
                play.Game.PressBack();
                play.Game.RunSeconds(0.1);
                // The back key closes the question on top and must leave the panel beneath it
                // open.
                Assert.True(boosters.IsShown);
            }
            else
            {
                play.Record.Crystals = 50;
                question.ClickSpend();
            }
        }

        Assert.Equal(crystalsAfter, play.Record.Crystals);
        Assert.False(question.IsShown);
    }

    [Fact]
    public void The_offline_row_reads_a_fifth_of_the_production_per_second()
    {
        using var play = new PlayingGame();
        play.Produce(10);
        var boosters = Open(play);

        // A production of 10 per second at offline level 1 gives 10 / 5 = 2.
        Assert.Equal("2/sec offline income", boosters.OfflineDescrText.Text);
        Assert.Equal("Level 1", boosters.OfflineLevelText.Text);
    }

    [Fact]
    public void The_boosters_tab_slides_the_panel_up_and_back_down()
    {
        using var play = new PlayingGame();
        var boosters = (BoostersController)play.Game.Dialogs.GetDialog(DialogTypes.Boosters)!;
        play.Game.Dialogs.BoostersClick();
        play.Game.RunSeconds(0.5);
        Assert.True(boosters.IsShown);
        // Y plus height is the panel's lower edge, which must rest on the floors' bottom line once
        // the slide is over.
        Assert.Equal(Layout.FloorsBottom, boosters.Position.Y + boosters.Size.Y, 1);

        play.Game.PressBack();
        play.Game.RunSeconds(0.5);
        Assert.False(boosters.IsShown);
        Assert.False(play.Game.Dialogs.IsDialogInQueue(DialogTypes.Boosters));
    }

    private static BoostersController Open(PlayingGame play)
    {
        // The half second lets the slide finish. It is game time, so running boosters and flowers
        // move on by it too, and callers that count seconds must include it.
        play.Game.Dialogs.BoostersClick();
        play.Game.RunSeconds(0.5);
        var boosters = (BoostersController)play.Game.Dialogs.GetDialog(DialogTypes.Boosters)!;
        Assert.True(boosters.IsShown);
        return boosters;
    }

    /// <summary>The question before crystals are spent, a moment after it was asked for (or not).</summary>
    private static SpendCrystalsController Question(PlayingGame play)
    {
        // The dialog is returned whether or not it is showing, so callers check IsShown where that
        // matters. Flowers produce during this tenth of a second, so balances read earlier are out
        // of date.
        play.Game.RunSeconds(0.1);
        return (SpendCrystalsController)play.Game.Dialogs.GetDialog(DialogTypes.SpendCrystals)!;
    }

    /// <summary>Runs the game, refreshing the panel every quarter second as the game loop does.</summary>
    private static void Tick(PlayingGame play, BoostersController boosters, double seconds)
    {
        // Quarters are exact in binary, so 2.5 s makes exactly 10 steps. A length that is not a
        // multiple of 0.25 is rounded up: 0.3 would run 0.5 s.
        for (double t = 0; t < seconds; t += 0.25)
        {
            play.Game.RunSeconds(0.25);
            boosters.UpdateView(false);
        }
    }
}

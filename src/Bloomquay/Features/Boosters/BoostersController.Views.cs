/*
 * Copies booster, plant and timer state into the panel's widgets, with UpdateView calling one
 * method per kind of row. Values are read anew on each call, so a row is only as current as its
 * latest update. The timed rows also change state, since their update turns an expired run into a
 * cool-down through TimedBooster; the other row methods only read state and write widgets. The
 * helpers at the end format levels and descriptions and guard the divisions.
 */
using System.Globalization;
using Bloomquay.Engine.Scene;
using Bloomquay.State;
using Bloomquay.Time;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Boosters;

/// <summary>Every row rebuilt from the record and the timers.</summary>
public sealed partial class BoostersController
{
    private static Timers Timers => GameDataHolder.TimersRef();

    private void UpdateTimedBooster(TimedRow row, bool refresh)
    {
        var booster = row.Booster();
        // Set ahead of the early return, so the effect follows the run even while the panel is
        // closed. ReferenceEquals asks for the very same row, where == on a record would compare
        // members.
        if (ReferenceEquals(row, Rain)) RainEffectObject.Shown = TimedBooster.IsRunning(booster);

        bool run = TimedBooster.IsRunning(booster), cool = TimedBooster.IsCooling(booster);
        int r = (int)Timers.GetRemainingTime(booster.TimerName, false);
        int runDuration = AtLeastOne((int)Timers.GetTimerDuration(booster.TimerName));
        double k = Timers.GetRemainingTime(booster.TimeoutTimerName, false);
        int coolDuration = AtLeastOne((int)Timers.GetTimerDuration(booster.TimeoutTimerName));
        // The readings above predate this call, so when it ends the run they are stale, and the
        // next refresh draws the cool-down instead. It stands first in the condition so that runs
        // end without a refresh too.
        if (TimedBooster.EndRunIfOver(booster) || !refresh) return;

        bool busy = run || cool;
        row.NotificationIcon.Shown = !busy;
        row.UseButton.Interactable = !busy;
        row.StatusText.Text = run ? Timers.ConvertSecondsToString(r) : cool ? Timers.ConvertSecondsToString((int)k) : BoosterTexts.Ready;
        // The bar fills as time passes: a run of 30 seconds with 12 left gives (30 - 12) / 30 =
        // 0.6. The cast comes before the division, which would otherwise drop the fraction.
        row.ProgressBar.Progress = run ? (float)(runDuration - r) / runDuration : cool ? (float)((coolDuration - k) / coolDuration) : 1;
        UpdateUpgradeButton(booster, row.UpgradeButton, row.UpgradeText);
        row.LevelText.Text = LevelText(booster);
        row.DescrText.Text = row.Description(booster);
    }

    /// <summary>What the time skip pays: four hours of every planted flower, growing or not.</summary>
    private static double MoveTimeOxygen()
    {
        // Stays 0 with no flower planted, which makes the click handler return as well.
        double sum = 0;
        var planted = Plant.Planted();
        for (int i = 0; i < planted.Count; i++) sum += planted[i].Oxygen * Constants.MoveTimeSeconds;
        return sum;
    }

    private void UpdateMoveTime()
    {
        double sum = MoveTimeOxygen();
        MoveTimeOxygenAmount.Text = MoneyFormat.Default(sum);
        // Crystals are not taken for nothing: with no flower planted the skip is not offered.
        MoveTimeButton.Interactable = sum > 0;
        MoveTimeText.Text = Constants.MoveTimeCost.ToString(CultureInfo.InvariantCulture);
    }

    private void UpdateReload()
    {
        string name = Booster.ReloadTimeoutTimerName;
        bool busy = Timers.HasTimer(name);
        double remaining = Timers.GetRemainingTime(name, false);
        int duration = AtLeastOne((int)Timers.GetTimerDuration(name));
        ReloadText.Text = busy ? Timers.ConvertSecondsToString((int)remaining) : BoosterTexts.ReloadBoosters;
        ReloadButton.Interactable = !busy;
        ReloadProgressBar.Progress = busy ? (float)((duration - remaining) / duration) : 1;
    }

    private void UpdatePremium()
    {
        var premium = Booster.GetBoosterPremiumRef();
        bool maxed = premium.IsMaxed();
        // Floored to agree with the charge, which casts the cost to int: a cost of 12.7 is
        // formatted as 12 and takes 12 crystals.
        PremiumUpgradeText.Text = maxed ? BoosterTexts.Maxed : MoneyFormat.Default(Math.Floor(premium.UpgradeCost));
        PremiumLevelText.Text = LevelText(premium);
        PremiumDescrText.Text = BoosterTexts.PremiumDescription;
        // Usable without the crystals too: the click then opens the store.
        PremiumUpgradeButton.Interactable = !maxed;
    }

    private void UpdateOffline()
    {
        var offline = Booster.GetBoosterOfflineRef();
        UpdateUpgradeButton(offline, OfflineUpgradeButton, OfflineUpgradeText);
        OfflineLevelText.Text = LevelText(offline);
        OfflineDescrText.Text = GameTexts.Format(TextKey.OfflineDescription, MoneyFormat.Default(Math.Floor(OfflineIncome.PerSecond(offline.Level))));
    }

    private static void UpdateUpgradeButton(Booster booster, ButtonNode button, TextNode label)
    {
        if (booster.IsMaxed())
        {
            button.Interactable = false;
            label.Text = BoosterTexts.Maxed;
            return;
        }
        // A free upgrade is usable whatever the balance; otherwise the check takes the full cost,
        // while the label shows it floored.
        button.Interactable = booster.Free || GameDataHolder.GameDataRef().CanBuy(booster.UpgradeCost, 0);
        label.Text = booster.Free ? BoosterTexts.FreeUpgrade : MoneyFormat.Default(Math.Floor(booster.UpgradeCost));
    }

    private static string LevelText(Booster booster) => GameTexts.Format(TextKey.BoosterLevel, booster.Level);

    private static string FertilizerDescription(Booster booster) =>
        Described(TextKey.FertilizerDescription, Constants.FertilizerMultiplier, booster);

    private static string RainDescription(Booster booster) =>
        Described(TextKey.RainDescription, Constants.RainTapsPerSec, booster);

    // The run's seconds choose the plural form; the rate is the second value.
    private static string Described(TextKey key, double rate, Booster booster) =>
        GameTexts.Count(key, TimedBooster.RunSeconds(booster), rate.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Keeps the divisors of the progress sums above zero: 0 or a negative becomes 1, and 2 or more
    /// passes through.
    /// </summary>
    private static int AtLeastOne(int seconds) => seconds < 2 ? 1 : seconds;
}

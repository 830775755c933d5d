using Bloomquay.Services.Ads;
using Bloomquay.Services.Analytics;
using Bloomquay.State;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Boosters;

/// <summary>The panel's buttons; each paid action is saved at once.</summary>
public sealed partial class BoostersController
{
    public void RainBoosterClick() => Use(Rain);

    public void FertilizerBoosterClick() => Use(Fertilizer);

    /// <summary>Crystals short: the store. Otherwise the skip, once the player agrees to the price if asked.</summary>
    public void MoveTimeBoosterClick()
    {
        if (MoveTimeOxygen() <= 0) return;
        if (!GameDataHolder.GameDataRef().CanBuy(0, Constants.MoveTimeCost))
        {
            openStore();
            return;
        }
        spending.Spend(Constants.MoveTimeCost, GameTexts.Get(TextKey.TimeSkip), SkipTime);
    }

    public void ReloadBoostersClick() => adverts.ShowRewardedFor(AdPlaces.REALOAD_BOOSTERS);

    public void PremiumUpgradeClick()
    {
        var premium = Booster.GetBoosterPremiumRef();
        if (premium.IsMaxed()) return;
        var data = GameDataHolder.GameDataRef();
        int cost = (int)premium.UpgradeCost;
        if (!data.CanBuy(0, cost))
        {
            openStore();
            return;
        }
        spending.Spend(cost, GameTexts.Format(TextKey.PremiumLevel, premium.Level + 1), UpgradePremium);
    }

    public void RainBoosterUpgradeClick() => Upgrade(Booster.GetBoosterRainRef(), "rain");

    public void FertilizerBoosterUpgradeClick() => Upgrade(Booster.GetBoosterFertilizerRef(), "fertilizer");

    public void OfflineUpgradeClick() => Upgrade(Booster.GetBoosterOfflineRef(), "offline");

    // What the player agreed to may no longer be affordable or available: both are checked again.
    private void SkipTime()
    {
        var data = GameDataHolder.GameDataRef();
        double oxygen = MoveTimeOxygen();
        if (oxygen <= 0 || !data.CanBuy(0, Constants.MoveTimeCost)) return;
        // No experience comes with the skip.
        data.AddToBalance(oxygen, 0, 0, 0);
        data.AddToBalance(0, -Constants.MoveTimeCost, 0, 0);
        ReportAndSave(BoosterTexts.UseBoosterEvent, "skip");
        UpdateView(true);
    }

    private void UpgradePremium()
    {
        var premium = Booster.GetBoosterPremiumRef();
        var data = GameDataHolder.GameDataRef();
        int cost = (int)premium.UpgradeCost;
        if (premium.IsMaxed() || !data.CanBuy(0, cost)) return;
        premium.Level++;
        data.AddToBalance(0, -cost, 0, 0);
        ReportAndSave(BoosterTexts.UpgradeBoosterEvent, "premium");
        UpdateView(true);
    }

    private void Use(TimedRow row)
    {
        var booster = row.Booster();
        // The button is only usable when ready; a stray call must not restart a run or a cool-down.
        if (!TimedBooster.IsReady(booster)) return;
        TimedBooster.Start(booster);
        ReportAndSave(BoosterTexts.UseBoosterEvent, row.ReportedName);
        UpdateView(true);
        // The run plays on the flowers behind the panel: the panel makes way so it is seen to begin.
        Close();
    }

    private void Upgrade(Booster booster, string reportedName)
    {
        if (booster.IsMaxed()) return;
        // A free upgrade uses up its flag and leaves the balance alone, so the next one is paid
        // for unless the flag is set again.
        if (booster.Free)
        {
            booster.Free = false;
            booster.Level++;
        }
        else
        {
            var data = GameDataHolder.GameDataRef();
            double cost = booster.UpgradeCost;
            // Too little oxygen ends the click quietly, unlike the crystal purchases, which open
            // the store.
            if (!data.CanBuy(cost, 0)) return;
            booster.Level++;
            data.AddToBalance(-cost, 0, 0, 0);
        }
        ReportAndSave(BoosterTexts.UpgradeBoosterEvent, reportedName);
        UpdateView(true);
    }

    private void ReportAndSave(string eventName, string boosterName)
    {
        Analytics.SendEvent(eventName, parameters: new Dictionary<string, object> { [BoosterTexts.BoosterNameParameter] = boosterName });
        saving.Save();
    }
}

using System.Globalization;
using Bloomquay.Features.Bee;
using Bloomquay.Features.Boosters;
using Bloomquay.Features.DailyBonus;
using Bloomquay.Engine.Scene;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Simulation;

/// <summary>
/// What the balance player does with the dialog in front: it takes the level-up reward and the
/// offline earnings (with the advert when it watches adverts, the plain amount when none loads),
/// collects the daily bonus and takes the free booster upgrades it gives, and takes the bee's
/// bonus with its advert. The rate-the-game offer is closed; any other dialog is closed with the
/// back key and reported, since the player did not open it.
/// </summary>
internal sealed class PlayerDialogs(SimulatedGame game, bool adverts, Action<PlayEventKind, string> note)
{
    // The dialog whose advert was asked for, while it stays in front.
    private Dialog? awaitingAdvert;
    private double beeOffer = double.NaN;

    private DialogsController Dialogs => game.Root.Dialogs;

    /// <summary>Acts on the front dialog, if any; false when there is none or the player does not know it and has to close it.</summary>
    public bool Handle(DialogTypes front)
    {
        if (awaitingAdvert is not null && front != awaitingAdvert.type && front != DialogTypes.Loading) AdvertEnded();
        switch (front)
        {
            case DialogTypes.NewLevel:
            case DialogTypes.Offline:
                TakeReward(Dialogs.GetDialog(front) as RewardDialog);
                return true;
            case DialogTypes.DailyBonus:
                CollectDailyBonus();
                return true;
            case DialogTypes.BeeBonus:
                TakeBeeBonus();
                return true;
            case DialogTypes.Loading:
                // The waiting overlay of an advert that loads: it goes by itself.
                return true;
            case DialogTypes.RateGame:
                Dialogs.Back();
                return true;
            default:
                return false;
        }
    }

    /// <summary>The bee flies over the floors: a tap on it offers its bonus, worth taking only with the advert.</summary>
    public void CatchBee()
    {
        if (adverts && game.Engine.FindNode(BeeController.NodeName) is ButtonNode { Shown: true, Interactable: true } bee) bee.Click();
    }

    private void TakeReward(RewardDialog? dialog)
    {
        if (dialog is null || !dialog.Shown || !dialog.CollectButton.Interactable) return;
        // Asked for before and usable again: the advert did not load.
        bool advertFailed = awaitingAdvert == dialog;
        NoteLevelTaken(dialog, first: !advertFailed);
        if (advertFailed || !adverts || !dialog.DoubleButton.Shown)
        {
            awaitingAdvert = null;
            dialog.CollectButton.Click();
            return;
        }
        awaitingAdvert = dialog;
        dialog.DoubleButton.Click();
    }

    private void NoteLevelTaken(RewardDialog dialog, bool first)
    {
        if (first && dialog.type == DialogTypes.NewLevel)
            note(PlayEventKind.Level, (game.Record.Level + 2).ToString(CultureInfo.InvariantCulture));
    }

    private void CollectDailyBonus()
    {
        if (Dialogs.GetDialog(DialogTypes.DailyBonus) is not DailyBonusController daily || !daily.Shown || !daily.ClickCollectButton.Interactable) return;
        int day = game.Record.DailyBonus.CurrentDay;
        daily.ClickCollectButton.Click();
        note(PlayEventKind.DailyBonus, day.ToString(CultureInfo.InvariantCulture));
        if (Dialogs.GetDialog(DialogTypes.Boosters) is not BoostersController boosters) return;
        if (Booster.GetBoosterRainRef().Free) boosters.RainBoosterUpgradeClick();
        if (Booster.GetBoosterFertilizerRef().Free) boosters.FertilizerBoosterUpgradeClick();
        if (Booster.GetBoosterOfflineRef().Free) boosters.OfflineUpgradeClick();
    }

    private void TakeBeeBonus()
    {
        if (Dialogs.GetDialog(DialogTypes.BeeBonus) is not BeeBonusController bee || !bee.Shown || !bee.NoThanksButton.Interactable) return;
        if (awaitingAdvert == bee || !adverts)
        {
            awaitingAdvert = null;
            beeOffer = double.NaN;
            bee.NoThanksButton.Click();
            return;
        }
        awaitingAdvert = bee;
        beeOffer = bee.oxygenReward;
        bee.VideoButton.Click();
    }

    // The dialog that waited for an advert has gone: it was paid.
    private void AdvertEnded()
    {
        if (awaitingAdvert?.type == DialogTypes.BeeBonus && !double.IsNaN(beeOffer))
            note(PlayEventKind.BeeBonus, beeOffer.ToString("R", CultureInfo.InvariantCulture));
        awaitingAdvert = null;
        beeOffer = double.NaN;
    }
}

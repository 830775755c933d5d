using System.Globalization;
using Bloomquay.Engine.Scene;
using Bloomquay.Persistence.Remote;
using Bloomquay.Services.Ads;
using Bloomquay.State;
using Bloomquay.Time;
using Bloomquay.Ui;

namespace Bloomquay.Game.Cheats;

/// <summary>
/// The developers' panel: the production, the largest offline payout and the parameter version,
/// and buttons that put the game into states that take days to reach.
/// </summary>
public sealed partial class Cheats : Dialog
{
    public const double OfflineHourSeconds = 3600;
    public const int AddedCrystals = 1000;
    public const int AddedExperience = 50;

    public readonly TextNode Growth;
    public readonly TextNode Offline;
    public readonly TextNode ControlVersion;

    /// <summary>The question <see cref="ResetProgressClick"/> asks before the save is deleted.</summary>
    public readonly PanelNode ResetQuestion;

    private readonly RemoteConfig remoteConfig;
    private readonly IDialogQueue dialogs;
    private readonly IRewardedAdverts adverts;
    private readonly Action removeSaves;

    /// <param name="removeSaves">Deletes the save and its backup and starts a new game.</param>
    public Cheats(RemoteConfig remoteConfig, IDialogQueue dialogs, IRewardedAdverts adverts, Action removeSaves)
        : base(DialogTypes.Cheats)
    {
        this.remoteConfig = remoteConfig;
        this.dialogs = dialogs;
        this.adverts = adverts;
        this.removeSaves = removeSaves;
        BlocksPointer = true;
        var card = AddCard();
        Growth = AddStatistic(nameof(Growth), card, 0);
        Offline = AddStatistic(nameof(Offline), card, 1);
        ControlVersion = AddStatistic(nameof(ControlVersion), card, 2);
        AddOperationButtons(card);
        ResetQuestion = AddResetQuestion(card);
    }

    public override void Show(Action<Dialog>? onClose)
    {
        ResetQuestion.Shown = false;
        base.Show(onClose);
        UpdateGrowth();
    }

    public void UpdateGrowth()
    {
        if (!Shown) return;
        var culture = CultureInfo.InvariantCulture;
        Growth.Text = "Oxygen : " + MoneyFormat.Default(OfflineIncome.ProductionPerSecond()) + " / sec";
        Offline.Text = "Max offline : " + MoneyFormat.Default(Constants.OfflineMultiplier * MaxOfflinePayout());
        ControlVersion.Text = "Control Version : " + Constants.ControlVersion.ToString(culture);
    }

    /// <summary>Asks first: the answer deletes the save and its backup.</summary>
    public void ResetProgressClick() => ResetQuestion.Shown = true;

    public void KeepProgressClick() => ResetQuestion.Shown = false;

    /// <summary>Deletes the save and its backup, starts a new game and closes the panel.</summary>
    public void ResetProgress()
    {
        ResetQuestion.Shown = false;
        removeSaves();
        Close();
    }

    /// <summary>An hour of every planted flower's production, growing or not, one credit per flower.</summary>
    public void AddOfflineHour()
    {
        var data = GameDataHolder.GameDataRef();
        foreach (var plant in Plant.InKeyOrder())
        {
            if (plant.IsPlanted()) data.AddToBalance(OfflineHourSeconds * plant.Oxygen, 0, 0, 0);
        }
    }

    /// <summary>Unlocks nothing: it opens the flower list, which waits behind this panel.</summary>
    public void UnlockAllFlowers() => dialogs.AddDialog(DialogTypes.Plants);

    public void AddHarda() => GameDataHolder.GameDataRef().AddToBalance(0, AddedCrystals, 0, 0);

    public void ShowAd() => adverts.ShowRewardedFor(AdPlaces.CHEAT);

    /// <summary>Every flower still growing finishes at once.</summary>
    public void RemoveTimers()
    {
        var timers = GameDataHolder.TimersRef();
        foreach (var plant in Plant.InKeyOrder())
        {
            if (plant.HasTimer()) timers.RemoveTimer(plant.TimeoutTimerName);
        }
    }

    public void AddExperience() => GameDataHolder.GameDataRef().AddToBalance(0, 0, 0, AddedExperience);

    /// <summary>The largest offline payout, without the offline multiplier the panel shows it with.</summary>
    public void AddMaxOffline() => GameDataHolder.GameDataRef().AddToBalance(MaxOfflinePayout(), 0, 0, 0);

    /// <summary>Yesterday becomes the day of the last offer, so the daily bonus is offered again.</summary>
    public void NextDaily() => GameDataHolder.GameDataRef().DailyBonus.LastDay = Timers.Clock.LocalNow.AddDays(-1);

    public void OnFetchConfigsClick() => remoteConfig.OnFetchConfigsClick();

    public void ClearParams() => remoteConfig.ClearParams();

    // The producing flowers over the longest paid absence, cut to the Offline booster's share.
    private static double MaxOfflinePayout()
    {
        int level = Booster.GetBoosterOfflineRef().Level;
        return OfflineIncome.Production(OfflineIncome.Cap(level)) * OfflineIncome.Share(level);
    }
}

using System.Globalization;
using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Persistence;
using Bloomquay.Services.Ads;
using Bloomquay.Services.Analytics;
using Bloomquay.State;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.LevelUp;

/// <summary>
/// The level-up dialog: announces the level being reached and its oxygen reward, taken as it is
/// or tripled by an advert. Either way the level rises by one and the experience starts again.
/// </summary>
public sealed class NewLevelController : RewardDialog
{
    public const string LevelUpEvent = "level_up";
    public const string LevelParameter = "level";
    public const string MultiplierLabel = "x3";

    public static NewLevelController? instance { get; private set; }

    /// <summary>The reward line.</summary>
    public readonly TextNode Amount;

    /// <summary>The title line.</summary>
    public readonly TextNode Level;

    private readonly IInterstitialAdverts interstitial;
    private readonly IGameSaving saving;

    /// <param name="interstitial">A reward taken without the advert is followed by an interstitial.</param>
    public NewLevelController(EngineLoop engine, GUIController gui, IRewardedAdverts? adverts, IInterstitialAdverts interstitial, IGameSaving saving)
        : base(DialogTypes.NewLevel, engine, gui, adverts, MultiplierLabel, TextKey.Take, "x3")
    {
        instance ??= this;
        this.interstitial = interstitial;
        this.saving = saving;
        Level = AddLine(nameof(Level), 22, 60, 36);
        Amount = AddLine(nameof(Amount), 260, 80, 30);
        Amount.Wrap = true;
    }

    /// <summary>Forgets the live dialog, so that a new composition root starts clean.</summary>
    internal static void ResetInstance() => instance = null;

    public static string RewardText(double amount) => GameTexts.Format(TextKey.LevelReward, MoneyFormat.Default(amount));

    /// <summary>The dialog manager opens the dialog: the texts for the level being reached.</summary>
    public void Setup()
    {
        SetButtonsInteractable(true);
        int level = GameDataHolder.GameDataRef().Level;
        Level.Text = GameTexts.Format(TextKey.LevelReached, level + 2);
        Amount.Text = RewardText(Constants.GetOxygenReward(level));
        Analytics.SendEvent(LevelUpEvent, parameters: new Dictionary<string, object> { [LevelParameter] = level });
    }

    public void OnTakeClick()
    {
        SetButtonsInteractable(false);
        gui.SetOxygenBarRaised(true);
        FlyIconToDisplay(Waypoints, () =>
        {
            double reward = Constants.GetOxygenReward(GameDataHolder.GameDataRef().Level);
            Credit(reward, () =>
            {
                FinishPaying();
                interstitial.ShowInterstitial();
            });
        });
    }

    public void OnVideoClick() => RequestAdvert(AdPlaces.NEW_LEVEL, OnReward);

    /// <summary>Counts the reward line up to the amount in ten steps, then calls the action.</summary>
    public void AnimateOxygenText(double lastIdle, Action OnEnd) =>
        CountTextUp(Amount, k => RewardText(Math.Floor(lastIdle * k / CountUp.Steps)), OnEnd);

    protected override void OnCollectButton() => OnTakeClick();

    protected override void OnDoubleButton() => OnVideoClick();

    private void OnReward()
    {
        gui.SetOxygenBarRaised(true);
        int level = GameDataHolder.GameDataRef().Level;
        PlayMultiplierFlourish(null);
        double reward = Constants.GetOxygenReward(level) * Constants.LevelRewardAdMultiplier;
        AnimateOxygenText(reward, () => FlyIconToDisplay(Waypoints, () => Credit(reward, FinishPaying)));
    }

    /// <summary>The reward is paid, the level rises by one and the experience, with what was buffered, is cleared.</summary>
    private void Credit(double reward, Action onBounceEnd)
    {
        BounceAndCredit(reward, onBounceEnd);
        var data = GameDataHolder.GameDataRef();
        data.Level += 1;
        data.Experience = 0;
        data.DebugExperienceTimer = 0;
        data.BufferForExp = 0;
        saving.Save();
    }

    // Across to the other side of the start, then a third and two thirds of the way up to the display.
    private static (Vector2, Vector2) Waypoints(Vector2 start, Vector2 target) =>
        (new Vector2(-0.8f * start.X, 0.33f * target.Y), new Vector2(-0.8f * start.X, 0.66f * target.Y));
}

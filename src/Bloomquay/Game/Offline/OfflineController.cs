using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Services.Ads;
using Bloomquay.State;
using Bloomquay.Time;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Game.Offline;

/// <summary>
/// The offline earnings dialog: the amount earned while away, collected as it is or multiplied
/// by watching an advert. While it is at the front the game holds still.
/// </summary>
public sealed class OfflineController : RewardDialog
{
    public const string MultiplierLabel = "x2";

    public readonly TextNode OfflineText;

    /// <summary>How long the player was away and the longest absence that is paid.</summary>
    public readonly TextNode AwayText;

    public OfflineController(EngineLoop engine, GUIController gui, IRewardedAdverts? adverts)
        : base(DialogTypes.Offline, engine, gui, adverts, MultiplierLabel, TextKey.Collect, "x2")
    {
        GameTexts.Bind(AddLine("Title", 22, 56, 36), TextKey.OfflineHeading);
        GameTexts.Bind(AddLine("Caption", 246, 32, 24), TextKey.OfflineCaption);
        OfflineText = AddLine(nameof(OfflineText), 278, 56, 48);
        OfflineText.Color = Palette.CardEdge;
        AwayText = AddLine(nameof(AwayText), 336, 30, 20);
    }

    /// <summary>The amount on offer; 0 once paid.</summary>
    public double lastIdle { get; private set; }

    /// <summary>Puts an amount on offer for a time away, replacing any earlier one.</summary>
    public void Offer(double amount, double awaySeconds, int capSeconds)
    {
        OfflineText.Text = MoneyFormat.Default(Math.Floor((float)amount));
        AwayText.Text = AwayLine(awaySeconds, capSeconds);
        lastIdle = amount;
    }

    public static string AwayLine(double awaySeconds, int capSeconds) =>
        GameTexts.Format(TextKey.OfflineAway, DurationText.Short(awaySeconds), DurationText.Short(capSeconds));

    public void Collect()
    {
        gui.SetOxygenBarRaised(true);
        SetButtonsInteractable(false);
        FlyAndPay(1);
    }

    /// <summary>
    /// The back key takes the plain amount: a desktop player dismisses a dialog with Escape, and
    /// hours of earnings are not to be lost to it. Once paying has begun it does nothing.
    /// </summary>
    public override void Back()
    {
        if (CollectButton.Interactable) Collect();
    }

    public void DoubleOffline() => RequestAdvert(AdPlaces.DOUBLE_OFFLINE, OnReward);

    /// <summary>Counts the text up to the amount in ten steps, then calls the action.</summary>
    public void AnimateOxygenText(double amount, Action OnEnd) =>
        CountTextUp(OfflineText, k => MoneyFormat.Default(Math.Floor(amount / CountUp.Steps * k)), OnEnd);

    protected override void OnCollectButton() => Collect();

    protected override void OnDoubleButton() => DoubleOffline();

    private void OnReward()
    {
        gui.SetOxygenBarRaised(true);
        PlayMultiplierFlourish(() =>
        {
            double doubled = lastIdle * Constants.OfflineAdMultiplier;
            AnimateOxygenText(doubled, () => FlyAndPay(Constants.OfflineAdMultiplier));
        });
    }

    /// <summary>The picture flies to the display, then the amount on offer, times the multiplier, is paid.</summary>
    private void FlyAndPay(double multiplier) => FlyIconToDisplay(Waypoints, () =>
    {
        BounceAndCredit(multiplier * lastIdle, FinishPaying);
        lastIdle = 0;
    });

    // Out to the side of the start, then a third and two thirds of the way up to the display.
    private static (Vector2, Vector2) Waypoints(Vector2 start, Vector2 target) =>
        (new Vector2(2.5f * start.X, 0.33f * target.Y), new Vector2(2.5f * start.X, 0.66f * target.Y));
}

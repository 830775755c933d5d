using System.Collections;
using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Engine.Tweens;
using Bloomquay.Services.Ads;
using Bloomquay.State;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui;

/// <summary>
/// A card that pays oxygen: a title, the amount, the oxygen picture that flies to the heads-up
/// display when the amount is paid, a multiplier label for the advert's flourish, and the
/// collect and advert buttons. The offline earnings and the level-up dialogs are built on it.
/// </summary>
public abstract class RewardDialog : Dialog, IAdWaitingDialog
{
    public const float FlightSeconds = 0.6f;

    private const float CardWidth = 460, CardHeight = 470;
    private const float GrowSeconds = 0.6f, FadeSeconds = 0.2f;
    private const double CountUpFirstWait = 0.2, CountUpLastWait = 0.1;
    private static readonly Vector2 Canvas = new(Layout.CanvasWidth, Layout.CanvasHeight);

    public readonly PanelNode Card;
    public readonly ImageNode OxygenIcon;
    public readonly TextNode X2TextAnim;
    public readonly ButtonNode CollectButton;
    public readonly ButtonNode DoubleButton;

    protected readonly EngineLoop engine;
    protected readonly GUIController gui;
    private readonly IRewardedAdverts? adverts;

    /// <param name="adverts">Where the advert button asks for its video; none: the buttons come straight back.</param>
    protected RewardDialog(DialogTypes type, EngineLoop engine, GUIController gui, IRewardedAdverts? adverts,
        string multiplierLabel, TextKey collectLabel, string doubleLabel)
        : base(type)
    {
        this.engine = engine;
        this.gui = gui;
        this.adverts = adverts;
        BlocksPointer = true;
        var rect = new Rect((Layout.CanvasWidth - CardWidth) / 2, (Layout.CanvasHeight - CardHeight) / 2, CardWidth, CardHeight);
        Widgets.Panel(this, "CardEdge", new Rect(rect.X - 4, rect.Y - 4, rect.Width + 8, rect.Height + 8), Palette.CardEdge, 30);
        Card = Widgets.Panel(this, nameof(Card), rect, Palette.Card, 26);
        Card.BlocksPointer = true;
        Widgets.Panel(Card, "Glow", new Rect(CardWidth / 2 - 80, 96, 160, 160), Palette.Oxygen.WithAlpha(0.35f), 80);
        OxygenIcon = Widgets.Image(Card, nameof(OxygenIcon), new Rect(CardWidth / 2 - 60, 116, 120, 120), HudPictures.Oxygen);
        X2TextAnim = Widgets.Text(Card, nameof(X2TextAnim), new Rect(CardWidth / 2 + 20, 100, 120, 60), 44, Palette.Gold, text: multiplierLabel);
        X2TextAnim.Shown = false;

        const float gap = 20, buttonHeight = 72;
        float width = (CardWidth - 3 * gap) / 2, top = rect.Bottom - gap - buttonHeight;
        CollectButton = Widgets.Button(this, nameof(CollectButton), new Rect(rect.X + gap, top, width, buttonHeight), Palette.Positive, collectLabel, 28, OnCollectButton);
        DoubleButton = Widgets.Button(this, nameof(DoubleButton), new Rect(rect.X + 2 * gap + width, top, width, buttonHeight), Palette.TabButtonAlt, "", 28, OnDoubleButton);
        Widgets.Image(DoubleButton, "Video", new Rect(12, 14, 44, 44), HudPictures.Video);
        Widgets.Text(DoubleButton, "Label", new Rect(50, 0, width - 56, buttonHeight), 28, Palette.Text, text: doubleLabel);
        SetButtonsInteractable(true);
    }

    public void SetButtonsInteractable(bool interactable)
    {
        CollectButton.Interactable = interactable;
        DoubleButton.Interactable = interactable;
    }

    /// <summary>
    /// Asks for the rewarded advert of the placement with both buttons off; the handler runs once
    /// the reward is earned. Without an advert service the buttons come back at once.
    /// </summary>
    protected void RequestAdvert(AdPlaces place, Action onReward)
    {
        SetButtonsInteractable(false);
        if (adverts is null)
        {
            SetButtonsInteractable(true);
            return;
        }
        adverts.ShowRewardedFor(place);
        adverts.Reward += Once;

        void Once()
        {
            adverts.Reward -= Once;
            onReward();
        }
    }

    /// <summary>A text line of the card, under the picture.</summary>
    protected TextNode AddLine(string name, float top, float height, float fontSize) =>
        Widgets.Text(Card, name, new Rect(24, top, CardWidth - 48, height), fontSize, Palette.DarkText);

    protected abstract void OnCollectButton();

    protected abstract void OnDoubleButton();

    /// <summary>
    /// Flies the oxygen picture to the display's oxygen icon along a smooth curve through two
    /// waypoints made from the start and the target, puts it back and calls the action. Both
    /// points are measured from the middle of the screen, so the curve bows out to the side.
    /// </summary>
    protected void FlyIconToDisplay(Func<Vector2, Vector2, (Vector2 First, Vector2 Second)> waypoints, Action onArrived)
    {
        var start = OxygenIcon.WorldPosition;
        var target = gui.MainOxygenIconBounceAnimator.Node.WorldPosition;
        var centre = Canvas / 2;
        var (first, second) = waypoints(start - centre, target - centre);
        ReadOnlySpan<Vector2> path = [centre + first, centre + second, target];
        IconFlight.Fly(engine.Tweens, OxygenIcon, path, FlightSeconds, subdivisions: 10).OnComplete(() =>
        {
            OxygenIcon.WorldPosition = start;
            onArrived();
        });
    }

    /// <summary>
    /// The multiplier label grows, then grows on while it fades out, and is put back as it was;
    /// with less motion wanted it keeps its size and only fades.
    /// </summary>
    protected void PlayMultiplierFlourish(Action? onEnd)
    {
        X2TextAnim.Shown = true;
        var scale = X2TextAnim.Scale;
        var color = X2TextAnim.Color;
        float grow = MotionReduced ? 1 : 3, growOn = MotionReduced ? 1 : 5;
        engine.Tweens.ScaleTo(X2TextAnim, scale * grow, GrowSeconds).OnComplete(() =>
        {
            engine.Tweens.Value(color.A, 0, FadeSeconds, alpha => X2TextAnim.Color = color.WithAlpha(alpha), X2TextAnim);
            engine.Tweens.ScaleTo(X2TextAnim, scale * growOn, FadeSeconds).OnComplete(() =>
            {
                X2TextAnim.Shown = false;
                X2TextAnim.Scale = scale;
                X2TextAnim.Color = color;
                onEnd?.Invoke();
            });
        });
    }

    /// <summary>Ten texts, the k-th shown for 0.2 / k seconds, then a short pause and the end action.</summary>
    protected Sequence CountTextUp(TextNode text, Func<int, string> textOfStep, Action onEnd) =>
        engine.Scheduler.Start(CountUp.Run(k => text.Text = textOfStep(k), CountUpFirstWait, CountUpLastWait, onEnd, atOnce: MotionReduced), this);

    /// <summary>Bounces the display for the amount (the count-up starts from the old balance), then credits it.</summary>
    protected void BounceAndCredit(double amount, Action onBounceEnd)
    {
        gui.AnimateOxygenBounce(amount, onBounceEnd);
        // Nothing to count: the display never calls back, so the dialog finishes at the next
        // frame, after the caller has finished paying.
        if (!(amount > 0)) engine.Scheduler.Start(NextFrame(onBounceEnd), this);
        GameDataHolder.GameDataRef().AddToBalance(amount, 0, 0, 0);
    }

    /// <summary>The display goes back under the dialogs, the dialog closes and its buttons work again.</summary>
    protected void FinishPaying()
    {
        gui.SetOxygenBarRaised(false);
        Close();
        SetButtonsInteractable(true);
    }

    private static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }
}

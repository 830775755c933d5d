using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Services.Ads;
using Bloomquay.State;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Bee;

/// <summary>
/// The bee's offer: several minutes of the flowers' production for a rewarded advert. The reward
/// is fixed when the bee sets off; watched to the end, the oxygen flies to the display, is paid,
/// and the bee leaves from where it is. Refused, the bee leaves at once.
/// </summary>
public sealed class BeeBonusController : CardDialog
{
    public const float FlightSeconds = 0.6f;

    private const float CardHeight = 480, IconSize = 110;

    public readonly ImageNode CrystalIcon;
    public readonly ImageNode OxygenIcon;
    public readonly TextNode Amount;
    public readonly ButtonNode VideoButton;
    public readonly ButtonNode NoThanksButton;

    private readonly EngineLoop engine;
    private readonly GUIController gui;
    private readonly IRewardedAdverts adverts;

    public BeeBonusController(EngineLoop engine, GUIController gui, IRewardedAdverts adverts)
        : base(DialogTypes.BeeBonus, TextKey.BeeTitle, TextKey.BeeMessage, CardHeight)
    {
        this.engine = engine;
        this.gui = gui;
        this.adverts = adverts;
        var iconRect = new Rect((CardWidth - IconSize) / 2, 84, IconSize, IconSize);
        Widgets.Panel(Card, "Glow", iconRect, Palette.Oxygen.WithAlpha(0.35f), IconSize / 2);
        OxygenIcon = Widgets.Image(Card, nameof(OxygenIcon), iconRect, HudPictures.Oxygen);
        CrystalIcon = Widgets.Image(Card, nameof(CrystalIcon), iconRect, HudPictures.Crystal);
        CrystalIcon.Shown = false;
        Amount = Widgets.Text(Card, nameof(Amount), new Rect(20, 204, CardWidth - 40, 48), 24, Palette.DarkText);
        Amount.Wrap = true;
        // Written from characters from the start, so the bee's arrival finds the text's buffer made.
        ShowAmount(0);
        Message.Position = new Vector2(30, 256);
        Message.Size = new Vector2(CardWidth - 60, CardHeight - 256 - ButtonHeight - 40);
        var buttons = AddButtons(
            ("Video", null, Palette.TabButtonAlt, OnVideoClick),
            ("NoThanks", TextKey.NoThanks, Palette.Neutral, OnNoThanksClick));
        (VideoButton, NoThanksButton) = (buttons[0], buttons[1]);
        float width = VideoButton.Size.X;
        Widgets.Image(VideoButton, "Video", new Rect(14, 14, 44, 44), HudPictures.Video);
        Widgets.Text(VideoButton, "Label", new Rect(54, 0, width - 60, ButtonHeight), 28, Palette.Text, TextKey.Take);
    }

    /// <summary>The bee that brought the offer; it introduces itself when it is made.</summary>
    public BeeController? Bee { get; private set; }

    /// <summary>The prepared reward.</summary>
    public double oxygenReward { get; private set; }

    /// <summary>The reward is oxygen; every setup makes it so.</summary>
    public bool TypeOxygenOrCrystals { get; private set; }

    public static string AmountText(double reward) => GameTexts.Format(TextKey.BeeAmount, MoneyFormat.Default(reward));

    private void ShowAmount(double reward)
    {
        var (before, after) = GameTexts.Around(TextKey.BeeAmount);
        Amount.SetAmount(reward, before, after);
    }

    /// <summary>The bee sets off: the reward is several minutes of what the producing flowers make, without boosters.</summary>
    public void Setup()
    {
        TypeOxygenOrCrystals = true;
        double production = 0;
        foreach (var plant in Plant.InKeyOrder())
        {
            if (plant.CanProduceOxygen()) production += plant.Oxygen;
        }
        int seconds = engine.Random.Range(Constants.BeeBonusOxygenSecondsMin, Constants.BeeBonusOxygenSecondsMax + 1);
        oxygenReward = production * seconds;
        ShowAmount(oxygenReward);
        CrystalIcon.Shown = false;
        OxygenIcon.Shown = true;
    }

    /// <summary>Asks for the bee's advert; the reward is paid only when it is watched to the end.</summary>
    public void OnVideoClick()
    {
        adverts.ShowRewardedFor(AdPlaces.BEE_BONUS);
        adverts.Reward += OnReward;
    }

    /// <summary>The bee the offer comes with, which leaves when the offer is taken or refused.</summary>
    public void BroughtBy(BeeController bee) => Bee = bee;

    public void OnNoThanksClick()
    {
        Close();
        Bee?.Reset();
    }

    private void OnReward()
    {
        adverts.Reward -= OnReward;
        SetButtonsInteractable(false);
        gui.SetOxygenBarRaised(true);
        var start = OxygenIcon.WorldPosition;
        var target = gui.MainOxygenIconBounceAnimator.Node.WorldPosition;
        IconFlight.Fly(engine.Tweens, OxygenIcon, [target], FlightSeconds).OnComplete(() =>
        {
            double reward = oxygenReward;
            // The display counts up from the balance before the reward, so the bounce starts first.
            if (reward > 0) gui.AnimateOxygenBounce(reward, FinishPaying);
            else gui.AnimateOxygenBounce(0, null);
            OxygenIcon.WorldPosition = start;
            GameDataHolder.GameDataRef().AddToBalance(reward, 0, 0, 0);
            Bee?.Reset();
            // Nothing to count up: the display never calls back.
            if (!(reward > 0)) FinishPaying();
        });
    }

    private void FinishPaying()
    {
        gui.SetOxygenBarRaised(false);
        Close();
        SetButtonsInteractable(true);
    }

    private void SetButtonsInteractable(bool interactable)
    {
        VideoButton.Interactable = interactable;
        NoThanksButton.Interactable = interactable;
    }
}

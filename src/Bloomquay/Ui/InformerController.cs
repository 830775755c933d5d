using System.Globalization;
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Services.Ads;
using Bloomquay.State;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui;

/// <summary>
/// The doubled-oxygen offer of the heads-up display: a video for ten minutes of doubled
/// production, and while those run, their countdown.
/// </summary>
public sealed class InformerController : ButtonNode
{
    public static string OfferText => GameTexts.Get(TextKey.DoubledOxygenOffer);

    public readonly TextNode TimerText;
    public readonly TextNode VideoText;
    public readonly ImageNode VideoIcon;
    public readonly ImageNode TimerIcon;

    private readonly IRewardedAdverts? adverts;
    private readonly Action onDoubledOxygenEarned;

    /// <summary>The whole seconds the timer text shows, so that it is formatted once a second, not every frame.</summary>
    private int shownSeconds = -1;

    public InformerController(Node hud, Rect rect, IRewardedAdverts? adverts)
        : base(nameof(InformerController), rect.X, rect.Y, rect.Width, rect.Height)
    {
        this.adverts = adverts;
        hud.Add(this);
        Widgets.Panel(this, "Face", new Rect(0, 0, rect.Width, rect.Height), Palette.Chip, rect.Height / 2);
        VideoIcon = Widgets.Image(this, nameof(VideoIcon), new Rect(6, 4, rect.Height - 8, rect.Height - 8), HudPictures.Video);
        TimerIcon = Widgets.Image(this, nameof(TimerIcon), new Rect(6, 4, rect.Height - 8, rect.Height - 8), HudPictures.Clock);
        VideoText = Widgets.Text(this, nameof(VideoText), new Rect(rect.Height, 0, rect.Width - rect.Height - 8, rect.Height), 22, Palette.Gold, Engine.Drawing.HorizontalAlign.Left, TextKey.DoubledOxygenOffer);
        TimerText = Widgets.Text(this, nameof(TimerText), new Rect(rect.Height, 0, rect.Width - rect.Height - 8, rect.Height), 24, Palette.Text, Engine.Drawing.HorizontalAlign.Left, "00:00");
        TimerText.Shown = false;
        TimerIcon.Shown = false;
        onDoubledOxygenEarned = StartDoubledOxygen;
        AddClickListener(OnClick);
    }

    /// <summary>Offers the video; once it has been watched, production counts double for a while.</summary>
    public void OnClick()
    {
        if (GameDataHolder.TimersRef().HasTimer(Constants.X2TimerName)) return;
        if (adverts is null) return;
        adverts.ShowRewardedFor(AdPlaces.X2_OXYGEN);
        adverts.Reward += onDoubledOxygenEarned;
    }

    /// <summary>Remaining seconds as minutes and seconds, hours left out.</summary>
    public static string FormatRemaining(double seconds) =>
        TimeSpan.FromSeconds((int)seconds).ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    protected internal override bool OverridesFrameWork => true;

    protected internal override void OnFrame(float deltaTime)
    {
        base.OnFrame(deltaTime);
        if (!GameDataHolder.IsDataLoaded()) return;
        var timers = GameDataHolder.TimersRef();
        bool doubled = timers.HasTimer(Constants.X2TimerName);
        VideoText.Shown = !doubled;
        VideoIcon.Shown = !doubled;
        TimerText.Shown = doubled;
        TimerIcon.Shown = doubled;
        if (!doubled) return;
        int seconds = (int)timers.GetRemainingTime(Constants.X2TimerName, false);
        if (seconds != shownSeconds) TimerText.Text = FormatRemaining(seconds);
        shownSeconds = seconds;
    }

    private static void StartDoubledOxygen() =>
        GameDataHolder.TimersRef().SetTimer(Constants.X2TimerName, Constants.X2Time, true);
}

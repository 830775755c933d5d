using System.Globalization;
using System.Text;
using Bloomquay.Features.Boosters;
using Bloomquay.Features.DailyBonus;
using Bloomquay.Features.Floors;
using Bloomquay.Persistence;
using Bloomquay.Services.Ads;
using Bloomquay.State;
using Bloomquay.Time;
using Bloomquay.Ui;

namespace Bloomquay.Game;

/// <summary>
/// The periodic update: every frame the sound settings, and unless the offline-earnings or
/// level-up dialog holds the game still, the quarter-second, one-second and autosave steps.
/// </summary>
public sealed partial class GameController
{
    public const string HeldPerSecondText = "0/sec";
    public const float OfferDelay = 0.5f;

    /// <summary>
    /// Frame times do not add up exactly in single precision (fifteen sixtieths of a second come
    /// out a hair above a quarter), so a countdown this close to 0 counts as run out.
    /// </summary>
    public const float CountdownTolerance = 1e-4f;

    /// <summary>The tutorial's hints, connected by the root.</summary>
    public ITutorialSteps? tutorial;

    public void OnFrame(float deltaTime)
    {
        if (!GameDataHolder.IsDataLoaded()) return;
        var data = GameDataHolder.GameDataRef();
        var front = DialogsController.instance?.GetActiveDialog() ?? DialogTypes.None;
        bool held = front is DialogTypes.Offline or DialogTypes.NewLevel;
        if (Constants.DEBUG_BUILD) data.DebugExperienceTimer += deltaTime;
        ApplySoundSettings(data.GameSettings);

        if (held)
        {
            gui.OxygenPerSecondText.Text = HeldPerSecondText;
            var timers = GameDataHolder.TimersRef();
            timers.AddTime(Booster.GetBoosterRainRef().TimerName, deltaTime);
            timers.AddTime(Booster.GetBoosterFertilizerRef().TimerName, deltaTime);
        }
        else
        {
            timer -= deltaTime;
            timer2 -= deltaTime;
            timer4 -= deltaTime;
        }

        if (timer4 <= CountdownTolerance)
        {
            timer4 = halfMinute;
            PersistData.instance?.Save();
        }
        if (timer2 <= CountdownTolerance)
        {
            timer2 = quarterSecond;
            UpdateEveryQuarterSecond();
            if (GameDataHolder.TimersRef().HasTimer(Booster.GetBoosterRainRef().TimerName)) gui.AnimateOxygenBounce(0, null);
        }
        if (timer <= CountdownTolerance)
        {
            timer = second;
            UpdateEverySecond();
        }
        tutorial?.UpdateTutorialDelay(deltaTime);
    }

    public void UpdateEveryQuarterSecond()
    {
        var data = GameDataHolder.GameDataRef();
        var dialogs = DialogsController.instance;
        FloorsController.instance?.UpdateView();
        BoostersController.Find()?.UpdateView(false);
        if (dialogs?.IsDialogActive(DialogTypes.Cheats) == true && dialogs.GetDialog(DialogTypes.Cheats) is Cheats.Cheats cheats) cheats.UpdateGrowth();
        tutorial?.UpdateTutorial();
        var planted = Plant.Planted();
        for (int i = 0; i < planted.Count; i++) planted[i].Product(quarterSecond);
        gui.UpdateViewCoro();

        if (data.SessionCount > 1 && data.RateGameShowCount < Constants.RateGameShowCount &&
            data.Level + 1 >= Constants.RateGameRequiredLevel)
        {
            dialogs?.AddDialog(DialogTypes.RateGame, delay: OfferDelay);
            data.RateGameShowCount++;
        }

        // Only the calendar itself is offered: a plain panel in its place is not. A calendar still
        // open past midnight is collected first: set up again, it would mark its day received unpaid.
        if (data.SessionCount >= Constants.DailyBonusStartSession && data.Level + 1 >= Constants.DailyBonusStartLevel &&
            data.DailyBonus.LastDay.DayOfYear != Timers.Clock.LocalNow.DayOfYear &&
            dialogs?.GetDialog(DialogTypes.DailyBonus) is DailyBonusController calendar && !dialogs.IsDialogInQueue(calendar))
        {
            dialogs.AddDialog(DialogTypes.DailyBonus, delay: OfferDelay);
            calendar.Setup();
        }
    }

    public void UpdateEverySecond()
    {
        GameDataHolder.TimersRef().Update();
        var statistics = PlayerStatistics.Current;
        statistics.SecondsPlayed += second;
        statistics.NoteProduction(gui.UpdateGrowth());
        if (!Constants.DEBUG_BUILD) return;
        var data = GameDataHolder.GameDataRef();
        gui.Debug.Shown = true;
        gui.DebugVideo.Text = AdController.instance?.GetDebugInfo() ?? "";
        gui.DebugExperience.Text = DeveloperStatistics(data);
        debugLastExp = data.Experience;
    }

    private string DeveloperStatistics(GameData data)
    {
        var culture = CultureInfo.InvariantCulture;
        return new StringBuilder()
            .Append("Remote ver. ").Append(Constants.ControlVersion.ToString(culture)).Append('\n')
            .Append("Required Experience : ").Append(MoneyFormat.Default(Constants.GetRequiredExp(data.Level))).Append('\n')
            .Append("Current Experience : ").Append(MoneyFormat.Default(data.Experience)).Append('\n')
            .Append("Experience Sum : ").Append(MoneyFormat.Default(data.DebugExperience)).Append('\n')
            .Append("Experience per sec : ").Append(MoneyFormat.Default(data.Experience - debugLastExp)).Append("/sec\n")
            .Append("Time from last level : ").Append(Timers.ConvertSecondsToString((int)data.DebugExperienceTimer)).Append('\n')
            .Append("Experience Multipier : ").Append(Constants.ExperienceMultiplier.ToString(culture))
            .ToString();
    }

    private void ApplySoundSettings(GameSettings settings)
    {
        gui.ButtonOn.Shown = !settings.SoundFx;
        gui.ButtonOff.Shown = settings.SoundFx;
        plant.Mute = !settings.SoundFx;
        click.Mute = !settings.SoundFx;
        music.Mute = !settings.Music;
        // The music starts with the loaded game, its mute already following the settings.
        if (!music.IsPlaying) music.Play();
    }
}

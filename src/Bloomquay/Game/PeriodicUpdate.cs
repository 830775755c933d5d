using System.Globalization;
using System.Text;
using Bloomquay.Features.DailyBonus;
using Bloomquay.Persistence;
using Bloomquay.State;
using Bloomquay.Time;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Game;

/// <summary>
/// The periodic update, the single clock of the running game: every frame the sound settings, and
/// unless the offline-earnings or level-up dialog holds the game still, the quarter-second,
/// one-second and autosave steps.
/// </summary>
public sealed class PeriodicUpdate
{
    public static string HeldPerSecondText => GameTexts.Format(TextKey.PerSecond, 0);
    public const float OfferDelay = 0.5f;

    /// <summary>
    /// Frame times do not add up exactly in single precision (fifteen sixtieths of a second come
    /// out a hair above a quarter), so a countdown this close to 0 counts as run out.
    /// </summary>
    public const float CountdownTolerance = 1e-4f;

    private readonly IDialogQueue dialogs;
    private readonly GUIController gui;
    private readonly GameSounds sounds;
    private readonly IGameSaving saving;
    private readonly Action refreshFloors;
    private readonly Action refreshBoosters;
    private readonly Func<string> advertsDebugInfo;
    private double debugLastExp;

    /// <param name="refreshFloors">Refreshes the floor rows on screen.</param>
    /// <param name="refreshBoosters">Refreshes the boosters panel, shown or not: it also ends the timed boosters' runs.</param>
    /// <param name="advertsDebugInfo">The adverts' states, for the developers' read-out.</param>
    public PeriodicUpdate(IDialogQueue dialogs, GUIController gui, GameSounds sounds, IGameSaving saving,
        Action refreshFloors, Action refreshBoosters, Func<string> advertsDebugInfo)
    {
        this.dialogs = dialogs;
        this.gui = gui;
        this.sounds = sounds;
        this.saving = saving;
        this.refreshFloors = refreshFloors;
        this.refreshBoosters = refreshBoosters;
        this.advertsDebugInfo = advertsDebugInfo;
    }

    /// <summary>Seconds to the next one-second step; 0 at the start, so the first frame after loading runs it.</summary>
    public float SecondCountdown { get; set; }

    /// <summary>Seconds to the next quarter-second step.</summary>
    public float QuarterSecondCountdown { get; set; }

    /// <summary>Seconds to the next autosave.</summary>
    public float AutosaveCountdown { get; set; }

    /// <summary>The tutorial whose hints the steps refresh; null until the composition root connects it.</summary>
    public ITutorialSteps? Tutorial { get; private set; }

    /// <summary>Connects the tutorial once it is built.</summary>
    public void UseTutorial(ITutorialSteps tutorial) => Tutorial = tutorial;

    public void OnFrame(float deltaTime)
    {
        if (!GameDataHolder.IsDataLoaded()) return;
        var data = GameDataHolder.GameDataRef();
        bool held = dialogs.GetActiveDialog() is DialogTypes.Offline or DialogTypes.NewLevel;
        if (Constants.DEBUG_BUILD) data.DebugExperienceTimer += deltaTime;
        ApplySoundSettings(data.GameSettings);

        if (held)
        {
            // The hints wait with the game: none may stand over the dialog that holds it.
            Tutorial?.HideAll();
            gui.OxygenPerSecondText.Text = HeldPerSecondText;
            var timers = GameDataHolder.TimersRef();
            timers.AddTime(Booster.GetBoosterRainRef().TimerName, deltaTime);
            timers.AddTime(Booster.GetBoosterFertilizerRef().TimerName, deltaTime);
        }
        else
        {
            SecondCountdown -= deltaTime;
            QuarterSecondCountdown -= deltaTime;
            AutosaveCountdown -= deltaTime;
        }

        if (AutosaveCountdown <= CountdownTolerance)
        {
            AutosaveCountdown = GameController.halfMinute;
            saving.Save();
        }
        if (QuarterSecondCountdown <= CountdownTolerance)
        {
            QuarterSecondCountdown = GameController.quarterSecond;
            UpdateEveryQuarterSecond();
            if (GameDataHolder.TimersRef().HasTimer(Booster.GetBoosterRainRef().TimerName)) gui.AnimateOxygenBounce(0, null);
        }
        if (SecondCountdown <= CountdownTolerance)
        {
            SecondCountdown = GameController.second;
            UpdateEverySecond();
        }
        Tutorial?.UpdateTutorialDelay(deltaTime);
    }

    public void UpdateEveryQuarterSecond()
    {
        var data = GameDataHolder.GameDataRef();
        refreshFloors();
        refreshBoosters();
        if (dialogs.IsDialogActive(DialogTypes.Cheats) && dialogs.GetDialog(DialogTypes.Cheats) is Cheats.Cheats cheats) cheats.UpdateGrowth();
        Tutorial?.UpdateTutorial();
        var planted = Plant.Planted();
        for (int i = 0; i < planted.Count; i++) planted[i].Product(GameController.quarterSecond);
        gui.UpdateViewCoro();

        if (data.SessionCount > 1 && data.RateGameShowCount < Constants.RateGameShowCount &&
            data.Level + 1 >= Constants.RateGameRequiredLevel)
        {
            dialogs.AddDialog(DialogTypes.RateGame, delay: OfferDelay);
            data.RateGameShowCount++;
        }

        // Only the calendar itself is offered: a plain panel in its place is not. A calendar still
        // open past midnight is collected first. Calendar dates, not days of the year: a year later is another day.
        var today = Timers.Clock.LocalNow;
        if (data.SessionCount >= Constants.DailyBonusStartSession && data.Level + 1 >= Constants.DailyBonusStartLevel &&
            data.DailyBonus.LastDay.Date != today.Date &&
            dialogs.GetDialog(DialogTypes.DailyBonus) is DailyBonusController calendar && !dialogs.IsDialogInQueue(calendar) &&
            !calendar.LeftUnpaidOn(today))
        {
            dialogs.AddDialog(DialogTypes.DailyBonus, delay: OfferDelay);
            calendar.Setup();
        }
    }

    public void UpdateEverySecond()
    {
        GameDataHolder.TimersRef().Update();
        var statistics = PlayerStatistics.Current;
        statistics.SecondsPlayed += GameController.second;
        statistics.NoteProduction(gui.UpdateGrowth());
        if (!Constants.DEBUG_BUILD) return;
        var data = GameDataHolder.GameDataRef();
        gui.Debug.Shown = true;
        gui.DebugVideo.Text = advertsDebugInfo();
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
        sounds.Pop.Mute = !settings.SoundFx;
        sounds.Click.Mute = !settings.SoundFx;
        sounds.Music.Mute = !settings.Music;
        // The music starts with the loaded game, its mute already following the settings.
        if (!sounds.Music.IsPlaying) sounds.Music.Play();
    }
}

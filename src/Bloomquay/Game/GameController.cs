using Bloomquay.Engine;
using Bloomquay.Engine.Media;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Persistence;
using Bloomquay.Persistence.Remote;
using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Game;

/// <summary>
/// The game's own logic entry: starts the platform services on their timeline, loads the game
/// once the record is read (and again on every return from the background), and runs the
/// periodic update that is the single clock of the running game.
/// </summary>
public sealed partial class GameController : IFrameListener, IGameLoading, IRearrangeMode
{
    public const int FrameRate = 60;
    public const float second = 1.0f;
    public const float quarterSecond = 0.25f;
    public const float halfMinute = 30.0f;

    public const string AppInstallKey = "app_install";

    public static GameController? instance { get; private set; }

    public RemoteConfig RemoteConfigUtil;
    public ISoundSource music, click, plant;
    public float[] PopSoundsTime;
    public float PopDuration = 0.4f;
    public IPictureAtlas IconsAtlasFlowers, IconsAtlasGUI;
    public float timer, timer2, timer4;
    public float timerRain;
    public bool DragAndDropEnabled { get; set; }
    public GUIController gui;
    public double debugLastExp;
    public float RemoteConfigTimer;

    private readonly GamePlatform platform;
    private readonly EngineLoop engine;
    private readonly Scheduler scheduler;
    private readonly MainThreadDispatcher dispatcher;

    public GameController(GamePlatform platform, EngineLoop engine, GUIController gui,
        RemoteConfig remoteConfig, GameSounds sounds)
    {
        this.platform = platform;
        this.engine = engine;
        scheduler = engine.Scheduler;
        dispatcher = engine.Dispatcher;
        this.gui = gui;
        RemoteConfigUtil = remoteConfig;
        music = sounds.Music;
        click = sounds.Click;
        plant = sounds.Pop;
        PopSoundsTime = sounds.PopStartTimes;
        IconsAtlasFlowers = engine.Pictures;
        IconsAtlasGUI = engine.Pictures;
        instance ??= this;
    }

    /// <summary>Forgets the live controller, so that a new composition root starts clean.</summary>
    internal static void ResetInstance() => instance = null;

    /// <summary>Plays the crystal counter's bump.</summary>
    public void AnimateCrystals() => gui.AnimateCrystals();

    /// <summary>Adds a day to the record's days when the last load was on another day of the year.</summary>
    public void CheckNewDay()
    {
        var days = GameDataHolder.GameDataRef().Days;
        var now = Time.Timers.Clock.LocalNow;
        if (days.Count == 0 || days[^1].DayOfYear != now.DayOfYear) days.Add(now);
    }
}

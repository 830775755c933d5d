using System.Collections;
using Bloomquay.Engine;
using Bloomquay.Engine.Media;
using Bloomquay.Persistence;
using Bloomquay.Persistence.Remote;
using Bloomquay.Platform.Ads;
using Bloomquay.Ui;

namespace Bloomquay.Game;

/// <summary>
/// The game's own logic entry, by the names the game's rules give it: the start of the platform
/// services, the loading of the record (again on every return from the background) and the
/// periodic update, each a part of its own that the composition root builds and hands in.
/// </summary>
public sealed class GameController : IFrameListener, IGameLoading, IRearrangeMode
{
    public const int FrameRate = 60;
    public const float second = 1.0f;
    public const float quarterSecond = 0.25f;
    public const float halfMinute = 30.0f;

    private readonly GameSounds sounds;
    private readonly IRearrangeMode rearrange;

    /// <param name="rearrange">The rearrange mode the screens share; made before them.</param>
    public GameController(GUIController gui, RemoteConfig remoteConfig, GameSounds sounds, IPictureAtlas pictures,
        IRearrangeMode rearrange, ServiceStartup startup, GameLoading loading, PeriodicUpdate update)
    {
        this.gui = gui;
        RemoteConfigUtil = remoteConfig;
        this.sounds = sounds;
        IconsAtlasFlowers = pictures;
        IconsAtlasGUI = pictures;
        this.rearrange = rearrange;
        Startup = startup;
        Loading = loading;
        Update = update;
        instance ??= this;
    }

    public static GameController? instance { get; private set; }

    public RemoteConfig RemoteConfigUtil { get; }

    public ISoundSource music => sounds.Music;

    public ISoundSource click => sounds.Click;

    public ISoundSource plant => sounds.Pop;

    public float[] PopSoundsTime => sounds.PopStartTimes;

    public float PopDuration => sounds.PopDuration;

    public IPictureAtlas IconsAtlasFlowers { get; }

    public IPictureAtlas IconsAtlasGUI { get; }

    /// <summary>The heads-up display.</summary>
    public GUIController gui { get; }

    /// <summary>Rearrange mode of the pots.</summary>
    public bool DragAndDropEnabled
    {
        get => rearrange.DragAndDropEnabled;
        set => rearrange.DragAndDropEnabled = value;
    }

    public ServiceStartup Startup { get; }

    public GameLoading Loading { get; }

    public PeriodicUpdate Update { get; }

    /// <summary>Forgets the live controller, so that a new composition root starts clean.</summary>
    internal static void ResetInstance() => instance = null;

    /// <summary>The controller's first frame: the services start in their fixed order.</summary>
    public void Start() => Startup.Start();

    public IEnumerator DelayForInitializeAd() => Startup.DelayForInitializeAd();

    public IEnumerator DelayForOffline() => Startup.DelayForOffline();

    public IEnumerator DelayForOtherAdsPlaces() => Startup.DelayForOtherAdsPlaces();

    public void HandleInitCompleteAction(AdInitStatus initstatus) => Startup.HandleInitCompleteAction(initstatus);

    public void OnInitComplete() => Startup.OnInitComplete();

    public void OnApplicationQuit() => Startup.OnApplicationQuit();

    public void Load() => Loading.Load();

    public void PartiallyLoad() => Loading.PartiallyLoad();

    public void LoadAll() => Loading.LoadAll();

    public void LoadGameData() => Loading.LoadGameData();

    public IEnumerator WaitForRemoteConfig() => Loading.WaitForRemoteConfig();

    public void Offline() => Loading.Offline();

    public void OfflineForAd() => Loading.OfflineForAd();

    public void CheckNewDay() => Loading.CheckNewDay();

    /// <summary>The frame callback: the periodic update.</summary>
    public void OnFrame(float deltaTime) => Update.OnFrame(deltaTime);

    public void UpdateEveryQuarterSecond() => Update.UpdateEveryQuarterSecond();

    public void UpdateEverySecond() => Update.UpdateEverySecond();

    /// <summary>Plays the crystal counter's bump.</summary>
    public void AnimateCrystals() => gui.AnimateCrystals();
}

using Bloomquay.Engine;
using Bloomquay.Engine.Failures;
using Bloomquay.Features.Bee;
using Bloomquay.Features.Boosters;
using Bloomquay.Features.DailyBonus;
using Bloomquay.Features.Floors;
using Bloomquay.Features.FlowerList;
using Bloomquay.Features.LevelUp;
using Bloomquay.Features.Planting;
using Bloomquay.Features.Quests;
using Bloomquay.Features.Settings;
using Bloomquay.Features.Store;
using Bloomquay.Features.Tutorial;
using Bloomquay.Game.Cheats;
using Bloomquay.Game.Offline;
using Bloomquay.Game.Reports;
using Bloomquay.Persistence;
using Bloomquay.Persistence.Remote;
using Bloomquay.Platform;
using Bloomquay.Services.Ads;
using Bloomquay.Services.Analytics;
using Bloomquay.Services.Store;
using Bloomquay.State;
using Bloomquay.Ui;
using Bloomquay.Ui.Small;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Game;

/// <summary>
/// The one composition root: builds the services, the scene and the controllers in a fixed
/// order on an engine that a host (window, headless, tests) drives, and hands each what it uses.
/// A new root replaces every static of the previous one, so each run starts from a clean game.
/// </summary>
public sealed class GameRoot
{
    private readonly DrivenFeatures features;

    private GameRoot(EngineLoop engine, GamePlatform platform)
    {
        Engine = engine;
        Platform = platform;

        // Statics of any previous game, then the process-wide services of this one.
        GameStatics.Reset();
        GameStatics.Install(platform);
        GameTexts.Use(SettingsController.StartLanguage(platform.RequestedLanguage, platform.Preferences, platform.SystemLocale));
        Holder = new GameDataHolder();
        // The player's wishes for motion and text size hold from the first frame on.
        Access = new AccessibilitySettings(platform.Preferences);
        engine.UsePreferences(Access, Access);

        // The scene and the shell of the game; the rearrange mode comes first, as the display, the buttons and the pots share it.
        Scene = new GameScene(engine.Root);
        Dialogs = new DialogsController { DeveloperMode = platform.Settings.DeveloperMode };
        engine.Root.BackKeyHandler = Dialogs.Back;
        var rearrange = new RearrangeMode();
        var info = new InfoController(Dialogs);
        Persist = new PersistData(platform.DataDirectory, platform.Storage, platform.Notifications, engine.Scheduler, Holder, info.ShowMessage, platform.Writes)
        {
            TimeServerAddress = platform.Settings.TimeServerAddress,
            TimeServerWaitSeconds = platform.Settings.TimeServerWaitSeconds,
        };
        var screens = new AdvertScreens(Dialogs);
        var ads = AdController.Start(platform.Advertising, engine, platform.Attribution, platform.Settings, Holder, Persist, screens);
        Gui = new GUIController(engine.Root, engine.Scheduler, Dialogs, ads, () => rearrange.DragAndDropEnabled);
        Scene.AddDialogLayer();
        Scene.AddTabScrim(Dialogs);
        Remote = new RemoteConfig(platform.Http, engine.Scheduler, SaveAndReload);
        var sounds = new GameSounds(engine.Sounds);
        var startup = new ServiceStartup(platform, engine, ads, Holder);

        // The shell's own dialogs.
        var quit = new EngineAppQuit(engine);
        Scene.AddDialog(Dialogs, new ExitController(startup.OnApplicationQuit, Persist.Save, quit));
        Scene.AddDialog(Dialogs, new RateGameController(platform.AddressOpener, platform.Settings.GameStorePageAddress));
        Scene.AddDialog(Dialogs, new MoreGamesController(platform.AddressOpener, platform.Settings.OtherGameStorePageAddress));
        Scene.AddDialog(Dialogs, new RequestPushesController());
        Scene.AddDialog(Dialogs, info);
        Scene.AddDialog(Dialogs, new LoadingController(ads.CancelLoading, () => engine.IsCovered));
        Scene.AddDialog(Dialogs, new KeyListController());
        var spending = new SpendCrystalsController(Dialogs, Access);
        Scene.AddDialog(Dialogs, spending);

        features = AddFeatures(rearrange, sounds, ads, screens, spending);
        GameTexts.Changed += RefreshTexts;
        if (platform.ReportNotice is { } report) OfferReportNotice(report);

        // Every dialog type has its panel; features replace the plain ones with their own above.
        foreach (var type in Enum.GetValues<DialogTypes>())
        {
            if (type != DialogTypes.None && Dialogs.GetDialog(type) is null) Scene.AddDialog(Dialogs, new Dialog(type));
        }

        Game = ComposeGameController(rearrange, sounds, ads, startup, info.ShowMessage);
        Persist.HandOverTo(Game);
        ConnectTutorial(features.Tutorial);
        BalanceFeedback.CrystalsGained = Game.AnimateCrystals;

        // Frames, lifecycle, and the splash that starts the main scene. A jump of the clock is
        // seen before the frame's game work, which then runs on the reloaded game.
        var lifecycle = new AppLifecycle(Persist, Game, ads.Clean);
        engine.AddFrameListener(new ClockJump(engine, lifecycle.OnClockJump));
        engine.AddFrameListener(Game);
        engine.AddFrameListener(Dialogs);
        engine.AddFrameListener(new Shortcuts(engine, Dialogs, Gui, platform.Screen));
        if (platform.Settings.DeveloperMode) engine.AddFrameListener(new CheatsKey(engine, Dialogs));
        if (platform.Settings.DeveloperMode) engine.AddFrameListener(new FailureDrill(engine));
        engine.PauseChanged += lifecycle.OnPause;
        engine.FocusChanged += lifecycle.OnFocus;
        engine.Quitting += lifecycle.OnQuit;
        new SplashController(engine.Scheduler, StartMainScene).Start();
    }

    public EngineLoop Engine { get; }

    public GamePlatform Platform { get; }

    public GameDataHolder Holder { get; }

    /// <summary>Reduce motion, ask before spending crystals, larger text: kept in the preferences.</summary>
    public AccessibilitySettings Access { get; }

    public GameScene Scene { get; }

    public DialogsController Dialogs { get; }

    public GUIController Gui { get; }

    public PersistData Persist { get; }

    public RemoteConfig Remote { get; }

    public GameController Game { get; }

    /// <summary>Builds a new game on the engine; everything of a previous game is forgotten.</summary>
    public static GameRoot Start(EngineLoop engine, GamePlatform platform) => new(engine, platform);

    /// <summary>
    /// Hands the tutorial to what drives its hints: the periodic update. The root connects the
    /// game's own tutorial once it is built; a test may put another in its place.
    /// </summary>
    internal void ConnectTutorial(ITutorialSteps tutorial)
    {
        Game.Update.UseTutorial(tutorial);
        Dialogs.ConnectPlayField(features.Floors, Game, tutorial);
    }

    /// <summary>
    /// The feature controllers, one line each, in this order (floors first: they go under the
    /// display). Each registers its dialog and what its main-screen button does beyond opening it.
    /// </summary>
    private DrivenFeatures AddFeatures(IRearrangeMode rearrange, GameSounds sounds, AdController ads, IAdvertScreens screens, ICrystalSpending spending)
    {
        var engine = Engine;
        var platform = Platform;
        var feedback = new PlayFieldFeedback(engine, platform.Vibration, sounds);
        var growthBoost = new GrowthBoost(ads);
        var floors = new FloorsController(engine, Scene,
            new PlayFieldLinks(feedback, Gui, Dialogs, rearrange, growthBoost, platform.Settings.DeveloperMode), Dialogs);
        var planting = new GetPlantController(Dialogs, floors);
        var plants = new PlantsController(engine, Gui, feedback, growthBoost, planting, Dialogs, Dialogs, floors);
        Scene.AddDialog(Dialogs, plants);
        Dialogs.RegisterButtonAction(DialogTypes.Plants, plants.PrepareForTab);
        Scene.AddDialog(Dialogs, planting);
        var box = new BoxController(engine, feedback, Dialogs, rearrange, planting);
        Scene.AddDialog(Dialogs, box);
        Dialogs.RegisterButtonAction(DialogTypes.Box, box.Load);
        var sales = new StorePurchases(platform.Purchases, engine.Scheduler, platform.Attribution, platform.Social, screens, Persist);
        Scene.AddDialog(Dialogs, new StoreController(sales, engine.Tweens, Gui, Dialogs, sounds.Click));
        Scene.AddDialog(Dialogs, new OfflineController(engine, Gui, ads));
        var newLevel = new NewLevelController(engine, Gui, ads, ads, Persist);
        Scene.AddDialog(Dialogs, newLevel);
        Dialogs.RegisterButtonAction(DialogTypes.NewLevel, newLevel.Setup);
        var boosters = new BoostersController(engine, Scene, Gui, Dialogs, ads, Persist, Dialogs.StoreClick, spending);
        Scene.AddDialog(Dialogs, boosters);
        Dialogs.RegisterButtonAction(DialogTypes.Boosters, () => boosters.UpdateView(false));
        Scene.AddDialog(Dialogs, new SettingsController(platform.Preferences, platform.Screen, platform.Clipboard, Holder, Persist, Persist, Persist, Access, Dialogs, Persist));
        var beeBonus = new BeeBonusController(engine, Gui, ads);
        Scene.AddDialog(Dialogs, beeBonus);
        engine.AddFrameListener(new BeeController(Gui.Root, beeBonus, Dialogs));
        Scene.AddDialog(Dialogs, new DailyBonusController(Persist));
        var quests = new QuestsController(Scene, rearrange, Dialogs);
        Holder.QuestCompleted += quest =>
        {
            Analytics.ReportQuestComplete(quest);
            quests.Celebrate(quest);
        };
        var tutorial = new TutorialController(Scene, Gui, new TutorialTargets(floors, plants), Dialogs);
        Scene.AddDialog(Dialogs, new Cheats.Cheats(Remote, Dialogs, ads, Persist.RemoveSaves));
        return new DrivenFeatures(floors, plants, boosters, tutorial);
    }

    /// <summary>The game controller, composed of its start-up timeline, its loading and its periodic update.</summary>
    private GameController ComposeGameController(IRearrangeMode rearrange, GameSounds sounds,
        AdController ads, ServiceStartup startup, Action<string> tell)
    {
        var update = new PeriodicUpdate(Dialogs, Gui, sounds, Persist, features.Floors.UpdateView,
            () => features.Boosters.UpdateView(false), ads.GetDebugInfo);
        var playField = new PlayFieldLoad(features.FlowerList.Load, features.Floors.Load, Gui);
        var loading = new GameLoading(Remote, Engine, Platform.Preferences, Holder, playField, new OfflineEarnings(Dialogs, Persist),
            Persist, tell, ads);
        return new GameController(Gui, Remote, sounds, Engine.Pictures, rearrange, startup, loading, update);
    }

    /// <summary>The main scene starts: the loader reads the save while the services start on their timeline.</summary>
    private void StartMainScene()
    {
        Persist.Start();
        Game.Start();
    }

    /// <summary>After a change of language, the views that build their texts from the record show them in it.</summary>
    private void RefreshTexts()
    {
        if (!Holder.dataLoaded) return;
        Gui.UpdateView();
        features.Floors.UpdateView();
        features.FlowerList.UpdateView();
        features.Boosters.UpdateView(false);
    }

    /// <summary>The crash report the player has not been told of: its notice, queued once the record has loaded.</summary>
    private void OfferReportNotice(IReportNotice report)
    {
        var notice = new ReportNoticeController(report, Platform.Clipboard);
        Scene.AddDialog(Dialogs, notice);
        ReportNoticeOffer.Start(Engine.Scheduler, notice, Dialogs, () => Holder.dataLoaded);
    }

    private void SaveAndReload()
    {
        Persist.Save();
        Persist.Load();
    }
}

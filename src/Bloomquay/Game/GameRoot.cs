using Bloomquay.Engine;
using Bloomquay.Engine.Failures;
using Bloomquay.Features.Bee;
using Bloomquay.Features.Boosters;
using Bloomquay.Features.DailyBonus;
using Bloomquay.Features.Floors;
using Bloomquay.Features.FlowerList;
using Bloomquay.Features.LevelUp;
using Bloomquay.Features.Planting;
using Bloomquay.Features.Settings;
using Bloomquay.Features.Quests;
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

namespace Bloomquay.Game;

/// <summary>
/// The one composition root: builds the services, the scene and the controllers in a fixed
/// order on an engine that a host (window, headless, tests) drives. A new root replaces every
/// static of the previous one, so each run starts from a clean game.
/// </summary>
public sealed class GameRoot
{
    private GameRoot(EngineLoop engine, GamePlatform platform)
    {
        Engine = engine;
        Platform = platform;

        // Statics of any previous game, then the process-wide services of this one.
        GameStatics.Reset();
        GameStatics.Install(platform);
        Holder = new GameDataHolder();

        // The scene and the shell of the game.
        Scene = new GameScene(engine.Root);
        Dialogs = new DialogsController { DeveloperMode = platform.Settings.DeveloperMode };
        engine.Root.BackKeyHandler = Dialogs.Back;
        Gui = new GUIController(engine.Root, engine.Scheduler, () => Game?.DragAndDropEnabled ?? false);
        Scene.AddDialogLayer();
        Scene.AddTabScrim(Dialogs);
        Persist = new PersistData(platform.DataDirectory, platform.Storage, platform.Notifications, engine.Scheduler, platform.Writes)
        {
            TimeServerAddress = platform.Settings.TimeServerAddress,
            TimeServerWaitSeconds = platform.Settings.TimeServerWaitSeconds,
        };
        Remote = new RemoteConfig(platform.Http, engine.Scheduler, SaveAndReload);
        Game = new GameController(platform, engine, Gui, Remote, new GameSounds(engine.Sounds));
        Persist.GameController = Game;
        Persist.Tell = InfoController.ShowMessage;
        BalanceFeedback.CrystalsGained = Game.AnimateCrystals;

        // The shell's own dialogs.
        var quit = new EngineAppQuit(engine);
        Scene.AddDialog(Dialogs, new ExitController(Game.OnApplicationQuit, Persist.Save, quit));
        Scene.AddDialog(Dialogs, new RateGameController(platform.AddressOpener, platform.Settings.GameStorePageAddress));
        Scene.AddDialog(Dialogs, new MoreGamesController(platform.AddressOpener, platform.Settings.OtherGameStorePageAddress));
        Scene.AddDialog(Dialogs, new RequestPushesController());
        Scene.AddDialog(Dialogs, new InfoController());
        var loading = new LoadingContoller();
        Scene.AddDialog(Dialogs, loading);

        // Feature controllers: one line each, in this order (floors first: they go under the display).
        // Each registers its dialog and what its main-screen button does beyond opening it.
        var floors = new FloorsController(engine, Scene, Gui, platform.Vibration);
        Dialogs.Floors = floors;
        AdController.Start(platform.Advertising, engine, platform.Attribution, platform.Settings);
        var plants = new PlantsController(engine, Gui, platform.Vibration);
        Scene.AddDialog(Dialogs, plants);
        Dialogs.RegisterButtonAction(DialogTypes.Plants, plants.PrepareForTab);
        Scene.AddDialog(Dialogs, new GetPlantController { Planted = plants.UpdateView });
        var box = new BoxController(engine, platform.Vibration);
        Scene.AddDialog(Dialogs, box);
        Dialogs.RegisterButtonAction(DialogTypes.Box, box.Load);
        Scene.AddDialog(Dialogs, new StoreController(platform.Purchases, engine.Scheduler, engine.Tweens, Gui, platform.Attribution, platform.Social, Game.click));
        Scene.AddDialog(Dialogs, new OfflineController(engine, Gui));
        Game.offlineEarnings = new OfflineEarnings();
        var newLevel = new NewLevelController(engine, Gui);
        Scene.AddDialog(Dialogs, newLevel);
        Dialogs.RegisterButtonAction(DialogTypes.NewLevel, newLevel.Setup);
        var boosters = new BoostersController(engine, Scene, Gui);
        Scene.AddDialog(Dialogs, boosters);
        Dialogs.RegisterButtonAction(DialogTypes.Boosters, () => boosters.UpdateView(false));
        Scene.AddDialog(Dialogs, new SettingsController(platform.Preferences, platform.Screen, platform.Clipboard));
        var beeBonus = new BeeBonusController(engine, Gui);
        Scene.AddDialog(Dialogs, beeBonus);
        engine.AddFrameListener(new BeeController(Gui.Root, beeBonus));
        Scene.AddDialog(Dialogs, new DailyBonusController());
        var quests = new QuestsController(Scene);
        Holder.QuestCompleted = quest =>
        {
            Analytics.ReportQuestComplete(quest);
            quests.Celebrate(quest);
        };
        Game.tutorial = new TutorialController(Scene, Gui, new TutorialTargets(floors, plants));
        Scene.AddDialog(Dialogs, new Cheats.Cheats(Remote));

        if (AdController.instance is { } ads) loading.CancelPending = ads.CancelLoading;
        if (platform.ReportNotice is { } report) OfferReportNotice(report);

        // Every dialog type has its panel; features replace the plain ones with their own above.
        foreach (var type in Enum.GetValues<DialogTypes>())
        {
            if (type != DialogTypes.None && Dialogs.GetDialog(type) is null) Scene.AddDialog(Dialogs, new Dialog(type));
        }

        // Frames, lifecycle, and the splash that starts the main scene.
        engine.AddFrameListener(Game);
        engine.AddFrameListener(Dialogs);
        engine.AddFrameListener(new Shortcuts(engine, Dialogs, Gui, platform.Screen));
        if (platform.Settings.DeveloperMode) engine.AddFrameListener(new CheatsKey(engine, Dialogs));
        if (platform.Settings.DeveloperMode) engine.AddFrameListener(new FailureDrill(engine));
        var lifecycle = new AppLifecycle(Persist, Game);
        engine.PauseChanged += lifecycle.OnPause;
        engine.FocusChanged += lifecycle.OnFocus;
        engine.Quitting += lifecycle.OnQuit;
        new SplashController(engine.Scheduler, StartMainScene).Start();
    }

    public EngineLoop Engine { get; }

    public GamePlatform Platform { get; }

    public GameDataHolder Holder { get; }

    public GameScene Scene { get; }

    public DialogsController Dialogs { get; }

    public GUIController Gui { get; }

    public PersistData Persist { get; }

    public RemoteConfig Remote { get; }

    public GameController Game { get; }

    /// <summary>Builds a new game on the engine; everything of a previous game is forgotten.</summary>
    public static GameRoot Start(EngineLoop engine, GamePlatform platform) => new(engine, platform);

    /// <summary>The main scene starts: the loader reads the save while the services start on their timeline.</summary>
    private void StartMainScene()
    {
        Persist.Start();
        Game.Start();
    }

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

using Bloomquay.Engine;
using Bloomquay.Engine.Media;
using Bloomquay.Engine.Scene;
using Bloomquay.Features.Store;
using Bloomquay.Game;
using Bloomquay.Persistence;
using Bloomquay.Platform;
using Bloomquay.Platform.Purchases.Desktop;
using Bloomquay.Services.Store;
using Bloomquay.Tests.Services.Ads;
using Bloomquay.Tests.State;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Features.Store;

/// <summary>
/// A new game with the heads-up display, the dialog queue, the waiting overlay and the store
/// dialog on the real desktop store, run frame by frame on the headless host.
/// </summary>
internal sealed class StoreFixture : IDisposable
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "bloomquay-shop-" + Guid.NewGuid().ToString("N"));

    public StoreFixture(DeploymentSettings? settings = null)
    {
        Settings = settings ?? new DeploymentSettings();
        GameLog.Use(Log);
        Host = new HeadlessHost(Game.Clock, Build);
    }

    public TestGame Game { get; } = new();

    public DeploymentSettings Settings { get; }

    public HeadlessHost Host { get; }

    public RecordingAttribution Attribution { get; } = new();

    public RecordingSocial Social { get; } = new();

    public RecordingDebugLog Log { get; } = new();

    public DialogsController Dialogs { get; private set; } = null!;

    public LoadingController Loading { get; private set; } = null!;

    public DesktopStore Purchases { get; private set; } = null!;

    public StorePurchases Sales { get; private set; } = null!;

    public StoreController Store { get; private set; } = null!;

    public string[] Costs => Store.Rows.Select(row => row.Cost.Text).ToArray();

    public string[] EventNames => Game.SecondAnalytics.Events.Select(sent => sent.Name).ToArray();

    private void Build(EngineLoop engine)
    {
        var scene = new GameScene(engine.Root);
        Dialogs = new DialogsController();
        engine.Root.BackKeyHandler = Dialogs.Back;
        var gui = new GUIController(engine.Root, engine.Scheduler, Dialogs, null, () => false);
        scene.AddDialogLayer();
        // No advert waits behind the store's overlay: its cancel only closes it.
        Loading = new LoadingController(() => { }, () => engine.IsCovered);
        scene.AddDialog(Dialogs, Loading);
        engine.AddFrameListener(Dialogs);
        Purchases = new DesktopStore(engine, Settings, dataDirectory, Game.Clock);
        var persist = new PersistData(new DataDirectory(dataDirectory), new LocalFileStorage(), new FileNotificationService(Path.Combine(dataDirectory, "notifications.json")),
            engine.Scheduler, Game.Holder, _ => { });
        Sales = new StorePurchases(Purchases, engine.Scheduler, Attribution, Social, new AdvertScreens(Dialogs), persist);
        Store = new StoreController(Sales, engine.Tweens, gui, Dialogs, new SilentSoundSource(GameSounds.ClickClip));
        scene.AddDialog(Dialogs, Store);
    }

    /// <summary>Lets the store start and answer.</summary>
    public void StartStore() => Host.RunSeconds(Settings.StoreInitDelaySeconds + 0.3);

    /// <summary>Opens the store from its tab and lets the panel slide in.</summary>
    public void Open()
    {
        Dialogs.StoreClick();
        Host.RunSeconds(0.4);
    }

    /// <summary>The row's Buy button, then Buy or Cancel on the purchase sheet.</summary>
    public void Buy(int row, bool confirm = true)
    {
        Tap(Store.Rows[row].Buy);
        (confirm ? Purchases.Sheet.BuyButton : Purchases.Sheet.CancelButton).Click();
        Host.RunFrame();
    }

    /// <summary>
    /// A player's tap: the click lands inside a frame, so the waiting overlay it queues is shown
    /// before the purchase sheet covers the game.
    /// </summary>
    public void Tap(Node button)
    {
        var result = Host.RunScript("tap " + button.Path);
        if (!result.Succeeded) throw new InvalidOperationException(result.Error);
    }

    public void Dispose()
    {
        Game.Dispose();
        if (Directory.Exists(dataDirectory)) Directory.Delete(dataDirectory, recursive: true);
    }
}

using Bloomquay.Engine;
using Bloomquay.Game;
using Bloomquay.Persistence;
using Bloomquay.Platform;
using Bloomquay.Platform.Ads.Desktop;
using Bloomquay.Services.Ads;
using Bloomquay.Tests.State;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Services.Ads;

/// <summary>
/// A new game with the dialog queue, the waiting overlay and the ad controller on the real
/// desktop ad network, run frame by frame on the headless host's simulated clock.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("bloomquay-adverts-").FullName;
    private readonly bool phone;

    /// <param name="phone">Showing an advert takes the app to the background, as on a phone.</param>
    public AdsFixture(DeploymentSettings? settings = null, bool phone = false)
    {
        Settings = settings ?? new DeploymentSettings();
        this.phone = phone;
        Host = new HeadlessHost(Game.Clock, Build);
    }

    public TestGame Game { get; } = new();

    public DeploymentSettings Settings { get; }

    public HeadlessHost Host { get; }

    public RecordingAttribution Attribution { get; } = new();

    public DialogsController Dialogs { get; private set; } = null!;

    public LoadingController Loading { get; private set; } = null!;

    public WaitingDialog Offline { get; private set; } = null!;

    public DesktopAdNetwork Network { get; private set; } = null!;

    public AdController Ads { get; private set; } = null!;

    public PersistData Persist { get; private set; } = null!;

    public AdOverlay Overlay => Network.Overlay;

    /// <summary>Subscribers of the reward heard so far.</summary>
    public int Rewards { get; private set; }

    public string[] EventNames => Game.SecondAnalytics.Events.Select(sent => sent.Name).ToArray();

    private void Build(EngineLoop engine)
    {
        var scene = new GameScene(engine.Root);
        Dialogs = new DialogsController();
        engine.Root.BackKeyHandler = Dialogs.Back;
        scene.AddDialogLayer();
        // The overlay's cancel reaches the controller made below, as the composition root's does.
        Loading = new LoadingController(() => Ads.CancelLoading(), () => engine.IsCovered);
        Offline = new WaitingDialog(DialogTypes.Offline);
        scene.AddDialog(Dialogs, Loading);
        scene.AddDialog(Dialogs, Offline);
        engine.AddFrameListener(Dialogs);
        Network = new DesktopAdNetwork(engine, Settings);
        Persist = new PersistData(new DataDirectory(dataDirectory), new LocalFileStorage(), new FileNotificationService(Path.Combine(dataDirectory, "notifications.json")),
            engine.Scheduler, Game.Holder, _ => { });
        Ads = AdController.Start(phone ? new PhoneAdvertising(Network) : Network, engine, Attribution, Settings, Game.Holder, Persist, new AdvertScreens(Dialogs));
    }

    /// <summary>Asks for an advert as a feature does: the request, then its reward handler.</summary>
    public void Request(AdPlaces place)
    {
        Ads.ShowRewardedFor(place);
        AdController.Reward += () => Rewards++;
    }

    /// <summary>Sets everything up and lets every advert load.</summary>
    public void LoadAll()
    {
        Ads.Initialize();
        Host.RunSeconds(Settings.AdLoadDelaySeconds + 0.2);
    }

    /// <summary>Watches the advert on screen to its end and closes it.</summary>
    public void WatchToEnd()
    {
        Host.RunSeconds(Settings.AdCountdownSeconds + 0.1);
        CloseAd();
    }

    public void CloseAd()
    {
        Overlay.CloseButton.Click();
        Host.RunFrames(2);
    }

    public void Dispose()
    {
        Game.Dispose();
        if (Directory.Exists(dataDirectory)) Directory.Delete(dataDirectory, recursive: true);
    }
}

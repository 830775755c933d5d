/*
 * Builds the boosters panel's widgets once and keeps them current. The constructor lays out eight
 * rows through BoosterRows, four to use boosters and four to upgrade them, and packs the widgets
 * of the two timed boosters into TimedRow records that the update and click code share. UpdateView
 * writes booster and timer state into the widgets; the use, skip and upgrade handlers change that
 * state, save, and call it with force. The first Show measures the panel and creates the row
 * scroller, so the resting position is not known before then.
 */
using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Persistence;
using Bloomquay.Services.Ads;
using Bloomquay.State;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Boosters;

/// <summary>
/// The boosters panel, the second tab: starts Rain and Fertilizer, sells the time skip, offers
/// the reload advert and upgrades the four boosters. Its update also ends the timed boosters'
/// runs, so the game loop calls it every quarter second whether the panel is open or not.
/// </summary>
public sealed partial class BoostersController : Dialog
{
    public const string BoostersPicture = "boosters_";

    /// <summary>
    /// A strip one unit high at the panel's top edge, which FloorCheck hands over as the point to
    /// keep a floor in view of.
    /// </summary>
    public readonly Node TopPoint;
    public readonly Node RainEffectObject;
    public readonly ButtonNode ReloadButton, RainButton, FertilizerButton, MoveTimeButton;
    public readonly PanelNode RainNotificationIcon, FertilizerNotificationIcon;
    public readonly TextNode MoveTimeOxygenAmount;
    public readonly ProgressBar RainProgressBar, FertilizerProgressBar, ReloadProgressBar;
    /// <summary>
    /// Only the bar's inner panel is kept, not a ProgressBar, because this bar shows no progress
    /// and its fill is set once in the constructor.
    /// </summary>
    public readonly PanelNode MoveTimeProgressBar;
    public readonly TextNode ReloadText, RainText, FertilizerText, MoveTimeText;
    public readonly ButtonNode PremiumUpgradeButton, OfflineUpgradeButton, RainUpgradeButton, FertilizerUpgradeButton;
    public readonly TextNode PremiumUpgradeText, OfflineUpgradeText, RainUpgradeText, FertilizerUpgradeText;
    public readonly TextNode PremiumLevelText, OfflineLevelText, RainLevelText, FertilizerLevelText;
    public readonly TextNode PremiumDescrText, OfflineDescrText, RainDescrText, FertilizerDescrText;
    public readonly Node NavBar;
    public readonly PanelNode Background;

    private readonly EngineLoop engine;
    private readonly ITabPanelHost host;
    private readonly IRewardedAdverts adverts;
    private readonly IGameSaving saving;
    private readonly Action openStore;
    private readonly ICrystalSpending spending;
    /// <summary>
    /// Also serve as identities: the update compares a row with Rain by reference to decide whether
    /// to switch the rain effect.
    /// </summary>
    private readonly TimedRow Rain, Fertilizer;
    /// <summary>
    /// The scrolling rows in panel order, handed to the RowScroller; the background, top point and
    /// header are left out and so stay put.
    /// </summary>
    private readonly List<Node> lines = new();
    /// <summary>
    /// Null until Measure runs in the first Show, since the height of the scrolling area depends on
    /// the size settled there.
    /// </summary>
    private RowScroller? scroll;
    /// <summary>
    /// Where the panel rests when open. Infinity marks it as not yet measured: Show tests X and
    /// calls Measure, which puts 0 there, so measuring happens once.
    /// </summary>
    private Vector2 defaultPosition = new(float.PositiveInfinity, float.PositiveInfinity);

    /// <param name="host">The dialog manager as a tab panel sees it: the shared size, no close while the floors scroll.</param>
    /// <param name="openStore">The store's tab, for a purchase the crystals do not cover.</param>
    /// <param name="spending">Where a purchase with crystals asks first, while the player wants it to.</param>
    public BoostersController(EngineLoop engine, GameScene scene, GUIController gui, ITabPanelHost host,
        IRewardedAdverts adverts, IGameSaving saving, Action openStore, ICrystalSpending spending)
        : base(DialogTypes.Boosters)
    {
        this.spending = spending;
        this.engine = engine;
        this.host = host;
        this.adverts = adverts;
        this.saving = saving;
        this.openStore = openStore;
        Color = Rgba.Transparent;
        BlocksPointer = false;
        // Top(8) is the lower edge of the last row, 64 + 8 × 75 = 664. The height is provisional:
        // Measure replaces it when the host gives a shared tab size.
        Size = new Vector2(Layout.CanvasWidth, BoosterRows.Top(8));
        // Starts just below the canvas, out of sight until the first show slides it in.
        Position = new Vector2(0, Layout.CanvasHeight);
        NavBar = gui.ButtonsGroup;
        CombinedDialogNavBar = gui.ButtonsGroup;

        ClipChildren = true;
        // Takes the taps that the panel node itself lets through. It is kept in a field because
        // Measure must resize it together with the panel.
        Background = Add(new PanelNode(nameof(Background), 0, 0, Size.X, Size.Y) { Color = Palette.TabBar, CornerRadius = 18, BlocksPointer = true });
        TopPoint = Add(new Node(nameof(TopPoint), 0, 0, Size.X, 1));

        var line = BoosterRows.Line(this, 0, Picture(1), TextKey.Rain);
        (RainProgressBar, RainText) = BoosterRows.Bar(line, nameof(RainProgressBar), nameof(RainText), Palette.TabButtonAlt);
        (RainButton, _) = BoosterRows.Button(line, nameof(RainButton), "Label", Palette.TabButtonAlt, null, TextKey.Start, RainBoosterClick);
        // Set 20 units in from the button's right edge, at 172 - 20 = 152, and 6 above its top, so
        // it sits on the corner. It is shown only while the booster is ready.
        RainNotificationIcon = Widgets.Badge(RainButton, nameof(RainNotificationIcon), BoosterRows.ButtonWidth - 20, -6);

        line = BoosterRows.Line(this, 1, Picture(4), TextKey.Fertilizer);
        (FertilizerProgressBar, FertilizerText) = BoosterRows.Bar(line, nameof(FertilizerProgressBar), nameof(FertilizerText), Palette.Positive);
        (FertilizerButton, _) = BoosterRows.Button(line, nameof(FertilizerButton), "Label", Palette.Positive, null, TextKey.Start, FertilizerBoosterClick);
        FertilizerNotificationIcon = Widgets.Badge(FertilizerButton, nameof(FertilizerNotificationIcon), BoosterRows.ButtonWidth - 20, -6);

        line = BoosterRows.Line(this, 2, Picture(3), TextKey.TimeSkip);
        var (skipBar, skipText) = BoosterRows.Bar(line, nameof(MoveTimeProgressBar), nameof(MoveTimeOxygenAmount), Palette.Oxygen);
        MoveTimeProgressBar = (PanelNode)skipBar.content;
        // No update method touches this bar again, so it stays full behind the oxygen amount.
        skipBar.Progress = 1;
        MoveTimeOxygenAmount = skipText;
        MoveTimeOxygenAmount.Color = Palette.DarkText;
        (MoveTimeButton, MoveTimeText) = BoosterRows.Button(line, nameof(MoveTimeButton), nameof(MoveTimeText), Palette.TabButtonStore, HudPictures.Crystal, null, MoveTimeBoosterClick);

        line = BoosterRows.Line(this, 3, HudPictures.Video, TextKey.Reload);
        (ReloadProgressBar, ReloadText) = BoosterRows.Bar(line, nameof(ReloadProgressBar), nameof(ReloadText), Palette.Gold);
        (ReloadButton, _) = BoosterRows.Button(line, nameof(ReloadButton), "Label", Palette.Gold, HudPictures.Video, TextKey.Watch, ReloadBoostersClick);

        line = BoosterRows.Line(this, 4, Picture(0), TextKey.Premium);
        (PremiumLevelText, PremiumDescrText) = BoosterRows.Details(line, nameof(PremiumLevelText), nameof(PremiumDescrText));
        (PremiumUpgradeButton, PremiumUpgradeText) = BoosterRows.Button(line, nameof(PremiumUpgradeButton), nameof(PremiumUpgradeText), Palette.TabButtonStore, HudPictures.Crystal, null, PremiumUpgradeClick);

        line = BoosterRows.Line(this, 5, Picture(2), TextKey.Offline);
        (OfflineLevelText, OfflineDescrText) = BoosterRows.Details(line, nameof(OfflineLevelText), nameof(OfflineDescrText));
        (OfflineUpgradeButton, OfflineUpgradeText) = UpgradeButton(line, nameof(OfflineUpgradeButton), nameof(OfflineUpgradeText), OfflineUpgradeClick);

        line = BoosterRows.Line(this, 6, Picture(1), TextKey.Rain);
        (RainLevelText, RainDescrText) = BoosterRows.Details(line, nameof(RainLevelText), nameof(RainDescrText));
        (RainUpgradeButton, RainUpgradeText) = UpgradeButton(line, nameof(RainUpgradeButton), nameof(RainUpgradeText), RainBoosterUpgradeClick);

        line = BoosterRows.Line(this, 7, Picture(4), TextKey.Fertilizer);
        (FertilizerLevelText, FertilizerDescrText) = BoosterRows.Details(line, nameof(FertilizerLevelText), nameof(FertilizerDescrText));
        (FertilizerUpgradeButton, FertilizerUpgradeText) = UpgradeButton(line, nameof(FertilizerUpgradeButton), nameof(FertilizerUpgradeText), FertilizerBoosterUpgradeClick);

        // Built after the rows because the record takes the widgets themselves, which would still
        // be null earlier. The booster goes in as a getter, so it is looked up at each use instead
        // of being held from construction.
        Rain = new TimedRow(Booster.GetBoosterRainRef, "rain", RainButton, RainNotificationIcon, RainText, RainProgressBar,
            RainUpgradeButton, RainUpgradeText, RainLevelText, RainDescrText, RainDescription);
        Fertilizer = new TimedRow(Booster.GetBoosterFertilizerRef, "fertilizer", FertilizerButton, FertilizerNotificationIcon, FertilizerText, FertilizerProgressBar,
            FertilizerUpgradeButton, FertilizerUpgradeText, FertilizerLevelText, FertilizerDescrText, FertilizerDescription);

        // BoosterRows.Line marks its nodes with OmitFromPaths, and that mark is what finds them
        // here. A row added to the panel after this loop would not scroll with the others.
        for (int i = 0; i < ChildCount; i++)
        {
            if (GetChild(i).OmitFromPaths) lines.Add(GetChild(i));
        }
        // Added after the rows so that it lies over them, and they pass behind it as they scroll
        // up. It blocks the pointer so that a covered button is not tapped through it.
        var header = Add(new PanelNode("Header", 0, 0, Size.X, BoosterRows.HeaderHeight) { Color = Palette.TabBar, CornerRadius = 18, BlocksPointer = true });
        header.Add(new PanelNode("Edge", 0, BoosterRows.HeaderHeight - 4, Size.X, 4) { Color = Palette.TabBarEdge, BlocksPointer = false });
        Widgets.Text(header, "Title", new Rect(0, 0, Size.X, BoosterRows.HeaderHeight - 4), 32, Palette.DarkText, TextKey.Boosters);

        // Over the building, under the display and the dialogs.
        RainEffectObject = RainEffect.Build(scene.Screen, GameScene.FloorsArea, engine.Random);
        // Taking the index of the gui's root means the gui must already be in the scene. The
        // effect hangs on the screen and not on this panel, so it goes on after the panel closes.
        RainEffectObject.SetSiblingIndex(gui.Root.SiblingIndex);
    }

    public Node? CombinedDialogNavBar { get; }

    /// <summary>
    /// Passed to TabPanelSlide.RaiseTab on each show, so a change takes effect the next time the
    /// panel opens.
    /// </summary>
    public Rgba[] TabsColors { get; set; } = [Palette.TabButton, Palette.TabButtonStore, Palette.TabButtonAlt];

    /// <summary>Whether the next show scrolls the floor nearest the panel's top edge into view even when it is not floor 1.</summary>
    public bool NeedScrollToPlant { get; private set; }

    /// <summary>
    /// Ends finished runs and refreshes the timed boosters' rows, then, when forced or while the
    /// panel is shown, the other rows.
    /// </summary>
    public void UpdateView(bool force)
    {
        // Show and the click handlers force a refresh so that the result is seen at once; a
        // periodic call can pass false and leave a closed panel's widgets alone.
        bool refresh = force || IsShown;
        // The timed rows are called even without a refresh, because they end finished runs; the
        // rows after the return only draw.
        UpdateTimedBooster(Fertilizer, refresh);
        UpdateTimedBooster(Rain, refresh);
        if (!refresh) return;
        UpdateMoveTime();
        UpdateReload();
        UpdatePremium();
        UpdateOffline();
    }

    /// <summary>
    /// Picture(3), for example, gives "boosters_3".
    /// </summary>
    private static string Picture(int index) => BoostersPicture + index;

    /// <summary>
    /// For upgrades paid in oxygen. The label gets no text key because UpdateUpgradeButton fills in
    /// the price, the free offer or the maxed text. Premium is paid in crystals and builds its
    /// button directly.
    /// </summary>
    private (ButtonNode, TextNode) UpgradeButton(Node line, string name, string labelName, Action onClick) =>
        BoosterRows.Button(line, name, labelName, Palette.Positive, HudPictures.Oxygen, null, onClick);
}

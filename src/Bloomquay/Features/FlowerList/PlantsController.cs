using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Media;
using Bloomquay.Engine.Scene;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Features.Floors;
using Bloomquay.Features.Planting;
using Bloomquay.State;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.FlowerList;

/// <summary>
/// The flower list: a panel that slides up over the floors with one row per catalogue flower,
/// where flowers are bought, planted and upgraded.
/// </summary>
public sealed partial class PlantsController : Dialog
{
    public const float HeaderHeight = 56;

    /// <summary>How long the list stays open after the tutorial's upgrade, so the row's new level is seen.</summary>
    public const float UpgradeShownSeconds = 1.2f;

    public readonly RowScroller scroll;
    public readonly Node PlantList;
    public readonly Node TopPoint;
    public readonly Node NavBar;
    public readonly PanelNode Background;
    public readonly float diffQuarter = 0.25f;

    private readonly EngineLoop engine;
    private readonly GUIController gui;
    private readonly ITabPanelHost host;
    private readonly List<PlantController> rows = new();
    private readonly List<Node> rowNodes = new();
    private Vector2 defaultPosition = new(float.PositiveInfinity, float.PositiveInfinity);
    private Vector2 defaultPositionMGB = new(float.PositiveInfinity, float.PositiveInfinity);
    private Vector2 defaultPositionINF = new(float.PositiveInfinity, float.PositiveInfinity);
    private float nextUpdateInQuarterSecond;
    private Sequence? closeOnceShown;

    /// <param name="host">The dialog manager as a tab panel sees it: no close while the floors scroll under the list.</param>
    public PlantsController(EngineLoop engine, GUIController gui, PlayFieldFeedback feedback, GrowthBoost growthBoost,
        GetPlantController planting, IDialogQueue dialogs, ITabPanelHost host, IBuilding building)
        : base(DialogTypes.Plants)
    {
        this.engine = engine;
        this.gui = gui;
        this.host = host;
        Feedback = feedback;
        GrowthBoost = growthBoost;
        Planting = planting;
        Dialogs = dialogs;
        Building = building;
        // A flower went into a pot: the rows show it at once.
        planting.Planted += UpdateView;
        Color = Rgba.Transparent;
        BlocksPointer = false;
        ClipChildren = true;
        Size = new Vector2(Layout.CanvasWidth, HeaderHeight);
        Position = new Vector2(0, TabPanelSlide.HiddenY);
        PlantList = this;
        Background = Add(new PanelNode(nameof(Background), 0, 0, Layout.CanvasWidth, HeaderHeight) { Color = Palette.TabBar, CornerRadius = 18 });
        NavBar = gui.ButtonsGroup;
        CombinedDialogNavBar = gui.ButtonsGroup;
        scroll = new RowScroller(this, rowNodes, HeaderHeight, Constants.PlantsInDialogVisible * PlantRowParts.Height);
        var header = Add(new PanelNode("Header", 0, 0, Layout.CanvasWidth, HeaderHeight) { Color = Palette.TabBar, CornerRadius = 18 });
        header.Add(new PanelNode("Edge", 0, HeaderHeight - 4, Layout.CanvasWidth, 4) { Color = Palette.TabBarEdge, BlocksPointer = false });
        header.Add(GameTexts.Bind(new TextNode("Title", 0, 0, Layout.CanvasWidth, HeaderHeight - 4) { FontSize = 32, Color = Palette.DarkText }, TextKey.Flowers));
        TopPoint = Add(new Node(nameof(TopPoint), 0, 0, Layout.CanvasWidth, 1));
    }

    public Node? CombinedDialogNavBar { get; }

    public Rgba[] TabsColors { get; set; } = [Palette.TabButtonAlt, Palette.TabButtonStore, Palette.TabButton];

    /// <summary>Whether the next show scrolls the floor of the pot last chosen into view.</summary>
    public bool NeedScrollToPlant { get; private set; } = true;

    public PlayFieldFeedback Feedback { get; }

    /// <summary>What a row asks for a growing flower.</summary>
    public GrowthBoost GrowthBoost { get; }

    /// <summary>What a row plants its flower with.</summary>
    public GetPlantController Planting { get; }

    /// <summary>Where a row explains that every pot is taken.</summary>
    public IDialogQueue Dialogs { get; }

    /// <summary>The building, kept in view above the list as its floors change.</summary>
    public IBuilding Building { get; }

    public IPictureAtlas Pictures => engine.Pictures;

    /// <summary>The rows, by catalogue key.</summary>
    public IReadOnlyList<PlantController> Rows => rows;

    /// <summary>The pot the player chose by tapping it empty; 0 when none.</summary>
    public int ClickedFloor => ClickedPot.ClickedFloor;

    /// <summary>
    /// Means something only while ClickedFloor is not 0.
    /// </summary>
    public int ClickedSlot => ClickedPot.ClickedSlot;

    public void SetClicked(int floor, int slot) => ClickedPot.Set(floor, slot);

    public void ClearClicked() => ClickedPot.Clear();

    /// <summary>Makes the rows once: one per catalogue flower, in key order.</summary>
    public void Load()
    {
        // Repeated calls add no duplicates, while a call that found no flowers may be followed by
        // one that does.
        if (rows.Count > 0) return;
        foreach (var (key, copies) in GameDataHolder.GameDataRef().Plants.OrderBy(entry => entry.Key))
        {
            // A key without copies gets no row; copies[^1] below would throw on an empty list.
            if (copies.Count == 0) continue;
            var row = new PlantController(this, copies[^1], key);
            rows.Add(row);
            rowNodes.Add(row.Root);
            Add(row.Root);
            // The header stays over the rows.
            row.Root.SetSiblingIndex(Background.SiblingIndex + 1);
        }
        scroll.ScrollTo(scroll.Offset);
    }

    /// <summary>Every row shows the newest copy of its flower.</summary>
    public void UpdateView()
    {
        var plants = GameDataHolder.GameDataRef().Plants;
        foreach (var row in rows)
        {
            // Planting appends a new copy, so the last one is the newest. A flower whose key is
            // gone or whose list is empty keeps the copy it showed before.
            if (plants.TryGetValue(row.Data.TablePosition, out var copies) && copies.Count > 0) row.Data = copies[^1];
            row.UpdateView();
        }
    }

    /// <summary>
    /// Closes the list a moment from now, unless the player closed it first; also when a dialog put
    /// in front of it hides it meanwhile, as the close at once did.
    /// </summary>
    public void CloseOnceTheUpgradeShows()
    {
        closeOnceShown?.Stop();
        closeOnceShown = engine.Scheduler.After(UpgradeShownSeconds, () =>
        {
            if (Dialogs.IsDialogInQueue(this)) Close();
        }, this);
    }

    /// <summary>The flower list's tab was pressed: fresh rows, and no scroll to the pot last chosen.</summary>
    public void PrepareForTab()
    {
        UpdateView();
        NeedScrollToPlant = false;
    }

    /// <summary>The panel's size: on the first measure, room for the visible rows under the header.</summary>
    public override Vector2 GetSize()
    {
        if (GameDataHolder.IsDataLoaded()) UpdateView();
        if (!float.IsPositiveInfinity(defaultPosition.X)) return Size;
        return new Vector2(Size.X, Size.Y + Constants.PlantsInDialogVisible * PlantRowParts.Height);
    }

    protected internal override bool OverridesFrameWork => true;

    protected internal override void OnFrame(float deltaTime)
    {
        base.OnFrame(deltaTime);
        if (!GameDataHolder.IsDataLoaded() || engine.Time < nextUpdateInQuarterSecond) return;
        // Counts from the present time, not from the last due time, so a long frame brings one
        // refresh and no burst: a refresh at 10.1 makes the next one due at 10.35.
        nextUpdateInQuarterSecond = (float)engine.Time + diffQuarter;
        UpdateView();
    }

    private static bool Unmeasured(Vector2 position) => float.IsPositiveInfinity(position.X);
}

using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Media;
using Bloomquay.Engine.Scene;
using Bloomquay.Features.Floors;
using Bloomquay.Game;
using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Features.FlowerList;

/// <summary>
/// The flower list: a panel that slides up over the floors with one row per catalogue flower,
/// where flowers are bought, planted and upgraded.
/// </summary>
public sealed partial class PlantsController : Dialog
{
    public const float HeaderHeight = 56;

    public Node? CombinedDialogNavBar;
    public Rgba[] TabsColors = [Palette.TabButtonAlt, Palette.TabButtonStore, Palette.TabButton];
    public readonly RowScroller scroll;
    public readonly Node PlantList;
    public readonly Node TopPoint;
    public readonly Node NavBar;
    public readonly PanelNode Background;
    public Vector2 defaultPosition = new(float.PositiveInfinity, float.PositiveInfinity);
    public Vector2 defaultPositionMGB = new(float.PositiveInfinity, float.PositiveInfinity);
    public Vector2 defaultPositionINF = new(float.PositiveInfinity, float.PositiveInfinity);
    public bool NeedScrollToPlant = true;
    public float nextUpdateInQuarterSecond;
    public readonly float diffQuarter = 0.25f;

    private readonly EngineLoop engine;
    private readonly GUIController gui;
    private readonly List<PlantController> rows = new();
    private readonly List<Node> rowNodes = new();

    public PlantsController(EngineLoop engine, GUIController gui, IVibration vibration)
        : base(DialogTypes.Plants)
    {
        this.engine = engine;
        this.gui = gui;
        Feedback = new PlayFieldFeedback(engine, vibration);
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
        header.Add(new TextNode("Title", 0, 0, Layout.CanvasWidth, HeaderHeight - 4, "Flowers") { FontSize = 32, Color = Palette.DarkText });
        TopPoint = Add(new Node(nameof(TopPoint), 0, 0, Layout.CanvasWidth, 1));
    }

    public PlayFieldFeedback Feedback { get; }

    public IPictureAtlas Pictures => engine.Pictures;

    /// <summary>The rows, by catalogue key.</summary>
    public IReadOnlyList<PlantController> Rows => rows;

    /// <summary>The pot the player chose by tapping it empty; 0 when none.</summary>
    public int ClickedFloor => ClickedPot.ClickedFloor;

    public int ClickedSlot => ClickedPot.ClickedSlot;

    public static PlantsController? Find() => DialogsController.instance?.GetDialog(DialogTypes.Plants) as PlantsController;

    public void SetClicked(int floor, int slot) => ClickedPot.Set(floor, slot);

    public void ClearClicked() => ClickedPot.Clear();

    /// <summary>Makes the rows once: one per catalogue flower, in key order.</summary>
    public void Load()
    {
        if (rows.Count > 0) return;
        foreach (var (key, copies) in GameDataHolder.GameDataRef().Plants.OrderBy(entry => entry.Key))
        {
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
            if (plants.TryGetValue(row.Data.TablePosition, out var copies) && copies.Count > 0) row.Data = copies[^1];
            row.UpdateView();
        }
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
        if (GameController.instance is not null && GameDataHolder.IsDataLoaded()) UpdateView();
        if (!float.IsPositiveInfinity(defaultPosition.X)) return Size;
        return new Vector2(Size.X, Size.Y + Constants.PlantsInDialogVisible * PlantRowParts.Height);
    }

    protected internal override bool OverridesFrameWork => true;

    protected internal override void OnFrame(float deltaTime)
    {
        base.OnFrame(deltaTime);
        if (!GameDataHolder.IsDataLoaded() || engine.Time < nextUpdateInQuarterSecond) return;
        nextUpdateInQuarterSecond = (float)engine.Time + diffQuarter;
        UpdateView();
    }

    private static bool Unmeasured(Vector2 position) => float.IsPositiveInfinity(position.X);
}

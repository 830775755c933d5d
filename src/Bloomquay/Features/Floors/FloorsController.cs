using Bloomquay.Engine;
using Bloomquay.Engine.Lists;
using Bloomquay.Engine.Scene;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Features.Floors;

/// <summary>
/// The building: a recycling list with one row per floor, the top floor in the top cell and floor 1
/// at the bottom, over the ground. Also runs the Rain booster's automatic taps.
/// </summary>
public sealed partial class FloorsController : IBuilding
{
    public const string NodeName = "Floors";

    public static FloorsController? instance { get; private set; }

    public readonly RecyclingList loopVerticalScrollRect;

    private readonly EngineLoop engine;
    private readonly IFloorScrollState floorScroll;
    private readonly RainTaps rain;
    private readonly RearrangeDrag drag;

    // What the game scroll under way still owes if another scroll replaces it (the list drops its callback then).
    private Action? scrollSuperseded;

    /// <param name="floorScroll">The dialog manager's flag of a scroll under way above the tab panels.</param>
    public FloorsController(EngineLoop engine, GameScene scene, PlayFieldLinks links, IFloorScrollState floorScroll)
    {
        instance ??= this;
        this.engine = engine;
        this.floorScroll = floorScroll;
        var gui = links.Gui;
        loopVerticalScrollRect = new RecyclingList(NodeName, GameScene.FloorsArea.X, GameScene.FloorsArea.Y, GameScene.FloorsArea.Width, GameScene.FloorsArea.Height, FloorParts.Height,
            () => NewRow(links), static (cell, index) => ((FloorController)cell).ScrollCellIndex(index))
        {
            PaddingTop = FloorParts.RoofHeight,
            PaddingBottom = FloorParts.GroundHeight,
        };
        scene.AddFloors(loopVerticalScrollRect);
        rain = new RainTaps(VisiblePot, gui, links.Dialogs);
        drag = new RearrangeDrag(engine, gui);
        gui.FloorsScrollingWanted += enabled => loopVerticalScrollRect.ScrollingEnabled = enabled;
        new FrameWork(loopVerticalScrollRect, rain);
    }

    /// <summary>Forgets the live building, so that a new composition root starts clean.</summary>
    internal static void ResetInstance() => instance = null;

    /// <summary>Builds the rows for the record and shows the ground floor at the bottom of the screen.</summary>
    public void Load()
    {
        var list = loopVerticalScrollRect;
        // Setting the count rebuilds the cells on screen; a return from a long time away starts
        // from the ground as a new game does.
        list.CellCount = Math.Max(0, Constants.FloorsCount);
        list.JumpToCell(list.CellCount - 1);
    }

    /// <summary>Refreshes the rows on screen.</summary>
    public void UpdateView() => loopVerticalScrollRect.RefreshCells();

    /// <summary>The rows the list holds now, top to bottom.</summary>
    public IEnumerable<FloorController> HeldRows()
    {
        for (int i = 0; i < loopVerticalScrollRect.HeldCellCount; i++)
        {
            yield return (FloorController)loopVerticalScrollRect.HeldCell(i);
        }
    }

    /// <summary>
    /// Scrolls a floor into view, centred, then calls back; should another scroll replace this
    /// one first, the callback runs then, so that what waits for the scroll is never dropped.
    /// </summary>
    public void ScrollToFloor(int floor, float speed, Action onComplete)
    {
        settling?.Kill();
        settling = null;
        FinishFloorScroll();
        ScrollBuilding(Constants.FloorsCount - floor, speed, ScrollAlign.Centre, onComplete, onComplete);
    }

    /// <summary>
    /// Ends a floor scroll under way at once: the glide to the nearest floor jumps to its end and
    /// the work waiting for a longer scroll runs now. A planting that starts meanwhile needs this.
    /// </summary>
    public void FinishFloorScroll()
    {
        var glide = nearing;
        nearing = null;
        glide?.Kill(complete: true);
        var undone = scrollSuperseded;
        scrollSuperseded = null;
        undone?.Invoke();
    }

    /// <summary>Starts a game scroll of the list; a scroll it replaces first does what it still owed.</summary>
    private void ScrollBuilding(int cell, float speed, ScrollAlign align, Action onComplete, Action onSuperseded)
    {
        var undone = scrollSuperseded;
        scrollSuperseded = null;
        undone?.Invoke();
        scrollSuperseded = onSuperseded;
        loopVerticalScrollRect.ScrollToCell(cell, speed, () =>
        {
            scrollSuperseded = null;
            onComplete();
        }, align);
    }

    /// <summary>The row on screen for a floor, or null.</summary>
    public FloorController? VisibleRow(int floor)
    {
        var cell = loopVerticalScrollRect.CellFor(Constants.FloorsCount - floor);
        return cell is FloorController row && row.Shown && row.Index == floor ? row : null;
    }

    private FloorController NewRow(PlayFieldLinks links)
    {
        var row = new FloorController(links);
        foreach (var pot in row.Pots) drag.Attach(pot);
        return row;
    }

    private PotController? VisiblePot(int floor, int slot)
    {
        var row = VisibleRow(floor);
        return row is not null && slot >= 1 && slot <= row.Pots.Length ? row.Pots[slot - 1] : null;
    }

    private sealed class FrameWork(Node node, RainTaps rain) : NodeBehaviour(node)
    {
        protected internal override void OnFrame(float deltaTime) => rain.Tick(deltaTime);
    }
}

using System.Globalization;
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Services.Analytics;
using Bloomquay.State;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Floors;

/// <summary>
/// One row of the building: an open floor with its four pots, or a locked one with its level
/// requirement or its price. Rows are reused for other floors as the list scrolls, so everything
/// is rebuilt from the record.
/// </summary>
public sealed class FloorController : Node
{
    private const int CheatsFloor = 10;

    public readonly PanelNode Locked;
    public readonly PanelNode Unlocked;
    public readonly ButtonNode UnlockButton;
    public readonly TextNode RequireText;
    public readonly TextNode UnlockText;
    public readonly ImageNode OxygenIcon;
    public readonly Node LockedIcon;
    public readonly TextNode UnlockPrice;
    public readonly TextNode UnlockLevel;
    public readonly TextNode UnlockedLevel;
    public readonly Node PrevBg;
    public readonly Node PrevBg2;
    public readonly Node PrevBg3;
    public readonly Node NextBg;
    public readonly ButtonNode Cheats;
    public readonly PotController[] Pots = new PotController[Plant.SlotsPerFloor];

    private readonly EngineLoop engine;
    private readonly PlayFieldLinks links;
    private readonly PotRefresh potRefresh;
    private readonly ProductivityCascade productivityCascade;
    private int textsFor = -1;
    private int? requiredFor;
    private double floorCost;

    public FloorController(PlayFieldLinks links)
        : base("Floor", 0, 0, FloorParts.Width, FloorParts.Height)
    {
        this.links = links;
        engine = links.Feedback.Engine;
        potRefresh = new PotRefresh(this);
        productivityCascade = new ProductivityCascade(this);
        Locked = Add(FloorParts.Locked());
        Unlocked = Add(FloorParts.Unlocked());
        // The floor number sits on the slab, clear of the pots' labels.
        var badge = Unlocked.Add(FloorParts.Panel("LevelBadge", new Rect(FloorParts.Width / 2 - 22, FloorParts.Height - 28, 44, 26), PlayFieldColors.FloorBadge, 8));
        UnlockedLevel = badge.Add(FloorParts.Text(nameof(UnlockedLevel), new Rect(0, 0, 44, 26), 20, Rgba.White));
        float gap = (FloorParts.Width - Plant.SlotsPerFloor * PotLayout.Width) / (Plant.SlotsPerFloor + 1);
        for (int i = 0; i < Pots.Length; i++)
        {
            Pots[i] = Add(new PotController(links, i + 1, gap + i * (PotLayout.Width + gap), FloorParts.Height - 28 - PotLayout.Height));
        }

        LockedIcon = Add(FloorParts.LockedIcon());
        UnlockLevel = Add(FloorParts.Text(nameof(UnlockLevel), new Rect(20, 20, 90, 70), 56, PlayFieldColors.LockedText));
        RequireText = Add(FloorParts.Text(nameof(RequireText), new Rect(0, 118, FloorParts.Width, 44), 32, PlayFieldColors.LockedText));
        (UnlockButton, UnlockText, OxygenIcon, UnlockPrice) = FloorParts.UnlockButton(FloorUnlockClick);
        Add(UnlockButton);

        (PrevBg, PrevBg2, PrevBg3) = FloorParts.Ground();
        Add(PrevBg);
        Add(PrevBg2);
        Add(PrevBg3);
        NextBg = Add(FloorParts.Roof());
        Cheats = Add(new ButtonNode(nameof(Cheats), FloorParts.Width - 96, 6, 84, 32));
        Cheats.Add(FloorParts.Panel("Face", new Rect(0, 0, 84, 32), Palette.Neutral, 10));
        Cheats.Add(FloorParts.Text("Label", new Rect(0, 0, 84, 32), 18, Rgba.White, "Cheats"));
        Cheats.AddClickListener(CheatsClick);
        ShownChanged += _ => StopRowWork();
    }

    /// <summary>The floor the row shows now.</summary>
    public int Index { get; private set; }

    /// <summary>The pots' yield labels are rising one after another.</summary>
    public bool coroRunning { get; set; }

    /// <summary>The list shows this row for cell <paramref name="idx"/>; the top cell is the top floor.</summary>
    public void ScrollCellIndex(int idx)
    {
        int index = Constants.FloorsCount - idx;
        if (index != Index)
        {
            Index = index;
            Name = "Floor" + index.ToString(CultureInfo.InvariantCulture);
            Rebind();
        }
        if (Index >= 0 && Index <= Constants.FloorsCount) UpdateView();
    }

    public void UpdateView()
    {
        var data = GameDataHolder.GameDataRef();
        WriteTexts();
        PrevBg.Shown = PrevBg2.Shown = PrevBg3.Shown = Index == 1;
        NextBg.Shown = Index == Constants.FloorsCount;
        // A developer panel that can wipe the save: players of a release build never see its button.
        Cheats.Shown = Index == CheatsFloor && links.DeveloperMode;

        var state = FloorLock.StateOf(data, Index);
        bool locked = state != FloorLockState.Unlocked;
        if (Locked.Shown != locked) Locked.Shown = locked;
        if (Unlocked.Shown == locked) Unlocked.Shown = !locked;
        foreach (var pot in Pots) pot.Shown = !locked;
        LockedIcon.Shown = UnlockLevel.Shown = locked;
        RequireText.Shown = state is FloorLockState.NeedsLevel;
        UnlockButton.Shown = state is FloorLockState.OffersUnlock or FloorLockState.AwaitsLowerFloor;
        UnlockButton.Interactable = state is FloorLockState.OffersUnlock;

        double cost = FloorLock.UnlockCost(Index) ?? 0;
        if (cost != floorCost) UnlockPrice.Text = MoneyFormat.Default(Math.Floor(cost));
        floorCost = cost;

        if (locked) return;
        engine.Scheduler.Restart(potRefresh, this);
        AnimateProductivity();
    }

    /// <summary>
    /// Floors open one at a time from the bottom: only the lowest locked floor's button is usable,
    /// and it charges that floor's own price.
    /// </summary>
    public void FloorUnlockClick()
    {
        var data = GameDataHolder.GameDataRef();
        if (FloorLock.StateOf(data, Index) != FloorLockState.OffersUnlock) return;
        double cost = FloorLock.UnlockCost(Index) ?? double.PositiveInfinity;
        if (!data.CanBuy(cost, 0)) return;
        Analytics.SendEvent("unlock_floor", null, new Dictionary<string, object> { ["floor"] = Index });
        data.AddToBalance(-cost, 0, 0, 0);
        data.UnlockedFloors += 1;
        PlayerStatistics.Current.FloorsUnlocked++;
    }

    public void CheatsClick() => links.Dialogs.AddDialog(DialogTypes.Cheats, false, false, false, 0, true);

    public void AnimateProductivity()
    {
        if (coroRunning) return;
        engine.Scheduler.Restart(productivityCascade, this);
    }

    /// <summary>The row is shown, hidden or reused: its cascade and pot refresh start over.</summary>
    private void StopRowWork()
    {
        engine.Scheduler.StopAll(this);
        coroRunning = false;
    }

    /// <summary>The row now shows another floor: pending work for the old one stops.</summary>
    private void Rebind()
    {
        StopRowWork();
        floorCost = double.NaN;
        for (int i = 0; i < Pots.Length; i++)
        {
            Pots[i].Floor = Index;
            Pots[i].Slot = i + 1;
            Pots[i].DropPopups();
        }
    }

    /// <summary>The floor number and its requirement, written again only when either changes.</summary>
    private void WriteTexts()
    {
        int? required = FloorLock.RequiredLevel(Index);
        if (textsFor == Index && requiredFor == required) return;
        textsFor = Index;
        requiredFor = required;
        string number = Index.ToString(CultureInfo.InvariantCulture);
        UnlockLevel.Text = number;
        UnlockedLevel.Text = number;
        RequireText.Text = required is null ? "" : GameTexts.Format(TextKey.FloorRequiresLevel, required.Value);
    }
}

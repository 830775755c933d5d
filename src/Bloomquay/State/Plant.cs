namespace Bloomquay.State;

/// <summary>
/// One flower record: a catalogue entry (element 0 of its list in <see cref="GameData.Plants"/>)
/// or an extra copy of it. A flower is planted when it stands in a pot (floor and slot non-zero)
/// and growing while the timer service holds its growth timer.
/// </summary>
[Serializable]
public sealed partial class Plant
{
    /// <summary>The pot view plays the planting animation once, then clears this.</summary>
    [NonSerialized]
    public bool putAnimation;

    /// <summary>Consecutive single upgrades bought from the flower list.</summary>
    [NonSerialized]
    public int clickCounter;

    public string Name { get; set; } = "";

    public string ImageName1 { get; set; } = "";

    public string ImageName2 { get; set; } = "";

    public string ImageName3 { get; set; } = "";

    /// <summary>Catalogue position; the key of the list that holds this record.</summary>
    public int TablePosition { get; set; }

    /// <summary>Upgrades bought for this copy, 0 to the highest flower level.</summary>
    public int Level { get; set; }

    /// <summary>Growth seconds after planting, during which the flower does not produce.</summary>
    public int Timeout { get; set; }

    /// <summary>Copy number: 1 for the catalogue entry; shifts the price curve.</summary>
    public int Counter { get; set; }

    /// <summary>Production per second per level step.</summary>
    public double BaseRev { get; set; }

    public double RatePrice { get; set; }

    /// <summary>Price growth base per level.</summary>
    public double RateB { get; set; }

    /// <summary>Added to production and to the single-step price.</summary>
    public double C { get; set; }

    /// <summary>Shown player level needed before the flower can be bought.</summary>
    public double RequiredLevel { get; set; }

    /// <summary>Floor of the pot, from 1; 0 when not planted.</summary>
    public int Floor { get; set => Place(ref field, value); }

    /// <summary>Pot on the floor, 1 to 4; 0 when not planted.</summary>
    public int Slot { get; set => Place(ref field, value); }

    public bool IsBuyed { get; set; }

    /// <summary>Waiting in the seed box instead of a pot.</summary>
    public bool InBox { get; set => Place(ref field, value); }

    public Guid UID { get; set; }

    // The growth timer is looked up on every production step; its name is made once per UID.
    [NonSerialized]
    private Guid timerNameFor;

    [NonSerialized]
    private string? timerName;

    /// <summary>The name of this flower's growth timer: the UID's text.</summary>
    public string TimeoutTimerName
    {
        get
        {
            if (timerName == null || timerNameFor != UID)
            {
                timerNameFor = UID;
                timerName = UID.ToString();
            }

            return timerName;
        }
        set { }
    }

    public int MaxLevel
    {
        get => Constants.MaxPlantLevel;
        set { }
    }

    public bool IsPlanted() => Floor != 0 && Slot != 0;

    /// <summary>The shown player level has reached the requirement.</summary>
    public bool IsAvailable() => RequiredLevel <= GameDataHolder.GameDataRef().Level + 1;

    public bool CanPlant() => !IsPlanted() && IsBuyed && !InBox;

    /// <summary>Whether the copy is at the highest level; a level stored above it is lowered first.</summary>
    public bool IsMaxed()
    {
        if (Level > Constants.MaxPlantLevel)
            Level = Constants.MaxPlantLevel;
        return Level == Constants.MaxPlantLevel;
    }

    /// <summary>The flower is growing.</summary>
    public bool HasTimer() => GameDataHolder.TimersRef().HasTimer(TimeoutTimerName);

    public bool CanProduceOxygen() => IsPlanted() && !HasTimer();

    /// <summary>
    /// Counts one single upgrade toward the ten-level button; the first one of a run starts the
    /// count over for every other flower.
    /// </summary>
    public void UpgradeClick()
    {
        if (clickCounter == 0)
            ResetClickCounters();

        clickCounter++;
    }

    /// <summary>Puts the flower into the pot chosen in the flower list, else the first free pot; false when none is free.</summary>
    public bool SetFreeSlot()
    {
        var floor = ClickedPot.ClickedFloor;
        var slot = ClickedPot.ClickedSlot;
        if (floor != 0 && slot != 0 && FindPlant(floor, slot) == null)
        {
            PutInto(floor, slot);
            return true;
        }

        var lastFloor = GameDataHolder.GameDataRef().UnlockedFloors + 1;
        for (floor = 1; floor <= lastFloor; floor++)
        {
            for (slot = 1; slot <= SlotsPerFloor; slot++)
            {
                if (FindPlant(floor, slot) == null)
                {
                    PutInto(floor, slot);
                    return true;
                }
            }
        }

        return false;
    }

    private void PutInto(int floor, int slot)
    {
        Floor = floor;
        Slot = slot;
        InBox = false;
    }

    // The record's pot index is told of every change of a flower's place.
    private static void Place<T>(ref T place, T value) where T : IEquatable<T>
    {
        if (place.Equals(value)) return;
        place = value;
        PlantPlacements.Changed();
    }
}

namespace Bloomquay.State;

/// <summary>
/// Everything the player has earned or set. One live record exists at a time, reached through
/// <see cref="GameDataHolder.GameDataRef"/>; it is saved member by member in declaration order.
/// </summary>
[Serializable]
public sealed class GameData
{
    internal const double ExperiencePerOxygen = 10;

    /// <summary>Player identifier: a GUID's 36-character lower-case text.</summary>
    public string Guid { get; set; } = "";

    /// <summary>Version of the record layout.</summary>
    public int Build { get; set; }

    /// <summary>One local date-time per calendar day on which the game was loaded.</summary>
    public List<DateTime> Days { get; set; } = new();

    public int SessionCount { get; set; }

    public int RateGameShowCount { get; set; }

    /// <summary>Soft currency; never stored rounded.</summary>
    public double Oxygen { get; set; }

    /// <summary>Counted from 0; the player sees Level + 1.</summary>
    public int Level { get; set; }

    /// <summary>Experience toward the next level.</summary>
    public long Experience { get; set; }

    /// <summary>Hard currency.</summary>
    public int Crystals { get; set; }

    /// <summary>The game's clock at the last save; time away is measured from it.</summary>
    public double Timestamp { get; set; }

    public TimersData TimersData { get; set; } = new();

    public GameSettings GameSettings { get; set; } = new();

    public int UnlockedFloors { get; set; }

    public Daily DailyBonus { get; set; } = new();

    public int MaxFlower { get; set; }

    /// <summary>Highest total plain production per second seen by a level-up reward; only rises.</summary>
    public double MaxBaseRev { get; set; }

    /// <summary>Catalogue position to that flower's records; element 0 is the catalogue entry.</summary>
    public Dictionary<int, List<Plant>> Plants { get; set; } = new();

    /// <summary>Premium, Rain, Fertilizer, Offline, in that order.</summary>
    public List<Booster> Boosters { get; set; } = new();

    public bool QuestsCompleted { get; set; }

    /// <summary>The three quests; a quest's position equals its Idx.</summary>
    public List<Quest> Quests { get; set; } = new();

    /// <summary>Product identifiers of completed purchases, one entry per purchase.</summary>
    public List<string> Purchased { get; set; } = new();

    /// <summary>Kept and saved unchanged; nothing adds to it or sends from it.</summary>
    public List<Event> EventsToSend { get; set; } = new();

    /// <summary>Names of completed tutorial steps.</summary>
    public List<string> Tutorial { get; set; } = new();

    public bool TutorialCompleted { get; set; }

    public int TutorialFlowerTapsCounter { get; set; }

    public int TutorialFlowerUpgradeCounter { get; set; }

    public int TutorialFlowerPlantCounter { get; set; }

    public double DebugExperienceTimer { get; set; }

    public double DebugExperience { get; set; }

    /// <summary>Production experience not yet credited; starts at 0 after every load.</summary>
    [NonSerialized]
    public double BufferForExp;

    [NonSerialized]
    private PlantPlacements? placements;

    /// <summary>The pot index of this record's flowers.</summary>
    public PlantPlacements Placements => placements ??= new PlantPlacements();

    /// <summary>
    /// The one way balances change. Negative amounts pay; nothing is bounded here, so callers
    /// ask <see cref="CanBuy"/> first. Also credits buffered production experience.
    /// </summary>
    public void AddToBalance(double oxygen, int crystals, int level, int experience)
    {
        Oxygen += oxygen;
        if (oxygen > 0) PlayerStatistics.Current.OxygenProduced += oxygen;
        Crystals += crystals;
        Level += level;
        Experience += experience;
        CreditBufferedExperience();
        if (crystals > 0)
            BalanceFeedback.CrystalsGained?.Invoke();
    }

    public bool CanBuy(double oxygen, int crystals) => Oxygen >= oxygen && Crystals >= crystals;

    /// <summary>Some pot of the open floors, or of the next floor up, holds no flower.</summary>
    public static bool HasFreeSlot() => GetFreeFloor() != 0;

    /// <summary>The lowest floor, up to one above the unlocked ones, with an empty pot; 0 when none.</summary>
    public static int GetFreeFloor()
    {
        var lastFloor = GameDataHolder.GameDataRef().UnlockedFloors + 1;
        for (var floor = 1; floor <= lastFloor; floor++)
        {
            for (var slot = 1; slot <= Plant.SlotsPerFloor; slot++)
            {
                if (Plant.FindPlant(floor, slot) == null)
                    return floor;
            }
        }

        return 0;
    }

    public static bool IsPurchased(string iapID) => GameDataHolder.GameDataRef().Purchased.Contains(iapID);

    // One point per 10 buffered, in whole points (ties to even); the rounding remainder is dropped.
    private void CreditBufferedExperience()
    {
        if (!(BufferForExp > ExperiencePerOxygen))
            return;
        var points = Math.Round(BufferForExp / ExperiencePerOxygen, MidpointRounding.ToEven);
        Experience += (long)points;
        if (Constants.DEBUG_BUILD)
            DebugExperience += points;
        BufferForExp = 0;
    }
}

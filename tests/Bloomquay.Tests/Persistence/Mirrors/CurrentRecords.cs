// Stand-ins with the stored names and member shapes of the game's records, for the reference
// serializer, which must never touch the game's own types.
#pragma warning disable CS8618
namespace Bloomquay.Tests.Persistence.Mirrors;

/// <summary>
/// A property is stored under a field name made from its own name, so renaming one changes the file
/// and breaks the match with the game's member. Types matter equally, since readers check the kind
/// of each member.
/// </summary>
[Serializable]
public class GameData
{
    public string Guid { get; set; }
    public int Build { get; set; }
    public List<DateTime> Days { get; set; }
    public int SessionCount { get; set; }
    public int RateGameShowCount { get; set; }
    public double Oxygen { get; set; }
    public int Level { get; set; }
    public long Experience { get; set; }
    public int Crystals { get; set; }
    public double Timestamp { get; set; }
    public TimersData TimersData { get; set; }
    public GameSettings GameSettings { get; set; }
    public int UnlockedFloors { get; set; }
    /// <summary>
    /// Neither older layout has this member; the migration tests rely on its absence there.
    /// </summary>
    public Daily DailyBonus { get; set; }
    public int MaxFlower { get; set; }
    public double MaxBaseRev { get; set; }
    /// <summary>
    /// Maps a catalogue key to its plants. Older test records end at key 23 and current ones at 26,
    /// and a key can hold more than one plant.
    /// </summary>
    public Dictionary<int, List<Plant>> Plants { get; set; }
    public List<Booster> Boosters { get; set; }
    public bool QuestsCompleted { get; set; }
    public List<Quest> Quests { get; set; }
    public List<string> Purchased { get; set; }
    public List<Event> EventsToSend { get; set; }
    public List<string> Tutorial { get; set; }
    public bool TutorialCompleted { get; set; }
    public int TutorialFlowerTapsCounter { get; set; }
    public int TutorialFlowerUpgradeCounter { get; set; }
    public int TutorialFlowerPlantCounter { get; set; }
    public double DebugExperienceTimer { get; set; }
    public double DebugExperience { get; set; }
    /// <summary>
    /// Not stored, so MirrorMapping skips it and it stays at zero in a copy.
    /// </summary>
    [NonSerialized] public double BufferForExp;
}

[Serializable]
public class TimersData
{
    /// <summary>
    /// Copied one by one, because the element type here differs from the game's own timer type.
    /// </summary>
    public List<Timer> Timers { get; set; }
    public double Timestamp { get; set; }
    public double Uptime { get; set; }
    public double Offset { get; set; }
}

[Serializable]
public class Timer
{
    public bool AutoRemove { get; set; }
    public string Name { get; set; }
    public double Diff { get; set; }
    public double Timestamp { get; set; }
    public double SpeedDiff { get; set; }
}

[Serializable]
public class GameSettings
{
    public bool Music { get; set; }
    public bool SoundFx { get; set; }
    public bool Notifications { get; set; }
    /// <summary>
    /// Absent from the early settings; the upgrade is expected to turn it on.
    /// </summary>
    public bool PushesRequested { get; set; }
    public bool PushesRequestedIOS { get; set; }
    public bool IsSheetRemoteConfig { get; set; }
    public Dictionary<string, string> RemoteStringParams { get; set; }
    public Dictionary<string, int> RemoteIntegerParams { get; set; }
    public Dictionary<string, float> RemoteFloatParams { get; set; }
    public Dictionary<string, double> RemoteDoubleParams { get; set; }
    public Dictionary<string, bool> RemoteBoolParams { get; set; }
    /// <summary>
    /// The values are strings, so an array has to be held as text here, as in the map below.
    /// </summary>
    public Dictionary<string, string> RemoteIntegerArrayParams { get; set; }
    public Dictionary<string, string> RemoteDoubleArrayParams { get; set; }
    public Dictionary<string, string> RemoteFlowersParams { get; set; }
}

[Serializable]
public class Daily
{
    public int CurrentDay { get; set; }
    /// <summary>
    /// Copied whole as a simple value, so its Local or Utc kind goes with it.
    /// </summary>
    public DateTime LastDay { get; set; }
}

[Serializable]
public class Plant
{
    /// <summary>
    /// This field and the next are not stored, so they keep their defaults in a copy and are never
    /// compared.
    /// </summary>
    [NonSerialized] public bool putAnimation;
    [NonSerialized] public int clickCounter;
    public string Name { get; set; }
    public string ImageName1 { get; set; }
    public string ImageName2 { get; set; }
    public string ImageName3 { get; set; }
    public int TablePosition { get; set; }
    public int Level { get; set; }
    public int Timeout { get; set; }
    public int Counter { get; set; }
    public double BaseRev { get; set; }
    public double RatePrice { get; set; }
    public double RateB { get; set; }
    public double C { get; set; }
    /// <summary>
    /// A double, unlike Level, so a reader expecting an Int32 here would refuse the member.
    /// </summary>
    public double RequiredLevel { get; set; }
    public int Floor { get; set; }
    public int Slot { get; set; }
    public bool IsBuyed { get; set; }
    public bool InBox { get; set; }
    /// <summary>
    /// Guid is the system type here, whereas in GameData that name is a text property. It is copied
    /// whole, not field by field.
    /// </summary>
    public Guid UID { get; set; }
}

/// <summary>
/// CraftedSaves writes boosters with Level alone; here all three members are stored.
/// </summary>
[Serializable]
public class Booster
{
    public string Name { get; set; }
    public int Level { get; set; }
    public bool Free { get; set; }
}

[Serializable]
public class Quest
{
    public int Idx { get; set; }
    public string Name { get; set; }
    public int Target { get; set; }
    public bool Completed { get; set; }
    /// <summary>
    /// A plain field, so it is stored under its bare name, and MirrorMapping looks it up without
    /// cutting brackets off.
    /// </summary>
    public int current;
}

[Serializable]
public class Event
{
    /// <summary>
    /// The values are passed on unconverted, so they should be strings or primitives: an object of
    /// a game type would reach the reference serializer as it is.
    /// </summary>
    public Dictionary<string, object> Parameters;
    [NonSerialized] public bool ToDelete;
}

using Bloomquay.Persistence.Format;
using Bloomquay.State;
using Timer = Bloomquay.State.Timer;
using static Bloomquay.Persistence.StoredTypes;

namespace Bloomquay.Persistence;

/// <summary>The member layouts of the game's records and containers, in the order they are stored.</summary>
internal static class SaveLayouts
{
    private static readonly string Int32Name = Qualified("System.Int32");
    private static readonly string StringName = Qualified("System.String");
    private static readonly ClassLayout IntComparer = StoredMap.ComparerFor(Int32Name);
    private static readonly ClassLayout StringComparer = StoredMap.ComparerFor(StringName);

    public static readonly StoredList DateTimes = StoredList.OfDateTimes();
    public static readonly StoredList Strings = StoredList.OfStrings();
    public static readonly StoredList Plants = StoredList.OfRecords<Plant>();
    public static readonly StoredList Boosters = StoredList.OfRecords<Booster>();
    public static readonly StoredList Quests = StoredList.OfRecords<Quest>();
    public static readonly StoredList Events = StoredList.OfRecords<Event>();
    public static readonly StoredList Timers = StoredList.OfRecords<Timer>();

    public static readonly StoredMap Catalogue = new(Int32Name, Qualified(ListOf(Qualified<Plant>())), IntComparer,
        Int32("key"), SystemClass("value", Plants.Layout.TypeName));

    public static readonly StoredMap StringMap = TextKeyed("System.String", String("value"));
    public static readonly StoredMap IntegerMap = TextKeyed("System.Int32", Int32("value"));
    public static readonly StoredMap FloatMap = TextKeyed("System.Single", MemberLayout.Of("value", PrimitiveKind.Single));
    public static readonly StoredMap DoubleMap = TextKeyed("System.Double", Double("value"));
    public static readonly StoredMap BoolMap = TextKeyed("System.Boolean", Boolean("value"));
    public static readonly StoredMap ParameterMap = TextKeyed("System.Object", MemberLayout.Object("value"));

    public static readonly ClassLayout GameData = new(GameTypeName<GameData>(), isSystemClass: false,
        String(P(nameof(State.GameData.Guid))),
        Int32(P(nameof(State.GameData.Build))),
        SystemClass(P(nameof(State.GameData.Days)), DateTimes.Layout.TypeName),
        Int32(P(nameof(State.GameData.SessionCount))),
        Int32(P(nameof(State.GameData.RateGameShowCount))),
        Double(P(nameof(State.GameData.Oxygen))),
        Int32(P(nameof(State.GameData.Level))),
        Int64(P(nameof(State.GameData.Experience))),
        Int32(P(nameof(State.GameData.Crystals))),
        Double(P(nameof(State.GameData.Timestamp))),
        Record<TimersData>(P(nameof(State.GameData.TimersData))),
        Record<GameSettings>(P(nameof(State.GameData.GameSettings))),
        Int32(P(nameof(State.GameData.UnlockedFloors))),
        Record<Daily>(P(nameof(State.GameData.DailyBonus))),
        Int32(P(nameof(State.GameData.MaxFlower))),
        Double(P(nameof(State.GameData.MaxBaseRev))),
        SystemClass(P(nameof(State.GameData.Plants)), Catalogue.Filled.TypeName),
        SystemClass(P(nameof(State.GameData.Boosters)), Boosters.Layout.TypeName),
        Boolean(P(nameof(State.GameData.QuestsCompleted))),
        SystemClass(P(nameof(State.GameData.Quests)), Quests.Layout.TypeName),
        SystemClass(P(nameof(State.GameData.Purchased)), Strings.Layout.TypeName),
        SystemClass(P(nameof(State.GameData.EventsToSend)), Events.Layout.TypeName),
        SystemClass(P(nameof(State.GameData.Tutorial)), Strings.Layout.TypeName),
        Boolean(P(nameof(State.GameData.TutorialCompleted))),
        Int32(P(nameof(State.GameData.TutorialFlowerTapsCounter))),
        Int32(P(nameof(State.GameData.TutorialFlowerUpgradeCounter))),
        Int32(P(nameof(State.GameData.TutorialFlowerPlantCounter))),
        Double(P(nameof(State.GameData.DebugExperienceTimer))),
        Double(P(nameof(State.GameData.DebugExperience))));

    public static readonly ClassLayout TimersData = new(GameTypeName<TimersData>(), isSystemClass: false,
        SystemClass(P(nameof(State.TimersData.Timers)), Timers.Layout.TypeName),
        Double(P(nameof(State.TimersData.Timestamp))),
        Double(P(nameof(State.TimersData.Uptime))),
        Double(P(nameof(State.TimersData.Offset))));

    public static readonly ClassLayout Timer = new(GameTypeName<Timer>(), isSystemClass: false,
        Boolean(P(nameof(State.Timer.AutoRemove))),
        String(P(nameof(State.Timer.Name))),
        Double(P(nameof(State.Timer.Diff))),
        Double(P(nameof(State.Timer.Timestamp))),
        Double(P(nameof(State.Timer.SpeedDiff))));

    public static readonly ClassLayout GameSettings = new(GameTypeName<GameSettings>(), isSystemClass: false,
        Boolean(P(nameof(State.GameSettings.Music))),
        Boolean(P(nameof(State.GameSettings.SoundFx))),
        Boolean(P(nameof(State.GameSettings.Notifications))),
        Boolean(P(nameof(State.GameSettings.PushesRequested))),
        Boolean(P(nameof(State.GameSettings.PushesRequestedIOS))),
        Boolean(P(nameof(State.GameSettings.IsSheetRemoteConfig))),
        SystemClass(P(nameof(State.GameSettings.RemoteStringParams)), StringMap.Filled.TypeName),
        SystemClass(P(nameof(State.GameSettings.RemoteIntegerParams)), IntegerMap.Filled.TypeName),
        SystemClass(P(nameof(State.GameSettings.RemoteFloatParams)), FloatMap.Filled.TypeName),
        SystemClass(P(nameof(State.GameSettings.RemoteDoubleParams)), DoubleMap.Filled.TypeName),
        SystemClass(P(nameof(State.GameSettings.RemoteBoolParams)), BoolMap.Filled.TypeName),
        SystemClass(P(nameof(State.GameSettings.RemoteIntegerArrayParams)), StringMap.Filled.TypeName),
        SystemClass(P(nameof(State.GameSettings.RemoteDoubleArrayParams)), StringMap.Filled.TypeName),
        SystemClass(P(nameof(State.GameSettings.RemoteFlowersParams)), StringMap.Filled.TypeName));

    public static readonly ClassLayout Daily = new(GameTypeName<Daily>(), isSystemClass: false,
        Int32(P(nameof(State.Daily.CurrentDay))),
        DateTime(P(nameof(State.Daily.LastDay))));

    public static readonly ClassLayout Plant = new(GameTypeName<Plant>(), isSystemClass: false,
        String(P(nameof(State.Plant.Name))),
        String(P(nameof(State.Plant.ImageName1))),
        String(P(nameof(State.Plant.ImageName2))),
        String(P(nameof(State.Plant.ImageName3))),
        Int32(P(nameof(State.Plant.TablePosition))),
        Int32(P(nameof(State.Plant.Level))),
        Int32(P(nameof(State.Plant.Timeout))),
        Int32(P(nameof(State.Plant.Counter))),
        Double(P(nameof(State.Plant.BaseRev))),
        Double(P(nameof(State.Plant.RatePrice))),
        Double(P(nameof(State.Plant.RateB))),
        Double(P(nameof(State.Plant.C))),
        Double(P(nameof(State.Plant.RequiredLevel))),
        Int32(P(nameof(State.Plant.Floor))),
        Int32(P(nameof(State.Plant.Slot))),
        Boolean(P(nameof(State.Plant.IsBuyed))),
        Boolean(P(nameof(State.Plant.InBox))),
        SystemClass(P(nameof(State.Plant.UID)), "System.Guid"));

    public static readonly ClassLayout Booster = new(GameTypeName<Booster>(), isSystemClass: false,
        String(P(nameof(State.Booster.Name))),
        Int32(P(nameof(State.Booster.Level))),
        Boolean(P(nameof(State.Booster.Free))));

    public static readonly ClassLayout Quest = new(GameTypeName<Quest>(), isSystemClass: false,
        Int32(P(nameof(State.Quest.Idx))),
        String(P(nameof(State.Quest.Name))),
        Int32(P(nameof(State.Quest.Target))),
        Boolean(P(nameof(State.Quest.Completed))),
        Int32(nameof(State.Quest.current)));

    public static readonly ClassLayout Event = new(GameTypeName<Event>(), isSystemClass: false,
        SystemClass(nameof(State.Event.Parameters), ParameterMap.Filled.TypeName));

    private static StoredMap TextKeyed(string valueType, MemberLayout value) =>
        new(StringName, Qualified(valueType), StringComparer, String("key"), value);
}

/*
 * Describes how each saved class is stored, building from leaves to root: converters for plain
 * values, then records, then the lists and maps around them, ending in the GameData table.
 * SaveFormat.Decode hands that root table to SaveReader.ReadRoot, and the nested tables are
 * reached through the converters held in its lines. Static field initializers run in textual
 * order, so a field used by another one's initializer must stand above it, or null is captured.
 * Known therefore comes last, gathering the finished layouts that the scanner receives. When
 * reading, SaveReader matches members by stored name, so a changed name matters more there than a
 * changed position.
 */
using Bloomquay.Persistence.Format;
using Bloomquay.State;
using Timer = Bloomquay.State.Timer;
using V = Bloomquay.Persistence.StoredValues;

namespace Bloomquay.Persistence;

/// <summary>
/// The member tables of the saved records, in the order their members are stored, and the lists
/// and maps they hold. A table gives its record's class layout, the writer and the reader, so a new
/// member is one line here. Tables are declared before the tables that hold them. Each table's
/// writer is made from its line at build time.
/// </summary>
[RecordWriters]
internal static partial class SaveLayouts
{
    /// <summary>
    /// Kept as a field because the same text names the key type of Catalogue and goes into
    /// IntComparer. It must stay above both.
    /// </summary>
    private static readonly string Int32Name = StoredTypes.Qualified("System.Int32");
    /// <summary>
    /// Read by TextKeyed while the map fields further down are being initialized, so it has to be
    /// set before the first of them.
    /// </summary>
    private static readonly string StringName = StoredTypes.Qualified("System.String");
    /// <summary>
    /// ComparerFor is a static method of a generic class, so some type arguments must be written to
    /// reach it. The key type that the layout describes comes from the name passed in.
    /// </summary>
    private static readonly ClassLayout IntComparer = StoredMap<int, int>.ComparerFor(Int32Name);
    /// <summary>
    /// The type arguments are int here too, although the layout is for string keys: the argument
    /// StringName makes the difference. One instance serves every map made by TextKeyed. Inside
    /// this class the simple name StringComparer means this field, not System.StringComparer.
    /// </summary>
    private static readonly ClassLayout StringComparer = StoredMap<int, int>.ComparerFor(StringName);

    /// <summary>
    /// Inside this class a bare Timer in an expression means this field, so nameof goes through
    /// State.Timer to reach the class. Stored names follow the C# names: renaming a property makes
    /// older saves look as if they lack it. For example, if a stored record holds AutoRemove, Diff,
    /// Timestamp and SpeedDiff but no Name, MemberSlots returns 0, -1, 1, 2, 3, and Name gets its
    /// zero value while the others are still found.
    /// </summary>
    public static readonly StoredRecord<Timer> Timer = new(
        Property<Timer, bool>(nameof(State.Timer.AutoRemove), V.Boolean, static r => r.AutoRemove, static (r, v) => r.AutoRemove = v),
        Property<Timer, string>(nameof(State.Timer.Name), V.Text, static r => r.Name, static (r, v) => r.Name = v),
        Property<Timer, double>(nameof(State.Timer.Diff), V.Double, static r => r.Diff, static (r, v) => r.Diff = v),
        Property<Timer, double>(nameof(State.Timer.Timestamp), V.Double, static r => r.Timestamp, static (r, v) => r.Timestamp = v),
        Property<Timer, double>(nameof(State.Timer.SpeedDiff), V.Double, static r => r.SpeedDiff, static (r, v) => r.SpeedDiff = v));

    /// <summary>
    /// Stands between the two tables because it captures Timer and is itself captured by
    /// TimersData.
    /// </summary>
    public static readonly StoredList<Timer> Timers = ListOf(Timer);

    /// <summary>
    /// The Timers member takes the list converter declared just above, which in turn uses the Timer
    /// table for its elements, so a change to Timer's lines also changes what is stored here.
    /// </summary>
    public static readonly StoredRecord<TimersData> TimersData = new(
        Property<TimersData, List<Timer>>(nameof(State.TimersData.Timers), Timers, static r => r.Timers, static (r, v) => r.Timers = v),
        Property<TimersData, double>(nameof(State.TimersData.Timestamp), V.Double, static r => r.Timestamp, static (r, v) => r.Timestamp = v),
        Property<TimersData, double>(nameof(State.TimersData.Uptime), V.Double, static r => r.Uptime, static (r, v) => r.Uptime = v),
        Property<TimersData, double>(nameof(State.TimersData.Offset), V.Double, static r => r.Offset, static (r, v) => r.Offset = v));

    /// <summary>
    /// Only keys are wrapped in RequiredValue by TextKeyed; the values go through V.String as it
    /// is. GameSettings uses this one map for four members, among them the integer-array and
    /// double-array parameters, which are therefore stored as text and not as arrays.
    /// </summary>
    public static readonly StoredMap<string, string> StringMap = TextKeyed("System.String", V.String);
    /// <summary>
    /// The type name and the converter must be changed together: the compiler checks V.Int32
    /// against the int type argument, but it cannot check the text beside it.
    /// </summary>
    public static readonly StoredMap<string, int> IntegerMap = TextKeyed("System.Int32", V.Int32);
    /// <summary>
    /// System.Single is the platform's name for float; the stored type name needs that form, not
    /// the C# keyword.
    /// </summary>
    public static readonly StoredMap<string, float> FloatMap = TextKeyed("System.Single", V.Single);
    public static readonly StoredMap<string, double> DoubleMap = TextKeyed("System.Double", V.Double);
    public static readonly StoredMap<string, bool> BoolMap = TextKeyed("System.Boolean", V.Boolean);
    /// <summary>
    /// The declared value type is object, so it does not fix the kind of each value as the other
    /// maps do. Entries of different kinds can sit in one map, and V.Object has to handle each by
    /// itself.
    /// </summary>
    public static readonly StoredMap<string, object> ParameterMap = TextKeyed("System.Object", V.Object);

    /// <summary>
    /// The remote parameter maps may be null in the record; the exclamation marks only quiet the
    /// compiler and check nothing at run time. Older saves without one of the flags read it as
    /// false, so a new flag should be named so that false is the right meaning for a player who has
    /// never set it.
    /// </summary>
    public static readonly StoredRecord<GameSettings> GameSettings = new(
        Property<GameSettings, bool>(nameof(State.GameSettings.Music), V.Boolean, static r => r.Music, static (r, v) => r.Music = v),
        Property<GameSettings, bool>(nameof(State.GameSettings.SoundFx), V.Boolean, static r => r.SoundFx, static (r, v) => r.SoundFx = v),
        Property<GameSettings, bool>(nameof(State.GameSettings.Notifications), V.Boolean, static r => r.Notifications, static (r, v) => r.Notifications = v),
        Property<GameSettings, bool>(nameof(State.GameSettings.PushesRequested), V.Boolean, static r => r.PushesRequested, static (r, v) => r.PushesRequested = v),
        Property<GameSettings, bool>(nameof(State.GameSettings.PushesRequestedIOS), V.Boolean, static r => r.PushesRequestedIOS, static (r, v) => r.PushesRequestedIOS = v),
        Property<GameSettings, bool>(nameof(State.GameSettings.IsSheetRemoteConfig), V.Boolean, static r => r.IsSheetRemoteConfig, static (r, v) => r.IsSheetRemoteConfig = v),
        Property<GameSettings, Dictionary<string, string>>(nameof(State.GameSettings.RemoteStringParams), StringMap, static r => r.RemoteStringParams!, static (r, v) => r.RemoteStringParams = v),
        Property<GameSettings, Dictionary<string, int>>(nameof(State.GameSettings.RemoteIntegerParams), IntegerMap, static r => r.RemoteIntegerParams!, static (r, v) => r.RemoteIntegerParams = v),
        Property<GameSettings, Dictionary<string, float>>(nameof(State.GameSettings.RemoteFloatParams), FloatMap, static r => r.RemoteFloatParams!, static (r, v) => r.RemoteFloatParams = v),
        Property<GameSettings, Dictionary<string, double>>(nameof(State.GameSettings.RemoteDoubleParams), DoubleMap, static r => r.RemoteDoubleParams!, static (r, v) => r.RemoteDoubleParams = v),
        Property<GameSettings, Dictionary<string, bool>>(nameof(State.GameSettings.RemoteBoolParams), BoolMap, static r => r.RemoteBoolParams!, static (r, v) => r.RemoteBoolParams = v),
        Property<GameSettings, Dictionary<string, string>>(nameof(State.GameSettings.RemoteIntegerArrayParams), StringMap, static r => r.RemoteIntegerArrayParams!, static (r, v) => r.RemoteIntegerArrayParams = v),
        Property<GameSettings, Dictionary<string, string>>(nameof(State.GameSettings.RemoteDoubleArrayParams), StringMap, static r => r.RemoteDoubleArrayParams!, static (r, v) => r.RemoteDoubleArrayParams = v),
        Property<GameSettings, Dictionary<string, string>>(nameof(State.GameSettings.RemoteFlowersParams), StringMap, static r => r.RemoteFlowersParams!, static (r, v) => r.RemoteFlowersParams = v));

    /// <summary>
    /// A save without LastDay yields DateTime.MinValue, the zero value of its type, and not the
    /// current time. Code that compares days has to expect that.
    /// </summary>
    public static readonly StoredRecord<Daily> Daily = new(
        Property<Daily, int>(nameof(State.Daily.CurrentDay), V.Int32, static r => r.CurrentDay, static (r, v) => r.CurrentDay = v),
        Property<Daily, DateTime>(nameof(State.Daily.LastDay), V.DateTime, static r => r.LastDay, static (r, v) => r.LastDay = v));

    /// <summary>
    /// The converter on each line must match the property's type exactly, because a member of
    /// another kind is refused when read: RequiredLevel is a double while Level is an int. Turning
    /// one into the other would therefore make existing saves fail instead of converting them. UID
    /// is stored as a class record of its own, which is why Known also lists GuidValue.Layout. If
    /// UID is absent, it reads as Guid.Empty, so several such plants would share one value.
    /// </summary>
    public static readonly StoredRecord<Plant> Plant = new(
        Property<Plant, string>(nameof(State.Plant.Name), V.Text, static r => r.Name, static (r, v) => r.Name = v),
        Property<Plant, string>(nameof(State.Plant.ImageName1), V.Text, static r => r.ImageName1, static (r, v) => r.ImageName1 = v),
        Property<Plant, string>(nameof(State.Plant.ImageName2), V.Text, static r => r.ImageName2, static (r, v) => r.ImageName2 = v),
        Property<Plant, string>(nameof(State.Plant.ImageName3), V.Text, static r => r.ImageName3, static (r, v) => r.ImageName3 = v),
        Property<Plant, int>(nameof(State.Plant.TablePosition), V.Int32, static r => r.TablePosition, static (r, v) => r.TablePosition = v),
        Property<Plant, int>(nameof(State.Plant.Level), V.Int32, static r => r.Level, static (r, v) => r.Level = v),
        Property<Plant, int>(nameof(State.Plant.Timeout), V.Int32, static r => r.Timeout, static (r, v) => r.Timeout = v),
        Property<Plant, int>(nameof(State.Plant.Counter), V.Int32, static r => r.Counter, static (r, v) => r.Counter = v),
        Property<Plant, double>(nameof(State.Plant.BaseRev), V.Double, static r => r.BaseRev, static (r, v) => r.BaseRev = v),
        Property<Plant, double>(nameof(State.Plant.RatePrice), V.Double, static r => r.RatePrice, static (r, v) => r.RatePrice = v),
        Property<Plant, double>(nameof(State.Plant.RateB), V.Double, static r => r.RateB, static (r, v) => r.RateB = v),
        Property<Plant, double>(nameof(State.Plant.C), V.Double, static r => r.C, static (r, v) => r.C = v),
        Property<Plant, double>(nameof(State.Plant.RequiredLevel), V.Double, static r => r.RequiredLevel, static (r, v) => r.RequiredLevel = v),
        Property<Plant, int>(nameof(State.Plant.Floor), V.Int32, static r => r.Floor, static (r, v) => r.Floor = v),
        Property<Plant, int>(nameof(State.Plant.Slot), V.Int32, static r => r.Slot, static (r, v) => r.Slot = v),
        Property<Plant, bool>(nameof(State.Plant.IsBuyed), V.Boolean, static r => r.IsBuyed, static (r, v) => r.IsBuyed = v),
        Property<Plant, bool>(nameof(State.Plant.InBox), V.Boolean, static r => r.InBox, static (r, v) => r.InBox = v),
        Property<Plant, Guid>(nameof(State.Plant.UID), V.Guid, static r => r.UID, static (r, v) => r.UID = v));

    public static readonly StoredRecord<Booster> Booster = new(
        Property<Booster, string>(nameof(State.Booster.Name), V.Text, static r => r.Name, static (r, v) => r.Name = v),
        Property<Booster, int>(nameof(State.Booster.Level), V.Int32, static r => r.Level, static (r, v) => r.Level = v),
        Property<Booster, bool>(nameof(State.Booster.Free), V.Boolean, static r => r.Free, static (r, v) => r.Free = v));

    /// <summary>
    /// The last line uses Field, not Property, because current is a plain field and is stored under
    /// that very name. With Property the reader would search for a backing-field name that the file
    /// does not hold, and the value would come back as 0.
    /// </summary>
    public static readonly StoredRecord<Quest> Quest = new(
        Property<Quest, int>(nameof(State.Quest.Idx), V.Int32, static r => r.Idx, static (r, v) => r.Idx = v),
        Property<Quest, string>(nameof(State.Quest.Name), V.Text, static r => r.Name, static (r, v) => r.Name = v),
        Property<Quest, int>(nameof(State.Quest.Target), V.Int32, static r => r.Target, static (r, v) => r.Target = v),
        Property<Quest, bool>(nameof(State.Quest.Completed), V.Boolean, static r => r.Completed, static (r, v) => r.Completed = v),
        Field<Quest, int>(nameof(State.Quest.current), V.Int32, static r => r.current, static (r, v) => r.current = v));

    /// <summary>
    /// Parameters is a plain field as well, so it too must go through Field to keep its stored
    /// name.
    /// </summary>
    public static readonly StoredRecord<Event> Event = new(
        Field<Event, Dictionary<string, object>>(nameof(State.Event.Parameters), ParameterMap, static r => r.Parameters!, static (r, v) => r.Parameters = v));

    /// <summary>
    /// This and the other ListOf lines capture a record table at once, so each must follow the
    /// table it names.
    /// </summary>
    public static readonly StoredList<Booster> Boosters = ListOf(Booster);
    public static readonly StoredList<Quest> Quests = ListOf(Quest);
    public static readonly StoredList<Event> Events = ListOf(Event);
    /// <summary>
    /// Dates are not game records and have no member table, so the list gets an item type of its
    /// own instead of going through ListOf.
    /// </summary>
    public static readonly StoredList<DateTime> DateTimes = new(new DateTimeItems());
    /// <summary>
    /// Shared by the Purchased and Tutorial members of the game record; a change to how items are
    /// stored affects both.
    /// </summary>
    public static readonly StoredList<string> Strings = new(new StringItems());
    /// <summary>
    /// This is the list inside one Catalogue entry, not the Plants member of GameData. That member
    /// is a dictionary of such lists and uses Catalogue.
    /// </summary>
    public static readonly StoredList<Plant> Plants = ListOf(Plant);

    /// <summary>
    /// Built by hand because TextKeyed only makes maps with string keys. The value's type name is
    /// nested: Plant's name is qualified, placed inside the list's name, and the result is
    /// qualified again as an argument of the dictionary. RequiredValue makes a null list a fault
    /// with the given message, so code that walks the dictionary need not expect one.
    /// </summary>
    public static readonly StoredMap<int, List<Plant>> Catalogue = new(Int32Name, StoredTypes.Qualified(StoredTypes.ListOf(StoredTypes.Qualified<Plant>())),
        IntComparer, V.Int32, new RequiredValue<List<Plant>>(Plants, "a flower list is null"));

    /// <summary>
    /// The root of the save: ReadRoot accepts only a non-generic class record whose type name
    /// equals this table's Name, so renaming the class would turn existing files away. Nested
    /// records go through RecordOf, collections through the fields above. A new member is absent
    /// from older saves and starts at zero there, as TutorialFlowerPlantCounter would in a file
    /// without it; a default other than zero has to be applied after reading. A new record, list or
    /// map type also needs its layouts added to Known.
    /// </summary>
    public static readonly StoredRecord<GameData> GameData = new(
        Property<GameData, string>(nameof(State.GameData.Guid), V.String, static r => r.Guid, static (r, v) => r.Guid = v),
        Property<GameData, int>(nameof(State.GameData.Build), V.Int32, static r => r.Build, static (r, v) => r.Build = v),
        Property<GameData, List<DateTime>>(nameof(State.GameData.Days), DateTimes, static r => r.Days, static (r, v) => r.Days = v),
        Property<GameData, int>(nameof(State.GameData.SessionCount), V.Int32, static r => r.SessionCount, static (r, v) => r.SessionCount = v),
        Property<GameData, int>(nameof(State.GameData.RateGameShowCount), V.Int32, static r => r.RateGameShowCount, static (r, v) => r.RateGameShowCount = v),
        Property<GameData, double>(nameof(State.GameData.Oxygen), V.Double, static r => r.Oxygen, static (r, v) => r.Oxygen = v),
        Property<GameData, int>(nameof(State.GameData.Level), V.Int32, static r => r.Level, static (r, v) => r.Level = v),
        Property<GameData, long>(nameof(State.GameData.Experience), V.Int64, static r => r.Experience, static (r, v) => r.Experience = v),
        Property<GameData, int>(nameof(State.GameData.Crystals), V.Int32, static r => r.Crystals, static (r, v) => r.Crystals = v),
        Property<GameData, double>(nameof(State.GameData.Timestamp), V.Double, static r => r.Timestamp, static (r, v) => r.Timestamp = v),
        Property<GameData, TimersData>(nameof(State.GameData.TimersData), RecordOf(TimersData), static r => r.TimersData, static (r, v) => r.TimersData = v),
        Property<GameData, GameSettings>(nameof(State.GameData.GameSettings), RecordOf(GameSettings), static r => r.GameSettings, static (r, v) => r.GameSettings = v),
        Property<GameData, int>(nameof(State.GameData.UnlockedFloors), V.Int32, static r => r.UnlockedFloors, static (r, v) => r.UnlockedFloors = v),
        Property<GameData, Daily>(nameof(State.GameData.DailyBonus), RecordOf(Daily), static r => r.DailyBonus, static (r, v) => r.DailyBonus = v),
        Property<GameData, int>(nameof(State.GameData.MaxFlower), V.Int32, static r => r.MaxFlower, static (r, v) => r.MaxFlower = v),
        Property<GameData, double>(nameof(State.GameData.MaxBaseRev), V.Double, static r => r.MaxBaseRev, static (r, v) => r.MaxBaseRev = v),
        Property<GameData, Dictionary<int, List<Plant>>>(nameof(State.GameData.Plants), Catalogue, static r => r.Plants, static (r, v) => r.Plants = v),
        Property<GameData, List<Booster>>(nameof(State.GameData.Boosters), Boosters, static r => r.Boosters, static (r, v) => r.Boosters = v),
        Property<GameData, bool>(nameof(State.GameData.QuestsCompleted), V.Boolean, static r => r.QuestsCompleted, static (r, v) => r.QuestsCompleted = v),
        Property<GameData, List<Quest>>(nameof(State.GameData.Quests), Quests, static r => r.Quests, static (r, v) => r.Quests = v),
        Property<GameData, List<string>>(nameof(State.GameData.Purchased), Strings, static r => r.Purchased, static (r, v) => r.Purchased = v),
        Property<GameData, List<Event>>(nameof(State.GameData.EventsToSend), Events, static r => r.EventsToSend, static (r, v) => r.EventsToSend = v),
        Property<GameData, List<string>>(nameof(State.GameData.Tutorial), Strings, static r => r.Tutorial, static (r, v) => r.Tutorial = v),
        Property<GameData, bool>(nameof(State.GameData.TutorialCompleted), V.Boolean, static r => r.TutorialCompleted, static (r, v) => r.TutorialCompleted = v),
        Property<GameData, int>(nameof(State.GameData.TutorialFlowerTapsCounter), V.Int32, static r => r.TutorialFlowerTapsCounter, static (r, v) => r.TutorialFlowerTapsCounter = v),
        Property<GameData, int>(nameof(State.GameData.TutorialFlowerUpgradeCounter), V.Int32, static r => r.TutorialFlowerUpgradeCounter, static (r, v) => r.TutorialFlowerUpgradeCounter = v),
        Property<GameData, int>(nameof(State.GameData.TutorialFlowerPlantCounter), V.Int32, static r => r.TutorialFlowerPlantCounter, static (r, v) => r.TutorialFlowerPlantCounter = v),
        Property<GameData, double>(nameof(State.GameData.DebugExperienceTimer), V.Double, static r => r.DebugExperienceTimer, static (r, v) => r.DebugExperienceTimer = v),
        Property<GameData, double>(nameof(State.GameData.DebugExperience), V.Double, static r => r.DebugExperience, static (r, v) => r.DebugExperience = v));

    /// <summary>Every class layout the game writes, for the reader's quick path.</summary>
    public static readonly KnownLayouts Known = new([StoredTypes.GameLibrary, StoredTypes.SystemLibrary], [
        GameData.Layout, TimersData.Layout, Timer.Layout, GameSettings.Layout, Daily.Layout, Plant.Layout, Booster.Layout,
        Quest.Layout, Event.Layout, GuidValue.Layout, IntComparer, StringComparer, DateTimes.Layout, Strings.Layout, Plants.Layout,
        Timers.Layout, Boosters.Layout, Quests.Layout, Events.Layout, .. MapLayouts(Catalogue), .. MapLayouts(StringMap), .. MapLayouts(IntegerMap), .. MapLayouts(FloatMap),
        .. MapLayouts(DoubleMap), .. MapLayouts(BoolMap), .. MapLayouts(ParameterMap)]);

    // A property is stored under its backing field's name. The getter of a member is read from its
    // line at build time, where the record's writer is made; that writer reads the member itself.
    private static StoredField<TRecord, TValue> Property<TRecord, TValue>(string name, StoredValue<TValue> value,
        Func<TRecord, TValue> get, Action<TRecord, TValue> set) => new(StoredTypes.P(name), value, set);

    // A field is stored under its own name.
    private static StoredField<TRecord, TValue> Field<TRecord, TValue>(string name, StoredValue<TValue> value,
        Func<TRecord, TValue> get, Action<TRecord, TValue> set) => new(name, value, set);

    /// <summary>
    /// The constraints require a class with a public parameterless constructor, so a record type
    /// that loses its own can no longer be stored in a list.
    /// </summary>
    private static StoredList<TRecord> ListOf<TRecord>(StoredRecord<TRecord> table) where TRecord : class, new() =>
        new(new RecordItems<TRecord>(table));

    /// <summary>
    /// Adapts a table to the converter type that a Property line expects, for a member holding one
    /// record instead of a list. It refers to the same table object, so the record's members are
    /// described in one place.
    /// </summary>
    private static RecordValue<TRecord> RecordOf<TRecord>(StoredRecord<TRecord> table) where TRecord : class, new() => new(table);

    /// <summary>
    /// Takes the bare type name and qualifies it here, so callers must not pass an already
    /// qualified one. Keys are wrapped so that a null key is reported as a format fault, since a
    /// Dictionary cannot hold one.
    /// </summary>
    private static StoredMap<string, TValue> TextKeyed<TValue>(string valueType, StoredValue<TValue> value) =>
        new(StringName, StoredTypes.Qualified(valueType), StringComparer, new RequiredValue<string>(V.String, "a key is null"), value);

    /// <summary>
    /// A map needs several layouts because its stored form differs when it is empty, and its pairs
    /// are records of their own. The comparer's layout is left out on purpose of the result: the
    /// string maps share one, and Known lists each comparer once by itself. The seven maps passed
    /// in give 7 x 3 = 21 layouts.
    /// </summary>
    private static IEnumerable<ClassLayout> MapLayouts<TKey, TValue>(StoredMap<TKey, TValue> map) where TKey : notnull =>
        [map.Filled, map.Empty, map.Pair];
}

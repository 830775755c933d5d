using Bloomquay.Persistence.Format;
using Bloomquay.State;
using Timer = Bloomquay.State.Timer;

namespace Bloomquay.Persistence;

/// <summary>
/// Writes one game record as a binary-format object graph. Reference members become references
/// by id and their objects follow in the order they were met, as the format's reference writer
/// lays them out; GUIDs and map pairs are value types and are written in place.
/// </summary>
internal sealed class SaveWriter : IDisposable
{
    private readonly NrbfWriter output;
    private readonly Queue<Pending> pending = new();
    private readonly Dictionary<ClassLayout, int> comparerIds = new();

    public SaveWriter(Stream stream) => output = new NrbfWriter(stream);

    private enum Shape
    {
        TimersData, GameSettings, Daily, Plant, Booster, Quest, Event, Timer, Comparer,
        DateTimeList, StringList, PlantList, BoosterList, QuestList, EventList, TimerList,
        DateTimeItems, StringItems, PlantItems, BoosterItems, QuestItems, EventItems, TimerItems,
        Catalogue, StringMap, IntegerMap, FloatMap, DoubleMap, BoolMap, ParameterMap,
        CataloguePairs, StringPairs, IntegerPairs, FloatPairs, DoublePairs, BoolPairs, ParameterPairs,
    }

    public void Write(GameData data)
    {
        output.Header(StoredTypes.GameLibrary);
        WriteGameData(data);
        while (pending.TryDequeue(out var next)) WriteObject(next);
        output.End();
    }

    public void Dispose() => output.Dispose();

    private void WriteGameData(GameData data)
    {
        output.Class(NrbfWriter.RootId, SaveLayouts.GameData);
        output.String(data.Guid);
        output.Int32(data.Build);
        Reference(data.Days, Shape.DateTimeList);
        output.Int32(data.SessionCount);
        output.Int32(data.RateGameShowCount);
        output.Double(data.Oxygen);
        output.Int32(data.Level);
        output.Int64(data.Experience);
        output.Int32(data.Crystals);
        output.Double(data.Timestamp);
        Reference(data.TimersData, Shape.TimersData);
        Reference(data.GameSettings, Shape.GameSettings);
        output.Int32(data.UnlockedFloors);
        Reference(data.DailyBonus, Shape.Daily);
        output.Int32(data.MaxFlower);
        output.Double(data.MaxBaseRev);
        Reference(data.Plants, Shape.Catalogue);
        Reference(data.Boosters, Shape.BoosterList);
        output.Boolean(data.QuestsCompleted);
        Reference(data.Quests, Shape.QuestList);
        Reference(data.Purchased, Shape.StringList);
        Reference(data.EventsToSend, Shape.EventList);
        Reference(data.Tutorial, Shape.StringList);
        output.Boolean(data.TutorialCompleted);
        output.Int32(data.TutorialFlowerTapsCounter);
        output.Int32(data.TutorialFlowerUpgradeCounter);
        output.Int32(data.TutorialFlowerPlantCounter);
        output.Double(data.DebugExperienceTimer);
        output.Double(data.DebugExperience);
    }

    private void WriteObject(Pending next)
    {
        int id = next.Id;
        switch (next.Shape)
        {
            case Shape.TimersData: WriteTimersData(id, (TimersData)next.Value); break;
            case Shape.GameSettings: WriteSettings(id, (GameSettings)next.Value); break;
            case Shape.Daily: WriteDaily(id, (Daily)next.Value); break;
            case Shape.Plant: WritePlant(id, (Plant)next.Value); break;
            case Shape.Booster: WriteBooster(id, (Booster)next.Value); break;
            case Shape.Quest: WriteQuest(id, (Quest)next.Value); break;
            case Shape.Event: WriteEvent(id, (Event)next.Value); break;
            case Shape.Timer: WriteTimer(id, (Timer)next.Value); break;
            case Shape.Comparer: output.Class(id, (ClassLayout)next.Value); break;
            case Shape.DateTimeList: WriteList(id, (List<DateTime>)next.Value, SaveLayouts.DateTimes, Shape.DateTimeItems); break;
            case Shape.StringList: WriteList(id, (List<string>)next.Value, SaveLayouts.Strings, Shape.StringItems); break;
            case Shape.PlantList: WriteList(id, (List<Plant>)next.Value, SaveLayouts.Plants, Shape.PlantItems); break;
            case Shape.BoosterList: WriteList(id, (List<Booster>)next.Value, SaveLayouts.Boosters, Shape.BoosterItems); break;
            case Shape.QuestList: WriteList(id, (List<Quest>)next.Value, SaveLayouts.Quests, Shape.QuestItems); break;
            case Shape.EventList: WriteList(id, (List<Event>)next.Value, SaveLayouts.Events, Shape.EventItems); break;
            case Shape.TimerList: WriteList(id, (List<Timer>)next.Value, SaveLayouts.Timers, Shape.TimerItems); break;
            case Shape.DateTimeItems: WriteDateTimeItems(id, (List<DateTime>)next.Value); break;
            case Shape.StringItems: WriteStringItems(id, (List<string>)next.Value); break;
            case Shape.PlantItems: WriteRecordItems(id, (List<Plant>)next.Value, SaveLayouts.Plants, Shape.Plant); break;
            case Shape.BoosterItems: WriteRecordItems(id, (List<Booster>)next.Value, SaveLayouts.Boosters, Shape.Booster); break;
            case Shape.QuestItems: WriteRecordItems(id, (List<Quest>)next.Value, SaveLayouts.Quests, Shape.Quest); break;
            case Shape.EventItems: WriteRecordItems(id, (List<Event>)next.Value, SaveLayouts.Events, Shape.Event); break;
            case Shape.TimerItems: WriteRecordItems(id, (List<Timer>)next.Value, SaveLayouts.Timers, Shape.Timer); break;
            case Shape.Catalogue: WriteMap(id, (Dictionary<int, List<Plant>>)next.Value, SaveLayouts.Catalogue, Shape.CataloguePairs); break;
            case Shape.StringMap: WriteMap(id, (Dictionary<string, string>)next.Value, SaveLayouts.StringMap, Shape.StringPairs); break;
            case Shape.IntegerMap: WriteMap(id, (Dictionary<string, int>)next.Value, SaveLayouts.IntegerMap, Shape.IntegerPairs); break;
            case Shape.FloatMap: WriteMap(id, (Dictionary<string, float>)next.Value, SaveLayouts.FloatMap, Shape.FloatPairs); break;
            case Shape.DoubleMap: WriteMap(id, (Dictionary<string, double>)next.Value, SaveLayouts.DoubleMap, Shape.DoublePairs); break;
            case Shape.BoolMap: WriteMap(id, (Dictionary<string, bool>)next.Value, SaveLayouts.BoolMap, Shape.BoolPairs); break;
            case Shape.ParameterMap: WriteMap(id, (Dictionary<string, object>)next.Value, SaveLayouts.ParameterMap, Shape.ParameterPairs); break;
            case Shape.CataloguePairs: WriteCataloguePairs(id, (Dictionary<int, List<Plant>>)next.Value); break;
            case Shape.StringPairs: WriteTextPairs(id, (Dictionary<string, string>)next.Value, SaveLayouts.StringMap, static (o, v) => o.String(v)); break;
            case Shape.IntegerPairs: WriteTextPairs(id, (Dictionary<string, int>)next.Value, SaveLayouts.IntegerMap, static (o, v) => o.Int32(v)); break;
            case Shape.FloatPairs: WriteTextPairs(id, (Dictionary<string, float>)next.Value, SaveLayouts.FloatMap, static (o, v) => o.Single(v)); break;
            case Shape.DoublePairs: WriteTextPairs(id, (Dictionary<string, double>)next.Value, SaveLayouts.DoubleMap, static (o, v) => o.Double(v)); break;
            case Shape.BoolPairs: WriteTextPairs(id, (Dictionary<string, bool>)next.Value, SaveLayouts.BoolMap, static (o, v) => o.Boolean(v)); break;
            case Shape.ParameterPairs: WriteTextPairs(id, (Dictionary<string, object>)next.Value, SaveLayouts.ParameterMap, static (o, v) => o.BoxedValue(v)); break;
        }
    }

    private void WriteTimersData(int id, TimersData timers)
    {
        output.Class(id, SaveLayouts.TimersData);
        Reference(timers.Timers, Shape.TimerList);
        output.Double(timers.Timestamp);
        output.Double(timers.Uptime);
        output.Double(timers.Offset);
    }

    private void WriteTimer(int id, Timer timer)
    {
        output.Class(id, SaveLayouts.Timer);
        output.Boolean(timer.AutoRemove);
        output.String(timer.Name);
        output.Double(timer.Diff);
        output.Double(timer.Timestamp);
        output.Double(timer.SpeedDiff);
    }

    private void WriteSettings(int id, GameSettings settings)
    {
        output.Class(id, SaveLayouts.GameSettings);
        output.Boolean(settings.Music);
        output.Boolean(settings.SoundFx);
        output.Boolean(settings.Notifications);
        output.Boolean(settings.PushesRequested);
        output.Boolean(settings.PushesRequestedIOS);
        output.Boolean(settings.IsSheetRemoteConfig);
        Reference(settings.RemoteStringParams, Shape.StringMap);
        Reference(settings.RemoteIntegerParams, Shape.IntegerMap);
        Reference(settings.RemoteFloatParams, Shape.FloatMap);
        Reference(settings.RemoteDoubleParams, Shape.DoubleMap);
        Reference(settings.RemoteBoolParams, Shape.BoolMap);
        Reference(settings.RemoteIntegerArrayParams, Shape.StringMap);
        Reference(settings.RemoteDoubleArrayParams, Shape.StringMap);
        Reference(settings.RemoteFlowersParams, Shape.StringMap);
    }

    private void WriteDaily(int id, Daily daily)
    {
        output.Class(id, SaveLayouts.Daily);
        output.Int32(daily.CurrentDay);
        output.DateTime(daily.LastDay);
    }

    private void WritePlant(int id, Plant plant)
    {
        output.Class(id, SaveLayouts.Plant);
        output.String(plant.Name);
        output.String(plant.ImageName1);
        output.String(plant.ImageName2);
        output.String(plant.ImageName3);
        output.Int32(plant.TablePosition);
        output.Int32(plant.Level);
        output.Int32(plant.Timeout);
        output.Int32(plant.Counter);
        output.Double(plant.BaseRev);
        output.Double(plant.RatePrice);
        output.Double(plant.RateB);
        output.Double(plant.C);
        output.Double(plant.RequiredLevel);
        output.Int32(plant.Floor);
        output.Int32(plant.Slot);
        output.Boolean(plant.IsBuyed);
        output.Boolean(plant.InBox);
        output.Class(-output.NextId(), StoredTypes.Guid);
        output.GuidMembers(plant.UID);
    }

    private void WriteBooster(int id, Booster booster)
    {
        output.Class(id, SaveLayouts.Booster);
        output.String(booster.Name);
        output.Int32(booster.Level);
        output.Boolean(booster.Free);
    }

    private void WriteQuest(int id, Quest quest)
    {
        output.Class(id, SaveLayouts.Quest);
        output.Int32(quest.Idx);
        output.String(quest.Name);
        output.Int32(quest.Target);
        output.Boolean(quest.Completed);
        output.Int32(quest.current);
    }

    private void WriteEvent(int id, Event analyticsEvent)
    {
        output.Class(id, SaveLayouts.Event);
        Reference(analyticsEvent.Parameters, Shape.ParameterMap);
    }

    private void WriteList<T>(int id, List<T> list, StoredList layout, Shape items)
    {
        output.Class(id, layout.Layout);
        Reference(list, items);
        output.Int32(list.Count);
        output.Int32(list.Count);
    }

    private void WriteDateTimeItems(int id, List<DateTime> list)
    {
        output.ArraySinglePrimitive(id, list.Capacity, PrimitiveKind.DateTime);
        foreach (var day in list) output.DateTime(day);
        for (int slot = list.Count; slot < list.Capacity; slot++) output.Int64(0);
    }

    private void WriteStringItems(int id, List<string> list)
    {
        output.ArraySingleString(id, list.Capacity);
        foreach (var text in list) output.String(text);
        output.Nulls(list.Capacity - list.Count);
    }

    private void WriteRecordItems<T>(int id, List<T> list, StoredList layout, Shape element) where T : class
    {
        output.ClassArray(id, list.Capacity, layout.ElementTypeName!, systemClass: false);
        foreach (var item in list) Reference(item, element);
        output.Nulls(list.Capacity - list.Count);
    }

    private void WriteMap<TKey, TValue>(int id, Dictionary<TKey, TValue> map, StoredMap layout, Shape pairs) where TKey : notnull
    {
        // The allocated size stands for the hash size; a map that never allocated has no pairs member.
        int hashSize = map.EnsureCapacity(0);
        output.Class(id, hashSize == 0 ? layout.Empty : layout.Filled);
        output.Int32(map.Count);
        ComparerReference(layout.Comparer);
        output.Int32(hashSize);
        if (hashSize != 0) Reference(map, pairs);
    }

    private void WriteCataloguePairs(int id, Dictionary<int, List<Plant>> map)
    {
        var layout = SaveLayouts.Catalogue;
        output.ClassArray(id, map.Count, layout.PairTypeName, systemClass: true);
        foreach (var (key, plants) in map)
        {
            output.Class(-output.NextId(), layout.Pair);
            output.Int32(key);
            Reference(plants, Shape.PlantList);
        }
    }

    private void WriteTextPairs<TValue>(int id, Dictionary<string, TValue> map, StoredMap layout, Action<NrbfWriter, TValue> writeValue)
    {
        output.ClassArray(id, map.Count, layout.PairTypeName, systemClass: true);
        foreach (var (key, value) in map)
        {
            output.Class(-output.NextId(), layout.Pair);
            output.String(key);
            writeValue(output, value);
        }
    }

    private void ComparerReference(ClassLayout comparer)
    {
        if (!comparerIds.TryGetValue(comparer, out int id))
        {
            id = output.NextId();
            comparerIds.Add(comparer, id);
            pending.Enqueue(new Pending(id, comparer, Shape.Comparer));
        }
        output.Reference(id);
    }

    private void Reference(object? value, Shape shape)
    {
        if (value is null)
        {
            output.Null();
            return;
        }
        int id = output.NextId();
        output.Reference(id);
        pending.Enqueue(new Pending(id, value, shape));
    }

    private readonly record struct Pending(int Id, object Value, Shape Shape);
}

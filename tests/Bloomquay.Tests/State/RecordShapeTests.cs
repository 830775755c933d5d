/*
 * Pins the stored layout of the save records and checks that a real BinaryFormatter round trip
 * keeps what is stored and drops what is not. The shape theory compares the serializable members
 * of each listed type with a hand-written list, by name and by order. The round trip changes the
 * record of a fresh TestGame, writes it to memory, reads it back and compares the copy with what
 * went in. Renaming, adding or moving a stored member in a listed record therefore fails here
 * first.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Bloomquay.State;

namespace Bloomquay.Tests.State;

/// <summary>The members a save holds, in order, with auto-properties stored under their backing names.</summary>
[Collection(GameCollection.Name)]
public sealed class RecordShapeTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// C# keeps an auto-property in a hidden field named this way, so P("Level") gives
    /// "&lt;Level&gt;k__BackingField", the name reflection reports for it.
    /// </summary>
    private static string P(string name) => "<" + name + ">k__BackingField";

    private static string[] StoredMembers<T>() =>
        FormatterServices.GetSerializableMembers(typeof(T)).Select(m => m.Name).ToArray();

    /// <summary>
    /// A name without P is a plain field, such as "current" in Quest. A new stored member has to be
    /// entered at its declared position, because the lists are compared as sequences.
    /// </summary>
    public static TheoryData<Type, string[]> Shapes => new()
    {
        {
            typeof(GameData),
            [
                P("Guid"), P("Build"), P("Days"), P("SessionCount"), P("RateGameShowCount"), P("Oxygen"), P("Level"),
                P("Experience"), P("Crystals"), P("Timestamp"), P("TimersData"), P("GameSettings"), P("UnlockedFloors"),
                P("DailyBonus"), P("MaxFlower"), P("MaxBaseRev"), P("Plants"), P("Boosters"), P("QuestsCompleted"),
                P("Quests"), P("Purchased"), P("EventsToSend"), P("Tutorial"), P("TutorialCompleted"),
                P("TutorialFlowerTapsCounter"), P("TutorialFlowerUpgradeCounter"), P("TutorialFlowerPlantCounter"),
                P("DebugExperienceTimer"), P("DebugExperience"),
            ]
        },
        {
            typeof(GameSettings),
            [
                P("Music"), P("SoundFx"), P("Notifications"), P("PushesRequested"), P("PushesRequestedIOS"),
                P("IsSheetRemoteConfig"), P("RemoteStringParams"), P("RemoteIntegerParams"), P("RemoteFloatParams"),
                P("RemoteDoubleParams"), P("RemoteBoolParams"), P("RemoteIntegerArrayParams"), P("RemoteDoubleArrayParams"),
                P("RemoteFlowersParams"),
            ]
        },
        { typeof(Daily), [P("CurrentDay"), P("LastDay")] },
        { typeof(TimersData), [P("Timers"), P("Timestamp"), P("Uptime"), P("Offset")] },
        { typeof(Bloomquay.State.Timer), [P("AutoRemove"), P("Name"), P("Diff"), P("Timestamp"), P("SpeedDiff")] },
        {
            typeof(Plant),
            [
                P("Name"), P("ImageName1"), P("ImageName2"), P("ImageName3"), P("TablePosition"), P("Level"), P("Timeout"),
                P("Counter"), P("BaseRev"), P("RatePrice"), P("RateB"), P("C"), P("RequiredLevel"), P("Floor"), P("Slot"),
                P("IsBuyed"), P("InBox"), P("UID"),
            ]
        },
        { typeof(Booster), [P("Name"), P("Level"), P("Free")] },
        { typeof(Quest), [P("Idx"), P("Name"), P("Target"), P("Completed"), "current"] },
        { typeof(Event), ["Parameters"] },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Records_store_their_members_in_declaration_order(Type record, string[] members)
    {
        // Fields marked as not serialized are left out by this call, so an unstored member shows
        // up as an absence from the list.
        var stored = FormatterServices.GetSerializableMembers(record).Select(m => m.Name);

        Assert.Equal(members, stored);
    }

    [Fact]
    public void Record_survives_a_round_trip_without_its_unstored_members()
    {
        var data = game.Data;
        // The unstored members get values other than their defaults, so that finding 0 or false in
        // the copy proves they were skipped and not merely equal by chance.
        data.BufferForExp = 12;
        data.EventsToSend.Add(new Event { Parameters = new() { ["a"] = 1 }, ToDelete = true });
        game.Flower(0).clickCounter = 3;
        game.Flower(0).putAnimation = true;
        // Set through the stored field, then read back below through the Current property.
        data.Quests[1].current = 4;

        var copy = RoundTrip(data);

        Assert.Equal(0, copy.BufferForExp);
        // Assert.Single also returns the element, so this checks the count and the flag together.
        Assert.False(Assert.Single(copy.EventsToSend).ToDelete);
        Assert.Equal(1, copy.EventsToSend[0].Parameters!["a"]);
        Assert.Equal((0, false), (copy.Plants[0][0].clickCounter, copy.Plants[0][0].putAnimation));
        Assert.Equal(4, copy.Quests[1].Current);
        Assert.Equal(data.Plants[26][0].UID, copy.Plants[26][0].UID);
        // Compared with the copy's own UID: the timer name must still match it after loading, or a
        // plant would lose track of its saved countdown.
        Assert.Equal(copy.Plants[26][0].UID.ToString(), copy.Plants[26][0].TimeoutTimerName);
        Assert.Equal("FertilizerTimer", copy.Boosters[2].TimerName);
        Assert.Equal(data.Guid, copy.Guid);
    }

#pragma warning disable SYSLIB0011 // the reference format reader, in tests only
    private static GameData RoundTrip(GameData data)
    {
        var formatter = new BinaryFormatter();
        using var stream = new MemoryStream();
        formatter.Serialize(stream, data);
        // Writing leaves the position at the end of the stream, where Deserialize would find
        // nothing to read.
        stream.Position = 0;
        return (GameData)formatter.Deserialize(stream);
    }
#pragma warning restore SYSLIB0011
}

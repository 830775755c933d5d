using System.Reflection;
using System.Runtime.Serialization;
using Bloomquay.State;
using Mirror = Bloomquay.Tests.Persistence.Mirrors;

namespace Bloomquay.Tests.Persistence;

/// <summary>The save format checked against .NET's own BinaryFormatter in both directions.</summary>
[Collection(GameCollection.Name)]
public sealed class ReferenceFormatTests
{
    public static TheoryData<string> Records => new() { "new game", "played" };

    [Theory]
    [MemberData(nameof(Records))]
    public void The_reference_serializer_reads_what_the_game_writes(string record)
    {
        var original = Sample(record);

        var mirror = ReferenceSerializer.Deserialize<Mirror.GameData>(SaveSamples.Bytes(original));

        MirrorMapping.AssertSame(mirror, original);
        // Compared as sequences, so the keys must also come back in the same order.
        Assert.Equal(original.Plants.Keys, mirror.Plants.Keys);
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void The_game_reads_what_the_reference_serializer_writes(string record)
    {
        var mirror = MirrorMapping.ToMirror<Mirror.GameData>(Sample(record));

        var loaded = SaveSamples.Read(ReferenceSerializer.Serialize(mirror));

        MirrorMapping.AssertSame(mirror, loaded);
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void The_game_writes_the_records_the_reference_serializer_writes(string record)
    {
        var bytes = SaveSamples.Bytes(Sample(record));
        // Decoded by the reference serializer, the graph has the capacities, counters and shared strings the file gave it.
        var decoded = ReferenceSerializer.DeserializeGameTypes(bytes);

        Assert.Equal(RecordListing.Of(ReferenceSerializer.Serialize(decoded)), RecordListing.Of(bytes));
    }

    // Free slots at the ends of an array are written as one null, a run of up to 255 nulls, or a longer run.
    public static TheoryData<string, int> FreeSlots => new()
    {
        { "strings", 1 }, { "records", 1 }, { "strings", 255 }, { "records", 256 }, { "strings", 300 },
    };

    [Theory]
    [MemberData(nameof(FreeSlots))]
    public void A_list_with_free_slots_is_written_as_the_reference_serializer_writes_it(string list, int free)
    {
        var record = SaveSamples.Played();
        // Three items in a list of capacity three plus the free slots: the array ends in that many null slots.
        if (list == "strings")
        {
            record.Purchased = new List<string>(3 + free) { "flowers.ruby1", "flowers.ruby5", "flowers.ruby20" };
        }
        else
        {
            var quest = record.Quests[0];
            record.Quests = new List<Quest>(3 + free) { quest, new() { Idx = 1, Name = "b" }, new() { Idx = 2, Name = "c" } };
        }

        var bytes = SaveSamples.Bytes(record);
        var decoded = ReferenceSerializer.DeserializeGameTypes(bytes);

        // The same records and values byte for byte; only the object ids each writer hands out differ.
        var reference = ReferenceSerializer.Serialize(decoded);
        Assert.Equal(reference.Length, bytes.Length);
        Assert.Equal(RecordListing.Of(reference), RecordListing.Of(bytes));
        var loaded = SaveSamples.Read(bytes);
        Assert.Equal(record.Purchased, loaded.Purchased);
        Assert.Equal(record.Quests.Select(q => q.Name), loaded.Quests.Select(q => q.Name));
    }

    [Fact]
    public void System_types_named_under_the_current_core_library_are_accepted()
    {
        var mirror = MirrorMapping.ToMirror<Mirror.GameData>(SaveSamples.Played());

        var bytes = ReferenceSerializer.Serialize(mirror, new CoreLibraryNames());
        var loaded = SaveSamples.Read(bytes);

        // Guards the set-up: if the binder had not put the name into the file, a good load would
        // prove nothing.
        Assert.Contains("System.Private.CoreLib"u8.ToArray(), bytes);
        MirrorMapping.AssertSame(mirror, loaded);
    }

    private static GameData Sample(string record) => record == "new game" ? Constants.CreateDefault() : SaveSamples.Played();

    /// <summary>Names every system type after the library that holds it today instead of mscorlib.</summary>
    internal sealed class CoreLibraryNames : SerializationBinder
    {
        /// <summary>
        /// This binder is for writing; using it to read fails loudly.
        /// </summary>
        public override Type BindToType(string assemblyName, string typeName) => throw new NotSupportedException();

        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            bool system = serializedType.Assembly == typeof(object).Assembly;
            // Null leaves the serializer's own choice of name in place, so types from other
            // libraries are written as usual.
            assemblyName = system ? typeof(object).Assembly.FullName : null;
            // The full name of a closed generic type also spells out the library of its type
            // arguments, so setting the assembly name alone does not cover those.
            typeName = system ? serializedType.FullName!.Replace("mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089", typeof(object).Assembly.FullName) : null;
        }
    }
}

/*
 * Checks that SaveFormat reads back what it writes, that its bytes depend on the record and not on
 * earlier saves, and that absent members and null names in a record load as defaults. Whole
 * records are compared through the mirror types, which MirrorMapping fills from a GameData.
 * Records that the game's own writer would not produce come from ReferenceSerializer, fed with a
 * changed or older mirror. Where earlier saves matter, a new thread supplies the expected bytes,
 * which rests on the writer keeping its state per thread.
 */
using Bloomquay.Persistence;
using Bloomquay.State;
using Mirror = Bloomquay.Tests.Persistence.Mirrors;

namespace Bloomquay.Tests.Persistence;

[Collection(GameCollection.Name)]
public sealed class SaveFormatTests
{
    [Fact]
    public void Round_trip_keeps_every_written_member_and_zeroes_the_unwritten()
    {
        var original = SaveSamples.Played();

        var loaded = SaveSamples.Read(SaveSamples.Bytes(original));

        MirrorMapping.AssertSame(MirrorMapping.ToMirror<Mirror.GameData>(original), loaded);
        // Played sets this and the next three members to 8, true, 3 and true, so zero values here
        // show that they were left out of the bytes and not merely unset in the sample.
        Assert.Equal(0, loaded.BufferForExp);
        Assert.False(loaded.Plants[0][0].putAnimation);
        Assert.Equal(0, loaded.Plants[0][0].clickCounter);
        Assert.False(loaded.EventsToSend[0].ToDelete);
        Assert.Equal(DateTimeKind.Local, loaded.Days[0].Kind);
    }

    [Fact]
    public void Round_trip_of_a_new_game_keeps_absent_maps_absent()
    {
        var original = Constants.CreateDefault();

        var loaded = SaveSamples.Read(SaveSamples.Bytes(original));

        MirrorMapping.AssertSame(MirrorMapping.ToMirror<Mirror.GameData>(original), loaded);
        Assert.Null(loaded.GameSettings.RemoteStringParams);
        Assert.Equal(27, loaded.Plants.Count);
    }

    [Fact]
    public void Writing_twice_gives_the_same_bytes()
    {
        var data = SaveSamples.Played();

        Assert.Equal(SaveSamples.Bytes(data), SaveSamples.Bytes(data));
    }

    [Fact]
    public void A_writer_kept_from_earlier_saves_writes_the_bytes_of_a_new_one()
    {
        var data = SaveSamples.Played();
        // Equal names in new string objects, so only their characters say they were written before.
        var renamed = SaveSamples.Read(SaveSamples.Bytes(data));
        // Building a string from the characters gives each plant a name object of its own. A
        // lookup by reference would take it for new, while a lookup by characters finds it.
        foreach (var plant in renamed.Plants.Values.SelectMany(list => list)) plant.Name = new string(plant.Name.AsSpan());
        // Here one string object is shared by a timer and a plant, so the same reference turns up
        // twice within one save.
        renamed.TimersData.Timers[0].Name = renamed.Plants[0][0].Name;
        byte[] fresh = [];
        // The new thread has no earlier saves behind it. Join has to come before the comparison,
        // or fresh could still be the empty array.
        var thread = new Thread(() => fresh = SaveSamples.Bytes(renamed));
        thread.Start();
        thread.Join();

        SaveSamples.Bytes(data);
        // A save that breaks off must leave nothing behind in the kept writer that would alter the
        // bytes of the saves after it.
        Assert.Throws<IOException>(() => SaveFormat.Write(new FailingStream(), Constants.CreateDefault()));
        SaveSamples.Bytes(data);

        Assert.Equal(fresh, SaveSamples.Bytes(renamed));
    }

    /// <summary>
    /// Each text is also a case label in the switch of the test below. An entry without a matching
    /// case would leave the record unchanged between the saves.
    /// </summary>
    public static TheoryData<string> ChangesSinceTheLastSave => ["a copy in front", "an equal name in another object", "a new name", "fewer flowers", "after more names than are kept"];

    // The writer first tries the strings in the order of its last save; any change of that order
    // must still give a fresh writer's bytes.
    [Theory]
    [MemberData(nameof(ChangesSinceTheLastSave))]
    public void A_save_whose_strings_come_in_another_order_than_the_last_ones_writes_a_fresh_writers_bytes(string change)
    {
        var data = SaveSamples.Played();
        var first = data.Plants[0];
        var second = data.Plants[1];
        if (change == "after more names than are kept")
        {
            // Adds 9000 different names, "copy 0" to "copy 8999", before the first save, to go
            // beyond the number of names the writer keeps.
            for (int copy = 0; copy < 9000; copy++) first.Add(new Plant { Name = "copy " + copy });
        }
        // Gives this thread's writer the string order that the change below then upsets.
        SaveSamples.Bytes(data);
        switch (change)
        {
            case "a copy in front": first.Insert(0, Plant.CreateDublicate(second[0])); break;
            case "an equal name in another object": second[0].Name = new string(first[0].Name.AsSpan()); break;
            case "a new name": first[0].ImageName2 = "a name no save held"; break;
            case "fewer flowers": data.Plants.Remove(0); break;
            case "after more names than are kept": second[0].Name = new string(first[0].Name.AsSpan()); break;
        }
        byte[] fresh = [];
        var thread = new Thread(() => fresh = SaveSamples.Bytes(data));
        thread.Start();
        thread.Join();

        // The first comparison meets a writer that remembers the old order, the second one that
        // has just seen the new order. Both have to match the fresh bytes.
        Assert.Equal(fresh, SaveSamples.Bytes(data));
        Assert.Equal(fresh, SaveSamples.Bytes(data));
    }

    [Fact]
    public void Members_missing_from_an_older_record_read_as_zero()
    {
        // The early mirror has no place for the members checked below, so they are absent from the
        // bytes and not stored as null or false.
        var early = MirrorMapping.ToMirror<Mirror.Early.GameData>(SaveSamples.Played());

        var loaded = SaveSamples.Read(ReferenceSerializer.Serialize(early));

        Assert.Null(loaded.Days);
        Assert.Null(loaded.DailyBonus);
        Assert.False(loaded.GameSettings.PushesRequested);
        Assert.Null(loaded.GameSettings.RemoteIntegerParams);
        Assert.Equal(early.Oxygen, loaded.Oxygen);
    }

    [Fact]
    public void Absent_names_read_as_empty_text_so_picture_and_timer_lookups_never_meet_null()
    {
        var mirror = MirrorMapping.ToMirror<Mirror.GameData>(SaveSamples.Played());
        var flower = mirror.Plants[3][0];
        // The nulls go in through the mirror and ReferenceSerializer, so they really are in the
        // bytes and it falls to the reader to turn them into empty text.
        flower.Name = flower.ImageName1 = flower.ImageName2 = flower.ImageName3 = null!;
        mirror.Boosters[1].Name = null!;
        mirror.Quests[0].Name = null!;
        mirror.TimersData.Timers[0].Name = null!;
        mirror.Tutorial.Add(null!);

        var loaded = SaveSamples.Read(ReferenceSerializer.Serialize(mirror));

        var read = loaded.Plants[3][0];
        Assert.All(new[] { read.Name, read.ImageName1, read.ImageName2, read.ImageName3 }, text => Assert.Equal("", text));
        Assert.Equal("", loaded.Boosters[1].Name);
        Assert.Equal("", loaded.Quests[0].Name);
        Assert.Equal("", loaded.TimersData.Timers[0].Name);
        Assert.Equal("", loaded.Tutorial[^1]);
    }

    private sealed class FailingStream : MemoryStream
    {
        /// <summary>
        /// A class derived from MemoryStream has its span writes routed through this overload too,
        /// so the error is met whichever way the writer hands over its bytes.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("the disk is full");
    }
}

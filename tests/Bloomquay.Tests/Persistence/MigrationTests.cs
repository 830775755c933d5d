/*
 * Checks that records of builds 2 to 5 are brought to build 6 and that a current one is left
 * alone. OldRecord makes an older record in today's classes; most tests then map it to a mirror of
 * the old layout, serialize that and read it back, so members the layout lacks really are missing
 * from the bytes. Migrations.Migrate changes the record in place and is given the save to call.
 * AssertNewFlowers holds the catalogue checks shared by the upgrade tests.
 */
using Bloomquay.Persistence;
using Bloomquay.State;
using Mirror = Bloomquay.Tests.Persistence.Mirrors;

namespace Bloomquay.Tests.Persistence;

/// <summary>Old records, written by the reference serializer from mirrors of their layouts, load and upgrade.</summary>
[Collection(GameCollection.Name)]
public sealed class MigrationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's files
    /// or storage counts.
    /// </summary>
    private readonly SaveFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_current_record_passes_unchanged_and_nothing_is_saved()
    {
        var data = Constants.CreateDefault();
        // Taken before the call because Migrate works in place; comparing bytes covers all that is
        // serialized, not just chosen members.
        var before = SaveSamples.Bytes(data);
        game.Holder.gameData = data;
        game.Holder.dataLoaded = true;

        Migrations.Migrate(data, game.Persist.Save);

        Assert.Equal(before, SaveSamples.Bytes(data));
        Assert.Equal(0, game.Storage.Creates);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void An_early_record_goes_through_every_step(int build)
    {
        var old = OldRecord(build);
        // These two values show steps at work: the name is put back to "Daisy" only from build 2,
        // and level 70 is above the cap of 50 checked below.
        old.Plants[0][0].Name = "Chamomile";
        old.Plants[3][0].Level = 70;
        var mirror = MirrorMapping.ToMirror<Mirror.Early.GameData>(old);

        var data = SaveSamples.Read(ReferenceSerializer.Serialize(mirror));
        Migrations.Migrate(data, game.Persist.Save);

        Assert.Equal(6, data.Build);
        Assert.Equal(27, data.Plants.Count);
        Assert.Empty(data.Days);
        // Exact equality works because the simulated clock does not move between the migration and
        // this line.
        Assert.Equal(game.Clock.LocalNow.AddDays(-1), data.DailyBonus.LastDay);
        Assert.True(data.GameSettings.PushesRequested);
        Assert.All(data.Plants.Values.SelectMany(list => list), plant => Assert.True(plant.Level <= 50));
        Assert.Equal(build < 3 ? "Daisy" : "Chamomile", data.Plants[0][0].Name);
        AssertNewFlowers(data);
    }

    [Fact]
    public void A_build_4_record_keeps_its_days_and_gets_the_daily_bonus()
    {
        var old = OldRecord(4);
        old.Days = [new DateTime(2025, 1, 5, 0, 0, 0, DateTimeKind.Local)];
        var mirror = MirrorMapping.ToMirror<Mirror.Build4.GameData>(old);

        var data = SaveSamples.Read(ReferenceSerializer.Serialize(mirror));
        Migrations.Migrate(data, game.Persist.Save);

        // The days come through from the file, while the daily bonus starts at day 0.
        Assert.Equal(old.Days, data.Days);
        Assert.Equal(0, data.DailyBonus.CurrentDay);
        Assert.True(data.GameSettings.PushesRequested);
        AssertNewFlowers(data);
    }

    [Fact]
    public void A_build_5_record_only_gets_the_new_flowers_and_recomputed_entries()
    {
        var old = OldRecord(5);
        old.Days = [new DateTime(2025, 1, 5, 0, 0, 0, DateTimeKind.Local)];
        old.DailyBonus = new Daily { CurrentDay = 9, LastDay = new DateTime(2025, 1, 5, 0, 0, 0, DateTimeKind.Local) };
        old.Plants[1][0].RatePrice = 500;
        // A second entry in one list, priced 1, to show that recomputing leaves entries after the
        // first alone.
        old.Plants[4].Add(Plant.CreateDublicate(old.Plants[4][0]));
        old.Plants[4][1].RatePrice = 1;
        var mirror = MirrorMapping.ToMirror<Mirror.GameData>(old);

        var data = SaveSamples.Read(ReferenceSerializer.Serialize(mirror));
        Migrations.Migrate(data, game.Persist.Save);

        Assert.Equal(old.Days, data.Days);
        Assert.Equal(9, data.DailyBonus.CurrentDay);
        // 1500 is three times the 500 put on key 1 above, so the price at key 2 follows the
        // record's own value and not a fixed one.
        Assert.Equal(1500, data.Plants[2][0].RatePrice);
        Assert.Equal(0, data.Plants[2][0].RequiredLevel);
        Assert.Equal(1, data.Plants[4][1].RatePrice);
        AssertNewFlowers(data);
    }

    [Fact]
    public void Migrating_a_loaded_record_saves_each_step_and_keeps_the_old_timestamp_in_memory()
    {
        game.StartAndLoad();
        var old = OldRecord(2);
        old.Timestamp = 1_700_000_000;
        game.Holder.gameData = old;

        Migrations.Migrate(old, game.Persist.Save);

        // The saves stamp the file with the current time, yet the record in memory must still hold
        // the time it came with.
        Assert.Equal(1_700_000_000, old.Timestamp);
        var saved = SaveSamples.Read(File.ReadAllBytes(game.SavePath));
        Assert.Equal(6, saved.Build);
        Assert.Equal(game.Holder.timers!.UnbiasedTimestamp(), saved.Timestamp);
        // Going from build 2 to 6 is four steps, with one save each.
        Assert.Equal(4, game.Storage.Creates);
    }

    [Fact]
    public void A_first_load_keeps_the_timestamp_read_from_the_file()
    {
        var old = OldRecord(3);
        old.Timestamp = 1_700_000_000;
        // The old file must be in place before the game starts, so that the migration runs as part
        // of the normal load.
        game.WriteSave(ReferenceSerializer.Serialize(MirrorMapping.ToMirror<Mirror.Early.GameData>(old)));

        game.StartAndLoad();

        Assert.Equal(6, game.Data.Build);
        Assert.Equal(1_700_000_000, game.Data.Timestamp);
    }

    /// <summary>
    /// OldRecord already ends at key 23, so a limit of 24 removes nothing and tests the emptied
    /// list alone. A limit of 0 leaves no catalogue at all; emptyList needs key 1 to exist, so it
    /// cannot be combined with that.
    /// </summary>
    [Theory]
    [InlineData(2, 5, false)]
    [InlineData(2, 24, true)]
    [InlineData(5, 0, false)]
    [InlineData(5, 12, true)]
    public void A_short_or_holed_catalogue_is_filled_from_the_default(int build, int keys, bool emptyList)
    {
        var old = OldRecord(build);
        // ToList copies the keys first, so the dictionary is not changed while it is being
        // enumerated.
        foreach (var key in old.Plants.Keys.Where(key => key >= keys).ToList()) old.Plants.Remove(key);
        if (emptyList) old.Plants[1].Clear();

        Migrations.Migrate(old, game.Persist.Save);

        Assert.Equal(6, old.Build);
        Assert.All(old.Plants.Values, list => Assert.NotEmpty(list));
        // Keys must run from 0 without gaps. The count itself is not fixed here, only that the
        // last key is the Black Dahlia.
        Assert.Equal(Enumerable.Range(0, old.Plants.Count), old.Plants.Keys.Order());
        Assert.Equal("Black Dahlia", old.Plants[old.Plants.Count - 1][0].Name);
    }

    /// <summary>A record of an older build: its catalogue ended at key 23.</summary>
    private static GameData OldRecord(int build)
    {
        // Only the build number and the catalogue's end are set back; the other members keep their
        // played values until a mirror drops them.
        var data = SaveSamples.Played();
        data.Build = build;
        for (int key = 24; key < 27; key++) data.Plants.Remove(key);
        return data;
    }

    /// <summary>
    /// Needs keys 0 to 26 present, each with a first entry, or the indexing throws. Keys 3 and up
    /// are compared with a fresh default catalogue; the lower ones are left to the tests that set
    /// them.
    /// </summary>
    private static void AssertNewFlowers(GameData data)
    {
        Assert.Equal(["Red Dahlia", "Gladiolus", "Black Dahlia"], [data.Plants[24][0].Name, data.Plants[25][0].Name, data.Plants[26][0].Name]);
        var expected = Constants.InitialPlants();
        for (int key = 3; key < 27; key++)
        {
            Assert.Equal(key, data.Plants[key][0].TablePosition);
            Assert.Equal(expected[key][0].RequiredLevel, data.Plants[key][0].RequiredLevel);
            Assert.Equal(1.08, data.Plants[key][0].RateB);
        }
        Assert.Equal(600, data.Plants[26][0].Timeout);
        // An empty identifier would mean that the added plant never got one of its own.
        Assert.NotEqual(Guid.Empty, data.Plants[26][0].UID);
    }
}

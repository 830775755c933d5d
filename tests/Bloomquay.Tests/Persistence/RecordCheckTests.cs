/*
 * Checks that a save which decodes without error is still rejected when its values are impossible.
 * Each fault is written into a played record, stored beside a good backup and loaded through the
 * fixture; the backup must win and the faulty bytes must be kept under another name. A
 * counter-example shows that a missing flower list is accepted in a record from an older build.
 * The code tests reuse the same faults, so imports and loads are held to one rule.
 */
using Bloomquay.Persistence;
using Bloomquay.State;

namespace Bloomquay.Tests.Persistence;

/// <summary>A record that decodes but cannot be true counts as damage: it is set aside and the backup loads.</summary>
[Collection(GameCollection.Name)]
public sealed class RecordCheckTests : IDisposable
{
    private readonly SaveFixture game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Faults => new()
    {
        "no flowers", "no boosters", "oxygen NaN", "oxygen Infinity", "level -2147483648",
        "flower level -1", "flower income -Infinity", "booster level -5", "timer NaN",
        "timestamp NaN", "flower income NaN",
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void An_impossible_record_is_set_aside_and_the_backup_loads(string fault)
    {
        var backup = SaveSamples.Played();
        backup.Oxygen = 777;
        game.WriteSave(SaveSamples.Bytes(backup), game.Persist.Files.BackupPath);
        var damaged = Damaged(fault);
        game.WriteSave(damaged);

        game.StartAndLoad();

        Assert.Equal(777, game.Data.Oxygen);
        // Oxygen alone could be copied over; the flower level shows that the plants came from the
        // backup too.
        Assert.Equal(backup.Plants[0][0].Level, game.Data.Plants[0][0].Level);
        var corrupt = Assert.Single(game.FilesInUserData(), name => name.StartsWith("saves.dat.corrupt-"));
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(game.Directory.UserData, corrupt)));
        Assert.Equal(SaveFiles.RestoredNotice, game.Persist.TakeLoadNotice());
    }

    [Fact]
    public void An_older_record_without_flowers_still_loads_for_its_upgrade()
    {
        var record = SaveSamples.Played();
        // One build behind the current one, so the missing flowers are left to the upgrade. The
        // absent notice confirms that the file was not treated as damage.
        record.Build = Constants.CurrentBuild - 1;
        var mirror = MirrorMapping.ToMirror<Mirrors.GameData>(record);
        mirror.Plants = null!;
        game.WriteSave(ReferenceSerializer.Serialize(mirror));

        game.StartAndLoad();

        Assert.Equal(record.Oxygen, game.Data.Oxygen);
        Assert.Null(game.Persist.TakeLoadNotice());
    }

    /// <summary>A played record's bytes with the fault written in.</summary>
    internal static byte[] Damaged(string fault)
    {
        var record = SaveSamples.Played();
        // With the current build number the record cannot pass as an older one whose gaps an
        // upgrade would fill.
        record.Build = Constants.CurrentBuild;
        switch (fault)
        {
            // A missing list is written through the mirror types and the reference serializer; the
            // other faults only change a number and use the game's own writer.
            case "no flowers" or "no boosters":
                var mirror = MirrorMapping.ToMirror<Mirrors.GameData>(record);
                if (fault == "no flowers") mirror.Plants = null!;
                else mirror.Boosters = null!;
                return ReferenceSerializer.Serialize(mirror);
            case "oxygen NaN": record.Oxygen = double.NaN; break;
            case "oxygen Infinity": record.Oxygen = double.PositiveInfinity; break;
            case "level -2147483648": record.Level = int.MinValue; break;
            case "flower level -1": record.Plants[0][0].Level = -1; break;
            case "flower income -Infinity": record.Plants[1][0].BaseRev = double.NegativeInfinity; break;
            case "flower income NaN": record.Plants[2][0].BaseRev = double.NaN; break;
            case "timestamp NaN": record.Timestamp = double.NaN; break;
            case "booster level -5": record.Boosters[1].Level = -5; break;
            // Catches "timer NaN" and also any name without a case of its own, so a new fault
            // needs its own case or it silently tests the timer again.
            default: record.TimersData.Timers[0].Diff = double.NaN; break;
        }
        return SaveSamples.Bytes(record);
    }
}

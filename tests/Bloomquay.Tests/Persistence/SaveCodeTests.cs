/*
 * Covers moving a save between data directories as a text code. Export writes the code to a file
 * and returns it; import decodes it, checks the record as a load does and only then replaces the
 * save. Good codes must reproduce the record, while damaged or impossible ones must leave the disk
 * as it was. Each test uses real files in its own temporary directory, with no running game.
 */
using Bloomquay.Persistence;
using Bloomquay.Platform;

namespace Bloomquay.Tests.Persistence;

public sealed class SaveCodeTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("bloomquay-code-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void An_export_imported_on_another_data_directory_gives_the_same_record()
    {
        var played = SaveSamples.Played();
        var clock = new SimulatedClock(new DateTime(2026, 5, 1, 12, 0, 0));
        var from = new DataDirectory(Path.Combine(directory, "from"));
        var (code, file) = new SaveStore(from, new LocalFileStorage(), clock).Transfer.Export(played);
        Assert.Equal(code, File.ReadAllText(file));
        // The file lies under the exporting directory, and its text equals the returned code, so
        // either can be carried to the other device.
        Assert.StartsWith(Path.Combine(from.Path, "exports"), file);

        var to = new DataDirectory(Path.Combine(directory, "to"));
        var store = new SaveStore(to, new LocalFileStorage(), clock);
        var files = store.Files;
        store.Transfer.Import(File.ReadAllText(file));

        // Read once, as the import reads it: a list read back keeps only the room its items need.
        var readBack = SaveSamples.Read(SaveSamples.Bytes(played));
        Assert.Equal(RecordListing.Of(SaveSamples.Bytes(readBack)), RecordListing.Of(File.ReadAllBytes(files.SavePath)));
    }

    public static TheoryData<string> DamagedCodes()
    {
        // Each row breaks one property: missing prefix, half the text, one changed character in
        // the body or at the end, no separators, or an undecodable body. The last row is a
        // well-formed code around three bytes that are no save. The conditional swaps guarantee a
        // real change, as replacing "A" with "A" would leave the code valid.
        var code = SaveCode.Encode(SaveSamples.Played());
        int middle = code.Length / 2;
        return new TheoryData<string>
        {
            "",
            "hello",
            code[SaveCode.Prefix.Length..],
            code[..middle],
            code[..middle] + (code[middle] == 'A' ? 'B' : 'A') + code[(middle + 1)..],
            code[..^1] + (code[^1] == '0' ? '1' : '0'),
            code.Replace(".", "", StringComparison.Ordinal),
            SaveCode.Prefix + "!!!." + "0000000000000000",
            SaveCode.Encode([1, 2, 3]),
        };
    }

    [Theory]
    [MemberData(nameof(DamagedCodes))]
    public void A_damaged_code_is_refused_and_the_save_stays(string code) => Refused(code);

    [Theory]
    [MemberData(nameof(RecordCheckTests.Faults), MemberType = typeof(RecordCheckTests))]
    public void A_code_of_a_record_that_cannot_be_true_is_refused_as_a_loaded_save_is(string fault) =>
        Assert.Contains("cannot be trusted", Refused(SaveCode.Encode(RecordCheckTests.Damaged(fault))).Fault);

    // Imports the code over a played save: it must be refused, the save and the backup as they were.
    private SaveCodeException Refused(string code)
    {
        var clock = new SimulatedClock(new DateTime(2026, 5, 1, 12, 0, 0));
        var store = new SaveStore(new DataDirectory(directory), new LocalFileStorage(), clock);
        var files = store.Files;
        // The first write into an empty directory, so no backup exists yet. One appearing later
        // would mean that the import had begun replacing the save.
        Assert.True(files.Write(SaveSamples.Played()));
        var before = File.ReadAllBytes(files.SavePath);

        var refused = Assert.Throws<SaveCodeException>(() => store.Transfer.Import(code));

        // The message is the same for every bad code; the particular reason is kept in the
        // separate fault text.
        Assert.Equal(SaveCode.BadCode, refused.Message);
        Assert.Equal(before, File.ReadAllBytes(files.SavePath));
        Assert.False(File.Exists(files.BackupPath));
        return refused;
    }

    [Fact]
    public void An_import_over_a_damaged_save_keeps_the_good_backup_and_sets_the_damage_aside()
    {
        var clock = new SimulatedClock(new DateTime(2026, 5, 1, 12, 0, 0));
        var data = new DataDirectory(directory);
        var store = new SaveStore(data, new LocalFileStorage(), clock);
        var files = store.Files;
        var good = SaveSamples.Played();
        good.Oxygen = 777;
        Assert.True(files.Write(good));
        // Moving the good save makes it the backup with 777 oxygen, and four bytes of damage then
        // take its place as the save.
        File.Move(files.SavePath, files.BackupPath);
        File.WriteAllBytes(files.SavePath, [1, 2, 3, 4]);
        var imported = SaveSamples.Played();
        imported.Oxygen = 5;

        store.Transfer.Import(SaveCode.Encode(imported));

        Assert.Equal(5, SaveSamples.Read(File.ReadAllBytes(files.SavePath)).Oxygen);
        // Replacing a save normally makes the old file the backup. The damaged one must be set
        // aside instead, or the last good record would be lost.
        Assert.Equal(777, SaveSamples.Read(File.ReadAllBytes(files.BackupPath)).Oxygen);
        Assert.Single(Directory.GetFiles(data.UserData), path => Path.GetFileName(path).StartsWith("saves.dat.corrupt-", StringComparison.Ordinal));
    }
}

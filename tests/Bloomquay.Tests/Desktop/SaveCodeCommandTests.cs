/*
 * Runs SaveCodeCommand.Run in process against a data directory inside a fresh temporary folder,
 * and checks both its result and the files it leaves. Each test writes the save or its .bak copy
 * by hand, then runs the command once. A null result means the command did its work; a refusal
 * carries the exit code. The code text lies beside the data directory, not in it, so a listing of
 * the user data shows save files alone.
 */
using Bloomquay.Desktop.CommandLine;
using Bloomquay.Desktop.Startup;
using Bloomquay.Persistence;
using Bloomquay.Platform;
using Bloomquay.Tests.Persistence;

namespace Bloomquay.Tests.Desktop;

/// <summary>--export-save and --import-save on a data directory whose save is missing or damaged: the backup serves, and nothing good is written over.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveCodeCommandTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bloomquay-codes-");

    public void Dispose() => folder.Delete(recursive: true);

    private DataDirectory Data => new(Path.Combine(folder.FullName, "data"));

    private string SavePath => Path.Combine(Data.UserData, SaveFiles.FileName);

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    public void Export_takes_the_backup_when_the_save_is_missing_or_damaged(string save)
    {
        var backup = SaveSamples.Played();
        // Marks the backup: finding 777 in the decoded code shows which record was exported.
        backup.Oxygen = 777;
        Directory.CreateDirectory(Data.UserData);
        File.WriteAllBytes(SavePath + ".bak", SaveSamples.Bytes(backup));
        // In the "missing" case nothing stands at SavePath, only the .bak beside it.
        if (save == "damaged") File.WriteAllBytes(SavePath, [1, 2, 3, 4]);
        var code = Path.Combine(folder.FullName, "code.txt");

        var refused = SaveCodeCommand.Run(new LaunchOptions { DataDirectory = Data.Path, ExportSavePath = code });

        Assert.Null(refused);
        Assert.Equal(777, SaveCode.Decode(File.ReadAllText(code)).Oxygen);
    }

    [Theory]
    [MemberData(nameof(RecordCheckTests.Faults), MemberType = typeof(RecordCheckTests))]
    public void Importing_a_code_of_a_record_that_cannot_be_true_is_exit_2_and_changes_nothing(string fault)
    {
        Directory.CreateDirectory(Data.UserData);
        var save = SaveSamples.Bytes(SaveSamples.Played());
        File.WriteAllBytes(SavePath, save);
        var code = Path.Combine(folder.FullName, "code.txt");
        File.WriteAllText(code, SaveCode.Encode(RecordCheckTests.Damaged(fault)));

        var refused = SaveCodeCommand.Run(new LaunchOptions { DataDirectory = Data.Path, ImportSavePath = code });

        Assert.Equal(2, refused?.Code);
        Assert.Equal(save, File.ReadAllBytes(SavePath));
        // The exact listing also rules out a .bak or temporary file left behind by the refused
        // import.
        Assert.Equal([SaveFiles.FileName], Directory.GetFileSystemEntries(Data.UserData).Select(Path.GetFileName));
    }
}

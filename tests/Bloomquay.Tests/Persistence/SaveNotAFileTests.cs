/*
 * Puts a folder, a named pipe or a link to a device where the save or its backup belongs, and
 * checks that it is set aside under a corrupt name while saving goes on with regular files. Make
 * builds the obstacle, SaveFixture supplies the game and its folder, and Entries lists what is
 * there afterwards. The pipe and device cases need mkfifo and /dev/zero, so they rely on a
 * Unix-like system.
 */
using System.Diagnostics;
using Bloomquay.State;

namespace Bloomquay.Tests.Persistence;

/// <summary>A folder, a pipe or a device under the save's names: set aside, and saving goes on.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveNotAFileTests : IDisposable
{
    private readonly SaveFixture game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Kinds => new() { "folder", "pipe", "device" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task In_place_of_the_save_it_is_set_aside_the_backup_loads_and_the_next_save_is_a_file(string kind)
    {
        var backup = Constants.CreateDefault();
        backup.Oxygen = 777;
        game.WriteSave(SaveSamples.Bytes(backup), game.Persist.Files.BackupPath);
        Make(kind, game.SavePath);

        // A start that opens a pipe waits for ever: the timeout fails the test instead.
        await Task.Run(game.StartAndLoad).WaitAsync(TimeSpan.FromSeconds(20));
        game.Data.Oxygen = 5;
        game.Persist.Save();

        // The obstacle was no save to rotate, so the backup keeps its 777 while the new save holds
        // 5.
        Assert.Equal(777, SaveSamples.Read(File.ReadAllBytes(game.Persist.Files.BackupPath)).Oxygen);
        Assert.Equal(5, SaveSamples.Read(File.ReadAllBytes(game.SavePath)).Oxygen);
        Assert.Single(Entries(), name => name.StartsWith("saves.dat.corrupt-"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void In_place_of_the_backup_it_is_set_aside_and_saves_rotate_again(string kind)
    {
        game.StartAndLoad();
        game.Data.Oxygen = 1;
        game.Persist.Save();
        Make(kind, game.Persist.Files.BackupPath);
        game.Data.Oxygen = 2;

        game.Persist.Save();

        // With the obstacle gone, the save holding 1 has moved to the backup and the one holding 2
        // has taken its place.
        Assert.Equal(1, SaveSamples.Read(File.ReadAllBytes(game.Persist.Files.BackupPath)).Oxygen);
        Assert.Equal(2, SaveSamples.Read(File.ReadAllBytes(game.SavePath)).Oxygen);
        Assert.Single(Entries(), name => name.StartsWith("saves.dat.corrupt-"));
    }

    private string[] Entries() => Directory.GetFileSystemEntries(game.Directory.UserData).Select(Path.GetFileName).ToArray()!;

    private static void Make(string kind, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A regular file at the path would make each of the three ways below fail.
        if (File.Exists(path)) File.Delete(path);
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                // A file inside keeps the folder from being removed by a plain delete, which works
                // on empty folders only.
                File.WriteAllText(Path.Combine(path, "inside"), "kept");
                break;
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            default:
                // Reading /dev/zero never comes to an end, so a reader that waits for the end of
                // the file would not return.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }
    }
}

using Bloomquay.Persistence;

namespace Bloomquay.Tests.Persistence;

/// <summary>A disk that refuses saves: the old save stays and the player is told once.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveWriteFaultTests : IDisposable
{
    private readonly SaveFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_full_disk_is_told_once_and_saving_resumes_when_there_is_space()
    {
        var told = new List<string>();
        game.Persist.Tell = told.Add;
        game.StartAndLoad();
        game.Persist.Save();
        game.Storage.DiskFull = true;
        game.Data.Oxygen = 10;

        game.Persist.Save();
        game.Persist.Save();
        Assert.Equal([SaveFiles.UnwritableNotice], told);
        Assert.Equal(["saves.dat"], game.FilesInUserData());

        game.Storage.DiskFull = false;
        game.Persist.Save();
        Assert.Equal(10, SaveSamples.Read(File.ReadAllBytes(game.SavePath)).Oxygen);
    }
}

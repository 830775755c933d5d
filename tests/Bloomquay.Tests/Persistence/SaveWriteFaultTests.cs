using Bloomquay.Persistence;

namespace Bloomquay.Tests.Persistence;

/// <summary>A disk that refuses saves: the old save stays and the player is told once, also when the writer thread met the refusal.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveWriteFaultTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_disk_is_told_once_and_saving_resumes_when_there_is_space(bool background)
    {
        using var game = new SaveFixture(background);
        game.StartAndLoad();
        game.Persist.Save();
        game.Persist.FinishWrites();
        game.Storage.DiskFull = true;
        game.Data.Oxygen = 10;

        game.Persist.Save();
        game.Persist.Save();
        game.Persist.FinishWrites();
        Assert.Equal([SaveFiles.UnwritableNotice], game.Told);
        Assert.Equal(["saves.dat"], game.FilesInUserData());

        game.Storage.DiskFull = false;
        game.Persist.Save();
        game.Persist.FinishWrites();
        Assert.Equal(10, SaveSamples.Read(File.ReadAllBytes(game.SavePath)).Oxygen);
    }
}

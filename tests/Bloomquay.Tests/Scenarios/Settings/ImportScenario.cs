/*
 * Plays the import script on a fresh desktop game, then reads the shared GameDataHolder to check
 * which record is live afterwards.
 */
using Bloomquay.State;
using Bloomquay.Tests.Scenarios.Ads;

namespace Bloomquay.Tests.Scenarios.Settings;

[Collection(GameCollection.Name)]
public sealed class ImportScenario : IDisposable
{
    private readonly DesktopGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Import_shows_both_games_and_replaces_the_running_one_only_when_confirmed()
    {
        var result = game.Host.RunScriptFile(Path.Combine(AppContext.BaseDirectory, "Scenarios", "Settings", "import-question.txt"));

        Assert.True(result.Succeeded, result.Error);
        // No purchases and exactly 100 crystals tell which record is current when the script ends.
        Assert.Empty(GameDataHolder.GameDataRef().Purchased);
        Assert.Equal(100, GameDataHolder.GameDataRef().Crystals);
    }
}

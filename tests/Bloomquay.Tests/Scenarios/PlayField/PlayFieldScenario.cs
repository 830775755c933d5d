using Bloomquay.State;
using Bloomquay.Tests.Features;

namespace Bloomquay.Tests.Scenarios.PlayField;

[Collection(GameCollection.Name)]
public sealed class PlayFieldScenario : IDisposable
{
    private readonly PlayFieldGame game = new();

    public void Dispose() => game.Dispose();

    private void Play(string script)
    {
        var result = game.Game.Host.RunScriptFile(Path.Combine(AppContext.BaseDirectory, "Scenarios", "PlayField", script));
        Assert.True(result.Succeeded, result.Error);
    }

    [Fact]
    public void A_new_player_plants_harvests_upgrades_and_rearranges_a_daisy()
    {
        Play("first-planting.txt");

        var daisy = game.Record.Plants[0][0];
        Assert.Equal((1, 2, 14), (daisy.Floor, daisy.Slot, daisy.Level));
        Assert.False(daisy.InBox);
        Assert.Equal(1, game.Game.Analytics.Count("tutorial_plant"));
        Assert.Equal(2, game.Game.Analytics.Count("plant_flower"));
    }

    [Fact]
    public void A_player_at_level_twenty_unlocks_floor_three()
    {
        game.Record.Level = 19;
        game.Record.Oxygen = 150_000;

        Play("unlock-floor-three.txt");

        Assert.Equal(2, game.Record.UnlockedFloors);
        Assert.InRange(game.Record.Oxygen, 50_000, 50_100);
    }
}

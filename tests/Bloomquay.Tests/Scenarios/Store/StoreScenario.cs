/*
 * Drives the store of a desktop game, partly through script files that carry their own
 * expectations and partly by measuring node rectangles and hit-testing after a short inline
 * script.
 */
using Bloomquay.Engine.Input;
using Bloomquay.Tests.Scenarios.Ads;

namespace Bloomquay.Tests.Scenarios.Store;

[Collection(GameCollection.Name)]
public sealed class StoreScenario : IDisposable
{
    private readonly DesktopGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("store-tab.txt")]
    [InlineData("purchase-sheet.txt")]
    public void The_store_shows_only_what_the_player_can_use(string script)
    {
        var result = game.Host.RunScriptFile(Path.Combine(AppContext.BaseDirectory, "Scenarios", "Store", script));

        Assert.True(result.Succeeded, result.Error);
    }

    [Fact]
    public void The_dimming_reaches_down_to_the_store_panel_s_top_edge()
    {
        // The waits let the game come up before the tap and the panel settle before it is
        // measured; a rectangle read mid-movement would not match.
        var result = game.Host.RunScript("wait 3\ntap Hud/ButtonsGroup/StoreButton\nwait 0.6");
        Assert.True(result.Succeeded, result.Error);

        var scrim = game.Host.Engine.FindNode("Dialogs/TabScrim")!.WorldRect;
        var panel = game.Host.Engine.FindNode("Dialogs/Store/Background")!.WorldRect;
        Assert.Equal(panel.Y, scrim.Bottom, 1);
        var informer = game.Host.Engine.FindNode("Hud/InformerController")!.WorldRect.Center;
        // Hitting the scrim at the informer's centre shows that it lies over the HUD there and
        // takes the pointer.
        Assert.Equal("Dialogs/TabScrim", PointerRouter.HitTest(game.Host.Engine.Root, informer)!.Path);
    }
}

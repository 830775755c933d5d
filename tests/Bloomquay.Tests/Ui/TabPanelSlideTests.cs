/*
 * Plays the opening and closing of the three tab panels in a loaded game and samples the sliding
 * node's position on the way. The constructor loads the game and lets it run on before a test
 * touches it. xUnit builds the class anew for each data row, so the tab order one row leaves
 * behind does not reach the next.
 */
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Features.Boosters;
using Bloomquay.Features.FlowerList;
using Bloomquay.Features.Store;
using Bloomquay.Tests.Game;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Ui;

[Collection(GameCollection.Name)]
public sealed class TabPanelSlideTests : IDisposable
{
    private readonly TestGame game = new();

    public TabPanelSlideTests()
    {
        Assert.True(game.RunUntilLoaded());
        game.RunSeconds(3);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("PlantsStoreButton", DialogTypes.Plants)]
    [InlineData("BoostersButton", DialogTypes.Boosters)]
    [InlineData("StoreButton", DialogTypes.Store)]
    public void Each_tab_panel_raises_its_own_tab_slides_up_from_below_and_back_down(string tab, DialogTypes type)
    {
        var bar = game.Gui.ButtonsGroup;
        var panel = game.Dialogs.GetDialog(type)!;
        var colors = new[] { new Rgba(1, 0, 0), new Rgba(0, 1, 0), new Rgba(0, 0, 1) };
        var sliding = SetTabColors(panel, colors);

        var result = game.Host.RunScript($"tap Hud/ButtonsGroup/{tab}\nwait 0.1");
        Assert.True(result.Succeeded, result.Error);
        Assert.Equal(tab, bar.GetChild(bar.ChildCount - 1).Name);
        // Colours go by place in the bar, not by button: this runs after the tapped tab has moved
        // to the end, and child i must still show colour i.
        for (int i = 0; i < colors.Length; i++) Assert.Equal(colors[i], ((PanelNode)bar.GetChild(i).Child("Face")!).Color);
        float rising = sliding.WorldRect.Y;
        game.RunSeconds(0.3);
        float rest = sliding.WorldRect.Y;
        // Y grows downwards, so a larger Y at 0.1 s than at 0.4 s means the panel was still below
        // its resting place.
        Assert.True(rising > rest);
        Assert.True(panel.IsShown);

        game.PressBack();
        game.RunSeconds(0.1);
        Assert.True(panel.IsShown);
        // Back only starts the slide down: at 0.1 s the panel is still shown but lower than at
        // rest, and by 0.4 s it is hidden.
        Assert.True(sliding.WorldRect.Y > rest);
        game.RunSeconds(0.3);
        Assert.False(panel.IsShown);
    }

    /// <summary>Gives the panel its tab colours; returns the node that slides (the store moves its background).</summary>
    private static Node SetTabColors(Dialog panel, Rgba[] colors)
    {
        switch (panel)
        {
            case PlantsController plants:
                plants.TabsColors = colors;
                return plants;
            case BoostersController boosters:
                boosters.TabsColors = colors;
                return boosters;
            default:
                var store = (StoreController)panel;
                store.TabsColors = colors;
                return store.Background;
        }
    }
}

/*
 * Runs the settings script on a play-field game, then compares the face colours of two tabs before
 * and after a tap. No colour value is written here, so a restyle passes as long as open and closed
 * tabs differ.
 */
using Bloomquay.Engine.Scene;
using Bloomquay.Tests.Features;

namespace Bloomquay.Tests.Scenarios.Settings;

[Collection(GameCollection.Name)]
public sealed class SettingsTabsScenario : IDisposable
{
    private const string Card = "Dialogs/Settings/Card/";

    private readonly PlayFieldGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_open_tab_looks_open_and_the_notation_is_named_with_its_example()
    {
        var result = game.Game.Host.RunScriptFile(Path.Combine(AppContext.BaseDirectory, "Scenarios", "Settings", "tabs-and-notation.txt"));
        Assert.True(result.Succeeded, result.Error);

        // Relies on the script leaving the settings tab open: these two colours are the references
        // that must swap after the tap.
        var open = Face("SettingsTab");
        var closed = Face("StatisticsTab");
        Assert.NotEqual(open, closed);
        game.Script($"tap {Card}StatisticsTab");
        Assert.Equal((open, closed), (Face("StatisticsTab"), Face("SettingsTab")));
    }

    private Bloomquay.Engine.Rgba Face(string tab) => game.Node<PanelNode>(Card + tab + "/Face").Color;
}

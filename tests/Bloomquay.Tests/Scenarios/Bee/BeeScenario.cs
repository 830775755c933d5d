/*
 * Plays the bee's advert script in a running game and checks that the offer shown by its dialog is
 * really paid, and that the bee ends in its Out2 state.
 */
using Bloomquay.Features.Bee;
using Bloomquay.Tests.Game.Offline;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Scenarios.Bee;

[Collection(GameCollection.Name)]
public sealed class BeeScenario
{
    [Fact]
    public void Tapping_the_bee_and_watching_the_advert_pays_its_offer()
    {
        using var play = new PlayingGame();
        var dialog = (BeeBonusController)play.Game.Dialogs.GetDialog(DialogTypes.BeeBonus)!;
        play.Produce(10);
        // Emptied so that the balance afterwards is only the offer plus what the flower makes
        // during the script.
        play.Game.Record.Oxygen = 0;

        var result = play.Game.Host.RunScriptFile(Path.Combine(AppContext.BaseDirectory, "Scenarios", "Bee", "bee-advert.txt"));
        double paid = dialog.oxygenReward;

        Assert.True(result.Succeeded, result.Error);
        Assert.InRange(paid, 4000, 6000);
        Assert.True(play.Game.Record.Oxygen >= paid, "the offer is paid on top of what the flower made");
        Assert.Equal(BeeState.Out2, dialog.Bee!.State);
    }
}

/*
 * Plays the same actions with and without reduced motion and checks that the movement changes
 * while the result does not. The flag is set on the running game before the action, so it has to
 * take effect without a restart. The tap and reward tests start a PlayFieldGame themselves, and
 * the bee test reaches its game through BeeGame.
 */
using Bloomquay.Features.Bee;
using Bloomquay.State;
using Bloomquay.Tests.Features.Bee;

namespace Bloomquay.Tests.Features.Settings;

/// <summary>What moves, with and without less motion wanted: pots, the play field, the balances and the bee.</summary>
[Collection(GameCollection.Name)]
public sealed class ReduceMotionScenario
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_bounces_the_flower_and_shakes_the_field_only_while_full_motion_is_wanted(bool reduce)
    {
        using var game = new PlayFieldGame();
        game.Game.Root.Access.ReduceMotion = reduce;
        var pot = game.Pot(1, 1);
        game.Plant(0, 1, 1);
        // Counted before the tap, so that only the vibration caused by the tap is compared.
        int shakes = game.Game.Sinks.Calls.Count(call => call == "vibrate");

        game.Script("tap Floors/Floor1/Pot1/PlantButton");
        game.Frames(3);

        Assert.Equal(!reduce, pot.ClickAnimator.Node.Scale.X > 1.01f);
        Assert.Equal(reduce ? 0 : 1, game.Game.Sinks.Calls.Count(call => call == "vibrate") - shakes);
        Assert.Equal(1, PlayerStatistics.Current.Taps);
    }

    [Theory]
    [InlineData(false, "1.10k")]
    [InlineData(true, "2k")]
    public void A_rewards_count_up_shows_the_new_balance_at_once_while_less_motion_is_wanted(bool reduce, string firstFigure)
    {
        using var game = new PlayFieldGame();
        game.Game.Root.Access.ReduceMotion = reduce;
        game.Record.Oxygen = 1000;

        game.Game.Gui.AnimateOxygenBounce(1000, null);
        game.Frames(1);

        // The balance goes from 1000 to 2000: after one frame the count stands at 1100, or at 2000
        // with reduced motion.
        Assert.Equal(firstFigure, game.Game.Gui.OxygenText.Text);
    }

    [Fact]
    public void With_less_motion_the_bee_still_comes_and_takes_its_calm_pace_over_the_floors()
    {
        using var game = new BeeGame();
        game.Play.Game.Root.Access.ReduceMotion = true;
        game.SetOff(secondsIn: 0);

        game.RunUntil(BeeState.Flight, Constants.BeeInTime / BeeController.CalmPace + 1);
        // After the undivided flight time the bee is still flying, which shows the slower pace;
        // dividing by CalmPace gives the longer time it needs.
        game.Play.Game.RunSeconds(Constants.BeeFlightTime);
        Assert.Equal(BeeState.Flight, game.Bee.State);
        game.RunUntil(BeeState.Out, Constants.BeeFlightTime / BeeController.CalmPace);
    }
}

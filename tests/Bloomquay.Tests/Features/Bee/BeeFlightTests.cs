/*
 * Checks the bee's round of states: hidden in Idle, arriving in In, cruising in Flight, leaving in
 * Out and back to Idle, with Out2 as the early way out that Reset starts. The tests drive the game
 * by frames or seconds and read state, position and facing from BeeGame, mostly skipping the long
 * wait with SetOff. They also check in which states a tap opens the bonus dialog, and how the
 * constants for wait and speed set the timing.
 */
using Bloomquay.Features.Bee;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Features.Bee;

[Collection(GameCollection.Name)]
public sealed class BeeFlightTests
{
    [Fact]
    public void The_bee_waits_hidden_then_comes_in_from_the_left_cruises_on_screen_and_leaves_to_the_right()
    {
        using var game = new BeeGame();
        Assert.Equal(BeeState.Idle, game.Bee.State);
        Assert.False(game.Bee.Bee_RectTransform.Shown);

        // This stops 8 seconds before the wait is due to end and the next call allows 10, so the
        // bee must set off no later than 2 seconds after its time.
        game.Play.Game.RunSeconds(Constants.BeeIdleTime - 8);
        Assert.Equal(BeeState.Idle, game.Bee.State);
        game.RunUntil(BeeState.In, 10);
        game.Play.Game.Host.RunFrames(2);
        Assert.True(game.Position.X < -BeeController.Width / 2, "it starts off the left edge");
        Assert.Equal(1, game.Bee.Facing);

        var onScreen = new List<System.Numerics.Vector2>();
        var facings = new HashSet<float>();
        while (game.Bee.State is BeeState.In or BeeState.Flight)
        {
            game.Play.Game.Host.RunFrame();
            // The state is read again because the frame just run may have ended the cruise.
            // Arrival positions are left out too, as they begin off the left edge.
            if (game.Bee.State == BeeState.Flight)
            {
                onScreen.Add(game.Position);
                facings.Add(game.Bee.Facing);
            }
        }
        Assert.All(onScreen, p => Assert.True(p.X is > 0 and < Layout.CanvasWidth && p.Y is > Layout.FloorsTop and < Layout.FloorsBottom, $"{p} is over the floors"));
        // Both directions must occur, so the bee turns at least once while cruising. The set is
        // sorted because a HashSet promises no order.
        Assert.Equal(new[] { -1f, 1f }, facings.Order());

        game.RunUntil(BeeState.Idle, Constants.BeeOutTime + 1);
        Assert.True(game.Position.X > Layout.CanvasWidth + BeeController.Width / 2, "it ends off the right edge");
        game.Play.Game.Host.RunFrame();
        Assert.False(game.Bee.Bee_RectTransform.Shown);
    }

    [Theory]
    [InlineData(BeeState.In, true)]
    [InlineData(BeeState.Flight, true)]
    [InlineData(BeeState.Out, false)]
    [InlineData(BeeState.Out2, false)]
    public void Taps_open_the_dialog_once_while_the_bee_arrives_or_cruises_and_never_while_it_leaves(BeeState state, bool opens)
    {
        using var game = new BeeGame();
        game.SetOff();
        // Reset leads straight to Out2, while In needs no step because SetOff has just started the
        // arrival.
        if (state == BeeState.Out2) game.Bee.Reset();
        else if (state != BeeState.In) game.RunUntil(state);

        // The second and third taps come a frame apart, when the dialog may already be queued, and
        // must not queue it again.
        for (int tap = 0; tap < 3; tap++)
        {
            game.Bee.Bee_RectTransform.Click();
            game.Play.Game.Host.RunFrame();
        }
        game.Play.Game.RunSeconds(0.3);

        Assert.Equal(opens ? 1 : 0, game.QueuedDialogs);
        Assert.Equal(opens, game.Dialog.IsShown);
    }

    [Fact]
    public void A_tap_reaches_the_bee_over_the_pots_through_the_script_runner()
    {
        using var game = new BeeGame();
        game.SetOff(Constants.BeeInTime + 1);

        var result = game.Play.Game.Host.RunScript("tap Bee\nwait 0.5\nexpect Dialogs/BeeBonus visible");

        Assert.True(result.Succeeded, result.Error);
        Assert.Equal(BeeState.Flight, game.Bee.State);
    }

    [Fact]
    public void A_remote_phase_time_sets_the_bee_s_wait()
    {
        using var game = new BeeGame();
        Constants.BeeIdleTime = 5;
        Constants.BeeSpeedMultiplier = 2;
        game.SetOff(Constants.BeeInTime / 2 + 0.1);
        // One full round is flown first, so the wait measured below begins after the new constants
        // were set.
        game.RunUntil(BeeState.Idle);

        // Five seconds of phase time at twice the speed.
        game.Play.Game.RunSeconds(2.4);
        // The wait should end after 5 / 2 = 2.5 seconds: 2.4 is just short of that and 2.4 + 0.2 =
        // 2.6 just past it.
        Assert.Equal(BeeState.Idle, game.Bee.State);
        game.Play.Game.RunSeconds(0.2);
        Assert.Equal(BeeState.In, game.Bee.State);
    }
}

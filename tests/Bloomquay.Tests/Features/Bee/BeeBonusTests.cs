/*
 * Checks the bee's bonus dialog: how its oxygen offer follows from production, when the offer is
 * paid, and which ways out of the dialog send the bee away. Every test builds its own BeeGame and
 * either calls Setup on the dialog directly or brings the bee in with SetOff and taps it. After a
 * tap the tests run 0.3 seconds of game time, so that the dialog is up before a button is pressed.
 * The class shares its xUnit collection with the other game tests, which keeps them from running
 * in parallel over static state such as Constants and the timers.
 */
using Bloomquay.Features.Bee;
using Bloomquay.State;

namespace Bloomquay.Tests.Features.Bee;

[Collection(GameCollection.Name)]
public sealed class BeeBonusTests
{
    [Fact]
    public void At_production_10_the_reward_is_400_to_600_seconds_of_it_in_whole_seconds()
    {
        using var game = new BeeGame();
        game.Play.Produce(10);
        // A growing flower adds nothing.
        var growing = game.Play.Produce(1000, key: 1, slot: 2);
        // The running timeout timer is what makes this flower count as growing. If it counted,
        // production would be 1010 a second and the smallest reward 404,000.
        GameDataHolder.TimersRef().SetTimer(growing.TimeoutTimerName, 60, true);

        var rewards = new HashSet<double>();
        // Setup draws a new reward on each call. Whole seconds from 400 to 600 allow at most 201
        // different rewards, so 300 draws can be expected to give well over 50 of them.
        for (int draw = 0; draw < 300; draw++)
        {
            game.Dialog.Setup();
            rewards.Add(game.Dialog.oxygenReward);
            Assert.Equal(BeeBonusController.AmountText(game.Dialog.oxygenReward), game.Dialog.Amount.Text);
        }

        Assert.All(rewards, reward =>
        {
            // 10 a second times 400 to 600 seconds gives 4000 to 6000, and whole seconds make each
            // reward a multiple of 10.
            Assert.InRange(reward, 4000, 6000);
            Assert.Equal(0, reward % 10);
        });
        Assert.True(rewards.Count > 50, "the seconds are drawn, not fixed");
        Assert.True(game.Dialog.TypeOxygenOrCrystals);
        Assert.True(game.Dialog.OxygenIcon.Shown);
        Assert.False(game.Dialog.CrystalIcon.Shown);
    }

    [Fact]
    public void With_nothing_producing_the_offer_is_the_formatted_0()
    {
        using var game = new BeeGame();
        game.Dialog.Setup();

        Assert.Equal(0, game.Dialog.oxygenReward);
        Assert.Equal("amount: received 0 oxygen", game.Dialog.Amount.Text);
    }

    [Fact]
    public void The_watched_advert_pays_exactly_the_reward_closes_after_the_display_s_bounce_and_sends_the_bee_off_from_where_it_is()
    {
        using var game = new BeeGame();
        game.Play.Produce(10);
        game.SetOff();
        // The reward is read before the tap and production stops right after it. A reward worked
        // out again on opening would therefore be 0 and fail the balance check, and no produced
        // oxygen can blur the sum.
        double reward = game.Dialog.oxygenReward;
        game.Play.StopProducing();
        game.Bee.Bee_RectTransform.Click();
        game.Play.Game.RunSeconds(0.3);
        double before = game.Record.Oxygen;

        game.Dialog.VideoButton.Click();
        game.Play.WatchAdvert();
        var position = game.Position;
        // The position is taken before each frame, so at the end it is the bee's place just before
        // the frame that switched to Out2. The checks below allow 4 units for movement within that
        // frame.
        while (game.Bee.State != BeeState.Out2)
        {
            position = game.Position;
            game.Play.Game.Host.RunFrame();
        }

        // The full amount is in the record while the display is still counting. The same check
        // after the dialog closes shows that the count itself adds nothing.
        Assert.Equal(before + reward, game.Record.Oxygen);
        Assert.True(game.Dialog.IsShown, "the dialog stays while the display counts up");
        Assert.InRange(game.Bee.CurvePositionX_Out2.Keys[1].Value, position.X - 4, position.X + 4);
        Assert.InRange(game.Bee.CurvePositionY_Out2.Keys[1].Value, position.Y - 4, position.Y + 4);
        // Key 0 holds the exit and key 1 the place the bee leaves from, the reverse of the order
        // in which it flies.
        Assert.Equal(BeeFlightPath.ExitX, game.Bee.CurvePositionX_Out2.Keys[0].Value);
        game.Play.Game.RunSeconds(1.5);
        Assert.False(game.Dialog.IsShown);
        Assert.False(game.Play.Game.Dialogs.IsDialogInQueue(game.Dialog));
        Assert.Equal(before + reward, game.Record.Oxygen);
        Assert.Contains(game.Play.Events.Events, sent => sent.Name == "ad_showed" && Equals(sent.Parameters["place"], "bee_bonus"));
    }

    [Fact]
    public void An_advert_closed_early_pays_nothing_and_the_bee_keeps_its_course()
    {
        using var game = new BeeGame();
        game.Play.Produce(10);
        game.SetOff();
        game.Bee.Bee_RectTransform.Click();
        game.Play.Game.RunSeconds(0.3);
        double before = game.Record.Oxygen;
        // With production stopped, a change in the balance could only come from the advert.
        game.Play.StopProducing();

        game.Dialog.VideoButton.Click();
        game.Play.CloseAdvertAfter(1);

        Assert.Equal(before, game.Record.Oxygen);
        Assert.True(game.Dialog.IsShown);
        Assert.True(game.Bee.State is BeeState.In or BeeState.Flight, "the bee has not been sent away");
    }

    [Fact]
    public void The_refusal_sends_the_bee_off_at_once_and_it_comes_back_after_its_wait()
    {
        using var game = new BeeGame();
        game.SetOff(Constants.BeeInTime + 2);
        game.Bee.Bee_RectTransform.Click();
        game.Play.Game.RunSeconds(0.3);
        var position = game.Position;

        game.Dialog.NoThanksButton.Click();

        Assert.False(game.Dialog.IsShown);
        Assert.Equal(BeeState.Out2, game.Bee.State);
        // No frame runs between reading the position and this check, so the curve must start at
        // exactly that point, without a tolerance.
        Assert.Equal(position.X, game.Bee.CurvePositionX_Out2.Keys[1].Value);
        Assert.Equal(position.Y, game.Bee.CurvePositionY_Out2.Keys[1].Value);
        game.RunUntil(BeeState.Idle, Constants.BeeOutTime + 0.1);
        // The wait is checked from both sides: half a second before its end the bee is still Idle,
        // and one second later it is on its way in.
        game.Play.Game.RunSeconds(Constants.BeeIdleTime - 0.5);
        Assert.Equal(BeeState.Idle, game.Bee.State);
        game.Play.Game.RunSeconds(1);
        Assert.Equal(BeeState.In, game.Bee.State);
    }

    [Fact]
    public void The_back_key_closes_the_dialog_and_the_bee_flies_on()
    {
        using var game = new BeeGame();
        game.SetOff(Constants.BeeInTime + 1);
        game.Bee.Bee_RectTransform.Click();
        game.Play.Game.RunSeconds(0.3);

        game.Play.Game.PressBack();
        game.Play.Game.RunSeconds(0.2);

        Assert.False(game.Dialog.IsShown);
        Assert.Equal(BeeState.Flight, game.Bee.State);
        // Out is the ordinary end of a cruise. A refusal or a paid advert would have led to Out2
        // instead.
        game.RunUntil(BeeState.Out);
    }
}

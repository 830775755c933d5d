/*
 * Checks the level-up dialog: what it announces, what it pays and how it closes. Each test creates
 * its own PlayingGame and opens the dialog through Open, or through OpenAtProduction100 when a
 * reward is wanted. The reward is then taken with CollectButton, or tripled by watching an advert
 * behind DoubleButton. Payment and closing need time, so the tests run the game for a while before
 * they look at the record.
 */
using Bloomquay.Features.LevelUp;
using Bloomquay.Services.Ads;
using Bloomquay.State;
using Bloomquay.Tests.Game.Offline;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Features.LevelUp;

[Collection(GameCollection.Name)]
public sealed class NewLevelTests
{
    [Fact]
    public void Opening_at_level_4_announces_level_6_and_reports_the_level_left()
    {
        using var play = new PlayingGame();
        play.Record.Level = 4;

        var dialog = Open(play);

        // The stored level counts from 0 and the dialog announces the one about to be reached: 4 +
        // 1 stored, shown as 6. The event carries the stored level being left, 4.
        Assert.Equal("You reached 6 level!", dialog.Level.Text);
        var (_, parameters) = play.Events.Events.Single(sent => sent.Name == NewLevelController.LevelUpEvent);
        Assert.Equal(4, parameters[NewLevelController.LevelParameter]);
    }

    [Fact]
    public void A_new_game_offers_nothing_and_taking_it_still_raises_the_level_and_discards_the_experience()
    {
        using var play = new PlayingGame();
        // Seven points above the requirement and nine in the buffer: both must end at 0, so no
        // surplus carries over to the next level.
        play.Record.Experience = Constants.GetRequiredExp(0) + 7;
        play.Record.BufferForExp = 9;
        double before = play.Record.Oxygen;

        var dialog = Open(play);
        Assert.Equal("You receive 0 oxygen!", dialog.Amount.Text);
        dialog.CollectButton.Click();
        play.Game.RunSeconds(1.5);

        Assert.Equal(1, play.Record.Level);
        Assert.Equal(0, play.Record.Experience);
        Assert.Equal(0, play.Record.BufferForExp);
        Assert.Equal(before, play.Record.Oxygen);
        Assert.False(dialog.IsShown);
        Assert.False(play.Game.Dialogs.IsDialogInQueue(DialogTypes.NewLevel));
    }

    /// <summary>
    /// The value only picks the way of opening: 0 gives an empty reward, anything above it the one
    /// at production 100.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void Taking_the_reward_into_shown_level_10_is_followed_by_an_interstitial_even_when_it_is_nothing(double production)
    {
        using var play = new PlayingGame();
        // Stored level 8 becomes 9, which the player sees as 10.
        play.Record.Level = 8;
        // The interstitial has to be loaded before the reward is taken, so it gets three seconds
        // to arrive.
        AdController.instance!.LoadInterstitial();
        play.Game.RunSeconds(3);
        var dialog = production > 0 ? OpenAtProduction100(play) : Open(play);

        dialog.CollectButton.Click();
        play.Game.RunSeconds(1.5);

        Assert.Equal(9, play.Record.Level);
        Assert.Contains(play.Events.Events, sent => sent.Name == "interstitial_showed");
    }

    [Fact]
    public void Taking_the_reward_at_production_100_pays_200_seconds_of_it()
    {
        using var play = new PlayingGame();
        var dialog = OpenAtProduction100(play);
        double before = play.Record.Oxygen;

        dialog.CollectButton.Click();
        play.Game.RunSeconds(1.5);

        // 100 a second for 200 seconds is 20,000, paid although the flowers have stopped producing
        // by now.
        Assert.Equal(before + 20_000, play.Record.Oxygen);
        Assert.Equal(100, play.Record.MaxBaseRev);
        Assert.Equal(1, play.Record.Level);
    }

    [Fact]
    public void The_advert_triples_the_reward_counting_up_from_6k_to_60k()
    {
        using var play = new PlayingGame();
        var dialog = OpenAtProduction100(play);
        double before = play.Record.Oxygen;

        dialog.DoubleButton.Click();
        play.WatchAdvert();
        var texts = play.TextsShown(dialog.Amount, 180);

        // Ten equal steps of 6,000 end at 60,000, three times the plain 20,000. Only the last ten
        // texts are compared, because the label may have shown others before the count began.
        var expected = Enumerable.Range(1, 10).Select(k => NewLevelController.RewardText(6000 * k));
        Assert.Equal(expected, texts.Skip(texts.Count - 10));
        Assert.Equal("You receive 60k oxygen!", texts[^1]);
        Assert.Equal(before + 60_000, play.Record.Oxygen);
        Assert.Equal(1, play.Record.Level);
        Assert.False(dialog.IsShown);
    }

    [Fact]
    public void An_advert_closed_before_its_end_changes_nothing_and_frees_the_buttons()
    {
        using var play = new PlayingGame();
        var dialog = OpenAtProduction100(play);
        double before = play.Record.Oxygen;

        dialog.DoubleButton.Click();
        // Both ways of taking the reward share one dialog, so collecting is blocked while the
        // advert runs.
        Assert.False(dialog.CollectButton.Interactable);
        play.CloseAdvertAfter(1);
        // Twice the 1.5 seconds a normal payment is given, so a late reward would still be
        // noticed.
        play.Game.RunSeconds(3);

        Assert.Equal(before, play.Record.Oxygen);
        Assert.Equal(0, play.Record.Level);
        Assert.True(dialog.IsShown);
        Assert.True(dialog.CollectButton.Interactable);
        Assert.True(dialog.DoubleButton.Interactable);
    }

    [Fact]
    public void The_level_up_button_opens_the_dialog_and_the_back_key_leaves_it_open()
    {
        using var play = new PlayingGame();
        // Exactly the required experience is enough for the button to appear; no surplus is
        // needed.
        play.Record.Experience = Constants.GetRequiredExp(0);
        play.Game.RunSeconds(0.5);
        Assert.True(play.Game.Gui.LevelUp.Shown);

        play.Game.Gui.LevelUp.Click();
        play.Game.RunSeconds(0.2);
        play.Game.PressBack();

        Assert.True(play.Game.Dialogs.GetDialog(DialogTypes.NewLevel)!.IsShown);
    }

    /// <summary>Opens the dialog while the flowers make 100 a second, then takes them out of their pots.</summary>
    private static NewLevelController OpenAtProduction100(PlayingGame play)
    {
        play.Produce(100);
        var dialog = Open(play);
        // Flowers left in their pots would add oxygen while the game runs on, and the exact
        // balance checks would fail.
        play.StopProducing();
        return dialog;
    }

    private static NewLevelController Open(PlayingGame play)
    {
        play.Game.Dialogs.LevelUpClick();
        play.Game.RunSeconds(0.2);
        var dialog = (NewLevelController)play.Game.Dialogs.GetDialog(DialogTypes.NewLevel)!;
        // Fails here, at the cause, if the dialog did not appear, and not later in some check of
        // its contents.
        Assert.True(dialog.IsShown);
        return dialog;
    }
}

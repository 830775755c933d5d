/*
 * Checks what the game pays for time spent away: the amount, the cap on the paid time, and whether
 * it is credited silently or offered in the offline dialog. Tests that call the controller
 * directly plant flowers with Produce, move the save time back with LastSavedAgo, and then read
 * the balance and the dialog. Others send the whole game to the background with Away, or click
 * through the dialog and the advert. The game is reached through static members such as
 * GameController.instance, so the class belongs to GameCollection, whose tests xUnit does not run
 * in parallel.
 */
using Bloomquay.Game;
using Bloomquay.Game.Offline;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Game.Offline;

[Collection(GameCollection.Name)]
public sealed class OfflineEarningsTests
{
    private const double TenHours = 36_000;

    /// <summary>
    /// The border is 300 seconds. With 100 oxygen per second and a share of 0.2, 299 seconds add
    /// 5,980 to the balance at once, while 300 seconds leave the balance alone and put 6,000 in the
    /// dialog.
    /// </summary>
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void A_short_absence_is_credited_silently_and_a_longer_one_is_offered(double away, bool offered)
    {
        using var play = new PlayingGame();
        play.Produce(100);
        // Read after planting and before the payment, so the difference is the offline amount
        // alone; no frame runs in between.
        double before = play.Record.Oxygen;
        play.LastSavedAgo(away);

        GameController.instance!.Offline();

        double amount = 100 * away * 0.2;
        Assert.Equal(offered, play.Game.Dialogs.IsDialogInQueue(DialogTypes.Offline));
        Assert.Equal(offered ? before : before + amount, play.Record.Oxygen, 6);
        if (offered) Assert.Equal(amount, Offline(play).lastIdle, 6);
    }

    /// <summary>
    /// Level 1 pays four hours at 0.2: 100 * 14,400 * 0.2 = 288,000. Level 3 adds 900 seconds for
    /// each level above the first and pays 0.3: 100 * 16,200 * 0.3 = 486,000. Ten hours exceed both
    /// caps, so the length of the absence does not enter the result.
    /// </summary>
    [Theory]
    [InlineData(1, 100 * 14_400 * 0.2)]
    [InlineData(3, 100 * (14_400 + 2 * 900) * 0.3)]
    public void Ten_hours_away_pay_the_share_of_the_capped_time(int boosterLevel, double expected)
    {
        using var play = new PlayingGame();
        play.Produce(60);
        // The second flower needs its own key and slot; 60 and 40 together make the 100 per second
        // that the expected amounts use, which shows that production is summed over the pots.
        play.Produce(40, key: 1, slot: 2);
        Booster.GetBoosterOfflineRef().Level = boosterLevel;
        play.LastSavedAgo(TenHours);

        GameController.instance!.Offline();

        var dialog = Offline(play);
        Assert.Equal(expected, dialog.lastIdle, 6);
        Assert.Equal(MoneyFormat.Default(Math.Floor(expected)), dialog.OfflineText.Text);
    }

    /// <summary>
    /// The cap in the text is four hours plus 15 minutes for each level above the first, so level
    /// 20 gives 4h + 19 * 15m = 8h 45m. It is shown even when the absence is shorter, as with 330
    /// seconds. The time away is written in its two largest units, leaving out a zero one.
    /// </summary>
    [Theory]
    [InlineData(TenHours, 1, "Away 10h \u00B7 paid up to 4h")]
    [InlineData(TenHours, 3, "Away 10h \u00B7 paid up to 4h 30m")]
    [InlineData(330, 1, "Away 5m 30s \u00B7 paid up to 4h")]
    [InlineData(3 * 86_400 + 7_200, 20, "Away 3d 2h \u00B7 paid up to 8h 45m")]
    public void The_offer_says_how_long_the_player_was_away_and_how_much_of_it_is_paid(double away, int boosterLevel, string expected)
    {
        using var play = new PlayingGame();
        play.Produce(100);
        Booster.GetBoosterOfflineRef().Level = boosterLevel;
        play.LastSavedAgo(away);

        GameController.instance!.Offline();

        Assert.Equal(expected, Offline(play).AwayText.Text);
    }

    [Fact]
    public void The_time_in_an_advert_is_paid_at_full_production()
    {
        using var play = new PlayingGame();
        play.Produce(10);
        double before = play.Record.Oxygen;
        play.LastSavedAgo(30);

        // Unlike Offline, this path applies no share: 10 per second for 30 seconds pays the full
        // 300.
        GameController.instance!.OfflineForAd();

        Assert.Equal(before + 300, play.Record.Oxygen, 6);
    }

    /// <summary>
    /// A negative absence puts the save time in the future, and NaN makes the time stamp itself
    /// NaN. Neither may reach the balance, which is why the comparison below is exact and has no
    /// tolerance.
    /// </summary>
    [Theory]
    [InlineData(100, -TenHours)]
    [InlineData(100, double.NaN)]
    [InlineData(0, TenHours)]
    public void A_clock_that_went_back_an_unreadable_time_stamp_or_no_planted_flower_pays_and_shows_nothing(double production, double away)
    {
        using var play = new PlayingGame();
        if (production > 0) play.Produce(production);
        double before = play.Record.Oxygen;
        play.LastSavedAgo(away);

        GameController.instance!.Offline();

        Assert.Equal(before, play.Record.Oxygen);
        Assert.False(play.Game.Dialogs.IsDialogInQueue(DialogTypes.Offline));
    }

    [Fact]
    public void A_flower_whose_growth_ran_out_while_away_earns_nothing_for_the_absence()
    {
        using var play = new PlayingGame();
        var growing = play.Produce(100);
        // The growth timer is set for 60 seconds and the clock then moves 120, so growth is over
        // by the time the earnings are worked out, although it was still running at the start.
        GameDataHolder.TimersRef().SetTimer(growing.TimeoutTimerName, 60, true);
        play.LastSavedAgo(TenHours);
        play.Game.Clock.Advance(120);

        GameController.instance!.Offline();

        Assert.False(play.Game.Dialogs.IsDialogInQueue(DialogTypes.Offline));
    }

    [Fact]
    public void After_ten_hours_in_the_background_the_dialog_opens_and_collect_pays_the_amount()
    {
        using var play = new PlayingGame();
        var flower = play.Produce(100);
        play.Game.Away(TenHours);
        play.Game.RunSeconds(1.5);
        var dialog = Offline(play);
        Assert.True(dialog.IsShown);
        // The reload applied the shipped flower parameters again.
        double expected = flower.Oxygen * 14_400 * 0.2;
        Assert.Equal(expected, dialog.lastIdle, 6);
        // With the pots empty, frames add no oxygen, so the change in balance measured below is
        // the payment alone.
        play.StopProducing();
        double before = play.Record.Oxygen;

        dialog.CollectButton.Click();
        // The button locks as soon as it is clicked and is free again once the payment has ended
        // and the dialog has closed, ready for the next offer.
        Assert.False(dialog.CollectButton.Interactable);
        play.Game.RunSeconds(2);

        Assert.Equal(before + expected, play.Record.Oxygen, 6);
        Assert.Equal(0, dialog.lastIdle);
        Assert.False(dialog.IsShown);
        Assert.False(play.Game.Dialogs.IsDialogInQueue(DialogTypes.Offline));
        Assert.True(dialog.CollectButton.Interactable);
    }

    [Fact]
    public void The_back_key_collects_the_plain_amount_once_and_does_nothing_while_paying()
    {
        using var play = new PlayingGame();
        var flower = play.Produce(100);
        play.Game.Away(TenHours);
        play.Game.RunSeconds(1.5);
        Assert.True(Offline(play).IsShown);
        double expected = flower.Oxygen * 14_400 * 0.2;
        play.StopProducing();
        double before = play.Record.Oxygen;

        play.Game.PressBack();
        // The second press arrives while the first payment is still running. The balance check
        // below would show a second payment if this press started one.
        play.Game.PressBack();
        play.Game.RunSeconds(2);

        Assert.Equal(before + expected, play.Record.Oxygen, 6);
        Assert.False(Offline(play).IsShown);
    }

    [Fact]
    public void The_advert_doubles_the_amount_counting_up_in_ten_steps()
    {
        using var play = new PlayingGame();
        play.Produce(100);
        play.LastSavedAgo(TenHours);
        GameController.instance!.Offline();
        play.Game.RunSeconds(1);
        var dialog = Offline(play);
        play.StopProducing();
        double before = play.Record.Oxygen;

        dialog.DoubleButton.Click();
        play.WatchAdvert();
        var texts = play.TextsShown(dialog.OfflineText, 180);

        // The plain amount is 100 * 14,400 * 0.2 = 288,000 and the doubled one 576,000, so the
        // text climbs in steps of 57,600 from 57,600 to 576,000.
        var expected = Enumerable.Range(1, 10).Select(k => MoneyFormat.Default(Math.Floor(576_000.0 / 10 * k)));
        // Texts shown before the count begins come first in the list, so the last ten are
        // compared.
        Assert.Equal(expected, texts.Skip(texts.Count - 10));
        Assert.Equal(before + 576_000, play.Record.Oxygen, 6);
        Assert.False(dialog.IsShown);
        Assert.False(dialog.X2TextAnim.Shown);
    }

    /// <summary>
    /// The dialog can be fetched whether or not it is open; the back key test reads it after it has
    /// closed.
    /// </summary>
    private static OfflineController Offline(PlayingGame play) =>
        (OfflineController)play.Game.Dialogs.GetDialog(DialogTypes.Offline)!;
}

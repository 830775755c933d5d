/*
 * Checks what a tap on a pot does in each state: empty, grown, growing, boosted, tapped by Rain,
 * or missing its picture. Each test gets its own PlayFieldGame, puts flowers into pots with Plant,
 * makes them "growing" by setting a timer under the flower's TimeoutTimerName, then taps through
 * PlantClick or a script. Timers, quests, the clicked pot and the advert controller are reached
 * through statics, which is why the class belongs to the game collection and is not run in
 * parallel with its other members.
 */
using System.Globalization;
using Bloomquay.Features.Floors;
using Bloomquay.Game;
using Bloomquay.Services.Ads;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Features.Floors;

[Collection(GameCollection.Name)]
public sealed class PotTapTests : IDisposable
{
    private readonly PlayFieldGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void One_tap_pays_the_yield_once_and_shows_two_popups()
    {
        game.Record.TutorialCompleted = true;
        game.Plant(0, 1, 1, level: 4);
        var pot = game.Pot(1, 1);
        double before = game.Record.Oxygen;

        pot.PlantClick();

        // Compared exactly, which works because no frame runs between reading the balance and this
        // check, so the game loop cannot add production.
        Assert.Equal(before + 5, game.Record.Oxygen);
        Assert.Equal(1, pot.AmountClickPrefab.LiveCount);
        Assert.Equal(1, Quest.GetQuestIdx(0).Current);
        Assert.Contains("vibrate", game.Game.Sinks.Calls);
        // The second popup appears some frames after the first, so the peak is sampled after each
        // frame; a single look at the end could miss the moment when both are alive.
        int most = 0;
        for (int frame = 0; frame < 45; frame++)
        {
            game.Frames(1);
            most = Math.Max(most, pot.AmountClickPrefab.LiveCount);
        }
        Assert.Equal(2, most);
        game.Run(1.2);
        Assert.Equal(0, pot.AmountClickPrefab.LiveCount);
        Assert.Equal("+5", pot.Amount.Text);
    }

    [Fact]
    public void Fertilizer_and_the_doubling_timer_make_a_tap_pay_four_times()
    {
        game.Plant(0, 1, 2);
        var timers = GameDataHolder.TimersRef();
        timers.SetTimer(Booster.GetBoosterFertilizerRef().TimerName, 60, false);
        timers.SetTimer(Constants.X2TimerName, 60, true);
        var pot = game.Pot(1, 2);
        double before = game.Record.Oxygen;

        pot.PlantClick();

        // A fresh level 0 flower yields 1 per tap; fertilizer and the X2 timer each double it, so
        // 1 * 2 * 2 = 4.
        Assert.Equal(before + 4, game.Record.Oxygen);
        var popup = (Bloomquay.Engine.Scene.TextNode)pot.Child(TapPopups.PopupName)!;
        Assert.Equal("+4", popup.Text);
    }

    [Fact]
    public void The_first_tap_on_an_empty_pot_opens_the_flower_list_for_that_pot()
    {
        game.Script("tap Floors/Floor2/Pot3/PlantButton");
        game.Run(0.5);

        Assert.True(game.FlowerList.Shown);
        Assert.Equal((2, 3), (ClickedPot.ClickedFloor, ClickedPot.ClickedSlot));
        Assert.Contains(TutorialStep.OpenPlantsList, game.Record.Tutorial);
        // A second tap on the same empty pot must not report the tutorial step again, so the count
        // stays at 1.
        game.Pot(2, 3).PlantClick();
        Assert.Equal(1, game.Game.Analytics.Count("tutorial_open_plant_list"));
    }

    [Fact]
    public void A_growing_flower_counts_its_timer_down_as_the_seconds_pass()
    {
        var flower = game.Plant(0, 1, 1);
        GameDataHolder.TimersRef().SetTimer(flower.TimeoutTimerName, 120, true);
        game.Run(0.5);
        var pot = game.Pot(1, 1);
        var before = TimeSpan.Parse(pot.PlantProgressTimer.Text, CultureInfo.InvariantCulture);
        game.Run(3);
        var after = TimeSpan.Parse(pot.PlantProgressTimer.Text, CultureInfo.InvariantCulture);
        // The label shows whole seconds, so three seconds of play can read as 2, 3 or 4 depending
        // on where the samples fall.
        Assert.InRange((before - after).TotalSeconds, 2, 4);
    }

    [Fact]
    public void A_growing_flower_pays_nothing_and_offers_the_speed_up_advert()
    {
        var flower = game.Plant(0, 1, 1);
        GameDataHolder.TimersRef().SetTimer(flower.TimeoutTimerName, 120, true);
        game.Run(0.5);
        var pot = game.Pot(1, 1);
        Assert.True(pot.Accelerate.Shown);
        Assert.Matches("^00:0[12]:[0-9]{2}$", pot.PlantProgressTimer.Text);
        // Half a second of 120 is about 0.004 of the bar, well under the limit.
        Assert.InRange(pot.PlantProgress.FillAmount, 0f, 0.05f);
        double before = game.Record.Oxygen;

        pot.PlantClick();

        Assert.Equal(before, game.Record.Oxygen);
        Assert.Equal(AdPlaces.BOOST_PLANT, AdController.instance!.currentPlace);
        Assert.Equal(0, pot.AmountClickPrefab.LiveCount);
    }

    [Fact]
    public void A_watched_speed_up_advert_cuts_ten_minutes_off_the_growing_time()
    {
        var flower = game.Plant(0, 1, 1);
        var timers = GameDataHolder.TimersRef();
        timers.SetTimer(flower.TimeoutTimerName, 900, true);
        game.Script("""
            wait 6
            tap Floors/Floor1/Pot1/PlantButton
            wait 0.1
            expect AdOverlay visible
            wait 5.1
            tap AdOverlay/CloseButton
            wait 0.1
            """);

        // The script waits 6 + 0.1 + 5.1 + 0.1 = 11.3 seconds in all, so about 900 - 600 - 11.3 =
        // 288.7 seconds remain; the range of 287 to 290 leaves room for the frames the taps take.
        Assert.InRange(timers.GetRemainingTime(flower.TimeoutTimerName, false), 900 - 600 - 13, 900 - 600 - 10);
    }

    [Fact]
    public void Rain_taps_every_planted_pot_about_seven_times_a_second_and_waits_behind_the_offline_dialog()
    {
        var timers = GameDataHolder.TimersRef();
        // Growing flowers earn nothing from the game loop, so all their oxygen here comes from Rain.
        for (int slot = 1; slot <= 4; slot++)
        {
            var flower = game.Plant(slot - 1, 1, slot);
            timers.SetTimer(flower.TimeoutTimerName, 600, true);
        }
        // One round of Rain taps all four pots, so dividing the gain by this sum gives rounds,
        // that is taps per pot. Over two seconds 13 to 15 rounds is about seven a second.
        double perTap = 0;
        for (int key = 0; key < 4; key++) perTap += game.Record.Plants[key][0].Oxygen;
        timers.SetTimer(Booster.GetBoosterRainRef().TimerName, 30, false);
        double before = game.Record.Oxygen;

        game.Run(2);

        double taps = (game.Record.Oxygen - before) / perTap;
        Assert.InRange(taps, 13, 15);

        game.Game.Dialogs.AddDialog(DialogTypes.Offline);
        // One frame lets the dialog take hold before the baseline is read.
        game.Frames(1);
        double held = game.Record.Oxygen;
        game.Run(1);
        Assert.Equal(held, game.Record.Oxygen);
    }

    [Fact]
    public void A_flower_picture_missing_from_the_art_set_shows_a_placeholder()
    {
        game.Plant(0, 1, 1);
        var pot = game.Pot(1, 1);

        Assert.Null(pot.PlantImage.Sprite);
        Assert.True(pot.MissingPicture.IsVisibleInTree);
        Assert.False(pot.PutSeedImage.Shown);
    }

    [Fact]
    public void A_missing_picture_is_logged_once()
    {
        var log = new Bloomquay.Tests.Persistence.Remote.RecordingLogger();
        Bloomquay.Platform.GameLog.Use(log);
        // A name unique to this run cannot have been logged before, so the count depends on this
        // test alone.
        string name = "no_such_picture_" + Guid.NewGuid().ToString("N");
        // Two pots ask for the same missing picture; logging per pot instead of per name would
        // give two lines.
        foreach (int slot in new[] { 1, 2 })
        {
            game.Record.Plants[slot - 1][0].ImageName2 = name;
            game.Plant(slot - 1, 1, slot);
        }
        game.Run(1);

        Assert.Single(log.Errors, line => line.Contains(name, StringComparison.Ordinal));
    }
}

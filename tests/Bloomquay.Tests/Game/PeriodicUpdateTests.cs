/*
 * Checks the work the game repeats while it runs: saving, music, oxygen production, and the offers
 * of the rating and daily bonus dialogs. A test loads a TestGame, sets the record directly, runs
 * frames or seconds, and reads the record, the interface or the dialog queue. Offers that depend
 * on an earlier session use Next, which starts a second game from what the first one left. The
 * games are reached through static members, so the class belongs to GameCollection and its tests
 * take turns.
 */
using Bloomquay.Engine.Media;
using Bloomquay.Game;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Game;

[Collection(GameCollection.Name)]
public sealed class PeriodicUpdateTests
{
    [Fact]
    public void The_first_frame_after_loading_saves_the_game()
    {
        using var game = new TestGame();
        Assert.True(game.RunUntilLoaded());
        // Loading alone must not have written the save; without this check the test could not tell
        // which step created the file.
        Assert.False(File.Exists(game.SavePath));
        game.Host.RunFrame();
        Assert.True(File.Exists(game.SavePath));
    }

    /// <summary>
    /// The setting mutes the music but does not stop it: with music off the source still plays,
    /// with Mute true. PlayCount stays at 1 over two seconds of updates, so the periodic check does
    /// not restart it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_music_starts_once_with_the_loaded_game_and_follows_the_setting(bool musicOn)
    {
        using var game = new TestGame();
        var music = (SilentSoundSource)GameController.instance!.music;
        Assert.True(game.RunUntilLoaded());
        Assert.False(music.IsPlaying);
        game.Record.GameSettings.Music = musicOn;
        game.RunSeconds(2);
        Assert.True(music.IsPlaying);
        Assert.Equal(1, music.PlayCount);
        Assert.Equal(!musicOn, music.Mute);
    }

    [Theory]
    [InlineData(DialogTypes.Offline)]
    [InlineData(DialogTypes.NewLevel)]
    public void Behind_the_offline_and_level_up_dialogs_the_game_holds_still(DialogTypes holding)
    {
        using var game = new TestGame();
        Assert.True(game.RunUntilLoaded());
        game.RunSeconds(1);
        var flower = PlantFirstFlower(game);
        string rain = Booster.GetBoosterRainRef().TimerName;
        // The timer is as long as the wait that follows, so it would run out if the dialog did not
        // hold it.
        GameDataHolder.TimersRef().SetTimer(rain, 60, false);

        game.Dialogs.AddDialog(holding, first: true, immediately: true);
        double oxygen = game.Record.Oxygen;
        game.RunSeconds(60);

        Assert.Equal(oxygen, game.Record.Oxygen);
        Assert.Equal("0/sec", game.Gui.OxygenPerSecondText.Text);
        // Compared to whole seconds: after a minute behind the dialog the full 60 are still left.
        Assert.Equal(60, GameDataHolder.TimersRef().GetRemainingTime(rain, false), 0);

        game.Dialogs.GetDialog(holding)!.Close();
        game.RunSeconds(1);
        Assert.True(game.Record.Oxygen > oxygen);
        // One second after closing, about 59 seconds remain, so the timer resumes where it stood
        // and does not catch up on the minute it was held.
        Assert.InRange(GameDataHolder.TimersRef().GetRemainingTime(rain, false), 58, 59.01);
    }

    [Fact]
    public void Producing_flowers_pay_a_quarter_of_their_production_every_quarter_second()
    {
        using var game = new TestGame();
        Assert.True(game.RunUntilLoaded());
        var flower = PlantFirstFlower(game);
        // One frame runs before the balance is read, so the first update after loading lies
        // outside the measured time.
        game.Host.RunFrame();
        double oxygen = game.Record.Oxygen;
        game.RunSeconds(10);
        // Ten seconds hold forty payments of a quarter of the production, which adds up to ten
        // times the flower's oxygen per second.
        Assert.Equal(oxygen + 10 * flower.Oxygen, game.Record.Oxygen, 6);
        Assert.Equal(Bloomquay.State.MoneyFormat.Default(flower.Oxygen) + "/sec", game.Gui.OxygenPerSecondText.Text);
    }

    [Fact]
    public void The_rate_request_is_never_offered_in_the_first_session_and_once_later()
    {
        using var first = new TestGame();
        Assert.True(first.RunUntilLoaded());
        // The level is set high here so that the first session itself, and not a low level, is
        // what keeps the request away.
        first.Record.Level = 9;
        first.RunSeconds(2);
        Assert.False(first.Dialogs.IsDialogInQueue(DialogTypes.RateGame));
        first.RunSeconds(30);

        using var second = first.Next();
        Assert.True(second.RunUntilLoaded());
        second.RunSeconds(2);
        Assert.True(second.Dialogs.GetDialog(DialogTypes.RateGame)!.IsShown);
        Assert.Equal(1, second.Record.RateGameShowCount);
        second.Dialogs.GetDialog(DialogTypes.RateGame)!.Close();
        // The request has been counted once and closed; further updates in this session must not
        // queue it again.
        second.RunSeconds(2);
        Assert.False(second.Dialogs.IsDialogInQueue(DialogTypes.RateGame));
    }

    [Fact]
    public void Frames_that_run_while_the_app_is_in_the_background_produce_nothing()
    {
        using var game = new TestGame();
        Assert.True(game.RunUntilLoaded());
        var flower = PlantFirstFlower(game);
        game.RunSeconds(1);

        game.Host.Input.EnteredBackground = true;
        // This frame delivers the background signal. The balance is read after it, so anything
        // paid up to that point is not mistaken for production in the background.
        game.Host.RunFrame();
        double oxygen = game.Record.Oxygen;
        game.RunSeconds(60);
        Assert.Equal(oxygen, game.Record.Oxygen);

        game.Host.Input.ReturnedToForeground = true;
        game.RunSeconds(2);
        Assert.True(game.Record.Oxygen > oxygen);
    }

    [Fact]
    public void The_daily_bonus_is_offered_from_the_second_session_at_level_three_once_a_day()
    {
        using var first = new TestGame();
        Assert.True(first.RunUntilLoaded());
        // Level counts from zero, so 2 is the third level. The first session already meets the
        // level condition and still gets no offer.
        first.Record.Level = 2;
        first.RunSeconds(2);
        Assert.Equal(0, first.Record.DailyBonus.CurrentDay);
        first.RunSeconds(30);

        using var second = first.Next();
        Assert.True(second.RunUntilLoaded());
        var daily = second.Dialogs.GetDialog(DialogTypes.DailyBonus)!;
        second.RunSeconds(2);
        Assert.True(daily.IsShown);
        // Closed unpaid, it comes back at the next start, not again in this run.
        daily.Close();
        second.RunSeconds(5);
        // Closing the dialog without collecting leaves the bonus day at 0, yet the offer does not
        // return within this run.
        Assert.Equal(0, second.Record.DailyBonus.CurrentDay);
        Assert.False(second.Dialogs.IsDialogInQueue(DialogTypes.DailyBonus));
    }

    [Fact]
    public void A_plain_daily_bonus_panel_is_never_offered()
    {
        using var first = new TestGame();
        Assert.True(first.RunUntilLoaded());
        first.Record.Level = 2;
        first.RunSeconds(31);
        using var second = first.Next();
        Assert.True(second.RunUntilLoaded());
        // A base Dialog is registered under the DailyBonus type. Level and session are those in
        // which the test above sees the offer, so what differs is the kind of dialog.
        second.Root.Scene.AddDialog(second.Dialogs, new Dialog(DialogTypes.DailyBonus));
        second.RunSeconds(2);
        Assert.False(second.Dialogs.IsDialogInQueue(DialogTypes.DailyBonus));
    }

    /// <summary>The first catalogue flower bought and standing in floor 1, slot 1.</summary>
    private static Plant PlantFirstFlower(TestGame game)
    {
        var flower = game.Record.Plants[0][0];
        flower.IsBuyed = true;
        flower.Floor = 1;
        flower.Slot = 1;
        return flower;
    }
}

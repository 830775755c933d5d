/*
 * Drives the heads-up display of a loaded game: each test changes the record, sets timers or
 * clicks a button, runs frames on the simulated host, and reads back texts and Shown flags. The
 * display takes up most changes only while frames run, so a step that runs them usually stands
 * between a change and its check. TestGame is the one from Bloomquay.Tests.Game, which brings up
 * the whole game, and the constructor insists that it has finished loading.
 */
using Bloomquay.Engine.Input;
using Bloomquay.Engine.Scene;
using Bloomquay.State;
using Bloomquay.Tests.Game;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Ui;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters here because the tests
/// reach into statics such as Constants and GameDataHolder.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class HudTests : IDisposable
{
    private readonly TestGame game = new();

    public HudTests() => Assert.True(game.RunUntilLoaded());

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_oxygen_count_up_shows_ten_figures_then_calls_back_once()
    {
        game.RunSeconds(1);
        game.Record.Oxygen = 250;
        var figures = new List<string>();
        int ends = 0;
        // 1000 is added to the 250 already there in ten steps of 100, so the figures run from 350
        // to 1250, the last shown as 1.25k.
        game.Gui.AnimateOxygenBounce(1000, () => ends++);
        for (int frame = 0; frame < 30; frame++)
        {
            // The text is read before each frame, so the figure set by the call itself is caught
            // too; repeats are skipped because one figure can stay up for several frames.
            if (figures.Count == 0 || figures[^1] != game.Gui.OxygenText.Text) figures.Add(game.Gui.OxygenText.Text);
            game.Host.RunFrame();
        }
        Assert.Equal(new[] { "350", "450", "550", "650", "750", "850", "950", "1.05k", "1.15k", "1.25k" }, figures.Take(10));
        Assert.Equal(1, ends);
        Assert.False(game.Gui.animActive);
    }

    [Fact]
    public void A_bounce_without_an_amount_never_calls_back()
    {
        // With nothing to count up the callback is not run, so a caller cannot rely on it to
        // continue when the amount may be 0.
        int ends = 0;
        game.Gui.AnimateOxygenBounce(0, () => ends++);
        game.RunSeconds(1);
        Assert.Equal(0, ends);
        Assert.False(game.Gui.animActive);
    }

    /// <summary>
    /// Figures are cut, not rounded: 1659 shows as 1.65k and 123,456 as 123.45k. At or above the
    /// requirement the text gives way to "New level!", and only the longest text drops the font
    /// from 15 to 12.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0/750", 15)]
    [InlineData(0, 749, "749/750", 15)]
    [InlineData(0, 750, "New level!", 15)]
    [InlineData(0, 900, "New level!", 15)]
    [InlineData(1, 1659, "1.65k/2.80k", 15)]
    [InlineData(9, 123_456, "123.45k/160k", 15)]
    [InlineData(0, 123_456, "123.45k/456.78k", 12, 456_789)]
    public void The_experience_bar_shows_its_figures_small_enough_to_fit(int level, long experience, string figures, float fontSize, long required = 0)
    {
        // A row that gives required replaces the table with a single entry, which serves level 0;
        // the other rows use the table as it stands.
        if (required > 0) Constants.RequiredExperience = [required];
        game.Record.Level = level;
        game.Record.Experience = experience;
        game.RunSeconds(0.5);

        var script = game.Host.RunScript($"expect Hud/ExpBar/ExpText text {figures}");
        Assert.True(script.Succeeded, script.Error);
        Assert.Equal(fontSize, ((TextNode)game.Host.Engine.FindNode("Hud/ExpBar/ExpText")!).FontSize);
    }

    // An unfocused window draws four frames a second, and every frame then asks for a refresh.
    [Fact]
    public void At_four_frames_a_second_the_display_still_shows_a_level_up()
    {
        game.Record.Experience = Constants.GetRequiredExp(0);
        for (int frame = 0; frame < 8; frame++)
        {
            // The frame is driven by hand to choose its length: the clock and the engine must both
            // move by the same 0.25 s. Eight such frames make two seconds.
            game.Host.AdvanceClock(0.25);
            game.Host.Engine.Frame(0.25, game.Host.Input);
            game.Host.Input.EndFrame();
        }

        Assert.True(game.Gui.LevelUp.Shown);
    }

    [Fact]
    public void Level_bar_and_level_up_button_follow_the_experience()
    {
        long required = Constants.GetRequiredExp(0);
        game.Record.Experience = required / 2;
        game.RunSeconds(0.5);
        Assert.Equal("1", game.Gui.LevelText.Text);
        Assert.Equal(0.5f, game.Gui.ExpBar.Progress, 2);
        Assert.False(game.Gui.LevelUp.Shown);

        game.Record.Experience = required;
        game.RunSeconds(0.5);
        Assert.True(game.Gui.LevelUp.Shown);
        // Enough experience only offers the button; the level itself stays at 0 until the level-up
        // is taken.
        Assert.Equal(0, game.Record.Level);
    }

    [Fact]
    public void The_boosters_badge_goes_only_when_rain_and_fertilizer_are_both_busy()
    {
        var timers = GameDataHolder.TimersRef();
        game.RunSeconds(0.5);
        Assert.True(game.Gui.BoostersNotification.Shown);

        // Rain is made busy through its TimerName and the fertilizer through its TimeoutTimerName.
        // With the rain alone busy the badge has to stay, as the fertilizer can still be used.
        timers.SetTimer(Booster.GetBoosterRainRef().TimerName, 30, false);
        game.RunSeconds(0.5);
        Assert.True(game.Gui.BoostersNotification.Shown);

        timers.SetTimer(Booster.GetBoosterFertilizerRef().TimeoutTimerName, 300, true);
        game.RunSeconds(0.5);
        Assert.False(game.Gui.BoostersNotification.Shown);
    }

    [Fact]
    public void The_informer_counts_down_the_doubled_oxygen_in_minutes_and_seconds()
    {
        var informer = game.Gui.InformerController;
        game.Host.RunFrame();
        Assert.True(informer.VideoText.Shown);
        Assert.False(informer.TimerText.Shown);

        GameDataHolder.TimersRef().SetTimer(Constants.X2TimerName, 65, true);
        game.Host.RunFrame();
        Assert.Equal("01:05", informer.TimerText.Text);
        Assert.True(informer.TimerText.Shown);
        Assert.False(informer.VideoIcon.Shown);

        game.RunSeconds(2);
        // Two seconds off 65 leave 01:03; 01:02 is accepted too, since frame steps may carry the
        // clock just past the second.
        Assert.Matches("^01:0[23]$", informer.TimerText.Text);
    }

    [Fact]
    public void The_sound_switch_turns_music_and_effects_on_and_off_together()
    {
        // ButtonOff is on show while the sound is on, and clicking it turns the sound off. One
        // frame is then needed for the buttons to change places and the mute to reach the players.
        game.Gui.ButtonOff.Click();
        game.Host.RunFrame();
        Assert.False(game.Record.GameSettings.Music);
        Assert.False(game.Record.GameSettings.SoundFx);
        Assert.True(game.Gui.ButtonOn.Shown);
        Assert.False(game.Gui.ButtonOff.Shown);
        Assert.True(game.Root.Game.music.Mute);

        game.Gui.ButtonOn.Click();
        game.Host.RunFrame();
        Assert.True(game.Record.GameSettings.SoundFx);
        Assert.False(game.Root.Game.click.Mute);
    }

    [Fact]
    public void A_watched_informer_video_doubles_oxygen_for_ten_minutes_and_a_second_tap_does_nothing()
    {
        game.RunSeconds(6);
        game.Gui.InformerController.Click();
        game.RunSeconds(8);
        var overlay = game.Host.Engine.FindNode("AdOverlay/CloseButton") as Bloomquay.Engine.Scene.ButtonNode;
        Assert.NotNull(overlay);
        // The close button must have appeared in the eight seconds after the tap. Closing the
        // overlay is the step after which the ten-minute timer is expected.
        overlay.Click();
        game.RunSeconds(0.5);

        var timers = GameDataHolder.TimersRef();
        Assert.True(timers.HasTimer(Constants.X2TimerName));
        Assert.InRange(timers.GetRemainingTime(Constants.X2TimerName, false), 598, 600);

        // The time left is noted before the second tap: had that tap started another video or
        // renewed the timer, the overlay would be up or the remaining time would not have dropped.
        double before = timers.GetRemainingTime(Constants.X2TimerName, false);
        game.Gui.InformerController.Click();
        game.RunSeconds(8);
        Assert.False(game.Host.Engine.FindNode("AdOverlay")!.Shown);
        Assert.True(timers.GetRemainingTime(Constants.X2TimerName, false) < before);
    }

    [Fact]
    public void Only_the_raised_oxygen_bar_comes_over_the_dialogs_with_its_buttons_held_and_goes_back()
    {
        var screen = game.Host.Engine.Root;
        // Both points are taken before the dialog opens, so the same spots on the screen are
        // tested while it covers them, with the bar raised and with it lowered again.
        var oxygen = game.Gui.OxygenText.WorldRect.Center;
        var tab = game.Gui.ButtonsGroup.Child("PlantsStoreButton")!.WorldRect.Center;
        game.Dialogs.AddDialog(DialogTypes.Exit, immediately: true);
        game.RunSeconds(0.2);
        Assert.StartsWith("Dialogs/Exit", PointerRouter.HitTest(screen, oxygen)!.Path);

        game.Gui.SetOxygenBarRaised(true);
        Assert.StartsWith("Hud", PointerRouter.HitTest(screen, oxygen)!.Path);
        // Raising the bar must not lift the rest of the display: the store button's spot still
        // hits the dialog.
        Assert.StartsWith("Dialogs/Exit", PointerRouter.HitTest(screen, tab)!.Path);
        Assert.False(game.Gui.LevelUp.Interactable);
        Assert.True(game.Gui.InformerController.Interactable);

        game.Gui.SetOxygenBarRaised(false);
        Assert.StartsWith("Dialogs/Exit", PointerRouter.HitTest(screen, oxygen)!.Path);
        Assert.True(game.Gui.LevelUp.Interactable);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_per_second_figure_adds_the_taps_to_the_boosted_production_and_starts_the_next_second_afresh(bool fertilizer, bool doubled)
    {
        var flower = game.Record.Plants[0][0];
        flower.IsBuyed = true;
        flower.Floor = 1;
        flower.Slot = 1;
        var timers = GameDataHolder.TimersRef();
        if (fertilizer) timers.SetTimer(Booster.GetBoosterFertilizerRef().TimerName, 60, true);
        if (doubled) timers.SetTimer(Constants.X2TimerName, 60, true);
        // Boosts multiply, so with both active the flower yields its Oxygen × FertilizerMultiplier
        // × 2.
        double rate = flower.Oxygen * (fertilizer ? Constants.FertilizerMultiplier : 1) * (doubled ? 2 : 1);

        // The 7 stands for oxygen gathered by taps during the second. UpdateGrowth adds it to the
        // rate unboosted and sets it back to 0, so the second call shows the rate alone.
        game.Gui.TotalOxygenBySecond = 7;
        game.Gui.UpdateGrowth();
        Assert.Equal(MoneyFormat.Default(7 + rate) + "/sec", game.Gui.OxygenPerSecondText.Text);
        Assert.Equal(0, game.Gui.TotalOxygenBySecond);

        game.Gui.UpdateGrowth();
        Assert.Equal(MoneyFormat.Default(rate) + "/sec", game.Gui.OxygenPerSecondText.Text);
    }

    [Fact]
    public void The_flower_list_badge_shows_a_flower_that_is_bought_and_waits_for_a_pot_or_can_be_bought()
    {
        game.Record.Oxygen = 0;
        game.RunSeconds(0.5);
        Assert.False(game.Gui.PlantsNotification.Shown);

        // The flower is bought but given no floor or slot, and oxygen is still 0, so only a flower
        // waiting for a pot can raise the badge.
        game.Record.Plants[0][0].IsBuyed = true;
        game.RunSeconds(0.5);
        Assert.True(game.Gui.PlantsNotification.Shown);

        // Undoing the purchase leaves the ability to pay as the only reason for the badge.
        game.Record.Plants[0][0].IsBuyed = false;
        game.Record.Oxygen = 1e12;
        game.RunSeconds(0.5);
        Assert.True(game.Gui.PlantsNotification.Shown);
    }
}

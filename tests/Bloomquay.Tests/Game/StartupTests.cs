/*
 * Checks the way from launch to a playable game, and what a return from the background repeats of
 * it. TestGame starts offline by default; with online set to true, requests go out and no answer
 * comes, which brings in the time-out. Loading times are read from the engine's clock, and the
 * analytics events show which steps ran and how often. Away stands for a stay in the background,
 * Next for a new launch that keeps what the first one stored.
 */
using Bloomquay.Game;
using Bloomquay.Services.Ads;
using Bloomquay.State;

namespace Bloomquay.Tests.Game;

[Collection(GameCollection.Name)]
public sealed class StartupTests
{
    [Fact]
    public void A_first_start_without_network_installs_then_starts_and_shows_the_new_game()
    {
        using var game = new TestGame();
        Assert.True(game.RunUntilLoaded());
        game.RunSeconds(0.1);

        var events = game.Analytics.Events;
        int install = events.IndexOf("game_install");
        Assert.True(install >= 0);
        // The install event must come directly before the start event, so the check uses the
        // position and not mere presence.
        Assert.Equal("app_start", events[install + 1]);
        Assert.DoesNotContain("remote_config_load_timedout", events);
        Assert.Equal(1, game.Preferences.GetInt(GameLoading.AppInstallKey));
        Assert.Equal(1, game.Record.SessionCount);
        Assert.Equal(1, game.Record.UnlockedFloors);
        Assert.Single(game.Record.Days);

        Assert.False(game.Gui.Splash.Shown);
        Assert.Equal("600", game.Gui.OxygenText.Text);
        Assert.Equal("600", game.Gui.OxygenTextTwin.Text);
        Assert.Equal("100", game.Gui.CrystalsText.Text);
        Assert.Equal("1", game.Gui.LevelText.Text);
        Assert.Equal("0/sec", game.Gui.OxygenPerSecondText.Text);
    }

    [Fact]
    public void The_record_is_loaded_after_the_splash_and_both_loader_waits()
    {
        using var game = new TestGame();
        game.RunSeconds(0.8);
        Assert.False(GameDataHolder.IsDataLoaded());
        Assert.True(game.RunUntilLoaded());
        // The waits add up to 0.85 seconds; the upper bound allows two and a half frames more,
        // because loading happens on a whole frame.
        Assert.InRange(game.Host.Engine.Time, 0.85, 0.85 + 2.5 / 60);
    }

    [Fact]
    public void A_network_that_never_answers_holds_the_start_for_the_time_out_and_reports_it_once()
    {
        using var game = new TestGame(online: true);
        game.RunSeconds(5.5);
        Assert.False(GameDataHolder.IsDataLoaded());
        Assert.True(game.RunUntilLoaded());
        // This is the 0.85 seconds of an offline start plus a time-out of five seconds.
        Assert.InRange(game.Host.Engine.Time, 5.85, 6.0);
        Assert.Equal(1, game.Analytics.Count("remote_config_load_timedout"));
        Assert.True(game.Http.Requests > 0);
    }

    [Fact]
    public void A_return_from_the_background_while_the_parameters_are_awaited_still_loads_once()
    {
        using var game = new TestGame(online: true);
        game.RunSeconds(2);
        // The stay falls inside the five-second wait. Coming back must not begin a second load,
        // which would show as a second time-out, app_start or session.
        game.Away(60);
        game.RunSeconds(8);
        Assert.True(GameDataHolder.IsDataLoaded());
        Assert.Equal(1, game.Analytics.Count("remote_config_load_timedout"));
        Assert.Equal(1, game.Analytics.Count("app_start"));
        Assert.Equal(1, game.Record.SessionCount);
    }

    [Fact]
    public void A_second_start_counts_a_session_and_starts_without_installing_again()
    {
        using var first = new TestGame();
        Assert.True(first.RunUntilLoaded());
        first.RunSeconds(1);
        using var second = first.Next();
        Assert.True(second.RunUntilLoaded());
        // The install was noted during the first launch, so the second one logs app_start without
        // game_install. Both fall on one date, which keeps Days at a single entry.
        Assert.Equal(0, second.Analytics.Count("game_install"));
        Assert.Equal(1, second.Analytics.Count("app_start"));
        Assert.Equal(2, second.Record.SessionCount);
        Assert.Single(second.Record.Days);
    }

    /// <summary>
    /// The three cases lie on either side of both limits: 5 minutes does nothing, 25 passes the
    /// twenty for a start, and 31 also passes the thirty for the adverts.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false)]
    [InlineData(25, 1, false)]
    [InlineData(31, 1, true)]
    public void A_return_counts_as_a_start_after_twenty_minutes_and_renews_the_adverts_after_thirty(int minutesAway, int appStarts, bool adsRenewed)
    {
        using var game = new TestGame();
        Assert.True(game.RunUntilLoaded());
        game.RunSeconds(8);
        // The launch has logged an app_start of its own, so the returns are counted from here.
        int before = game.Analytics.Count("app_start");
        var adverts = AdController.instance!.rewardedAds;
        Assert.NotNull(adverts);
        game.Away(minutesAway * 60);
        game.RunSeconds(1);
        Assert.Equal(appStarts, game.Analytics.Count("app_start") - before);
        // Renewal is recognised by a new object in rewardedAds; the same reference means the
        // adverts were kept.
        Assert.Equal(adsRenewed, !ReferenceEquals(adverts, AdController.instance!.rewardedAds));
        // Even a return that counts as a start does not add a session.
        Assert.Equal(1, game.Record.SessionCount);
    }

    [Fact]
    public void A_reload_leaves_unlocked_floors_alone_and_counts_days_by_calendar_date()
    {
        using var game = new TestGame();
        Assert.True(game.RunUntilLoaded());
        // A new game begins with one floor unlocked. Three would fall back to one if the reload
        // repeated that first-time setup.
        game.Record.UnlockedFloors = 3;
        game.Away(60);
        Assert.Equal(3, game.Record.UnlockedFloors);
        Assert.Single(game.Record.Days);

        // A year later falls on the same day of the year: it is still another day.
        game.Away(365 * 24 * 3600);
        Assert.Equal(2, game.Record.Days.Count);

        // The next calendar date adds a third day, so the count continues normally after the
        // year's gap.
        game.Away(24 * 3600);
        Assert.Equal(3, game.Record.Days.Count);
    }

    [Fact]
    public void A_new_game_forgets_the_pot_chosen_in_the_previous_one()
    {
        // ClickedPot is static and outlives a game. Constructing the next one must clear it, so
        // the check needs neither loading nor a frame.
        ClickedPot.Set(4, 2);
        using var game = new TestGame();
        Assert.Equal((0, 0), (ClickedPot.ClickedFloor, ClickedPot.ClickedSlot));
    }
}

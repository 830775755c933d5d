using Bloomquay.Services.Analytics;
using Bloomquay.State;

namespace Bloomquay.Tests.Game;

[Collection(GameCollection.Name)]
public sealed class ServiceStartTests
{
    [Fact]
    public void A_ready_app_analytics_service_gets_the_player_and_every_event_from_its_start_on()
    {
        using var game = new TestGame();
        Assert.True(game.RunUntilLoaded());
        Assert.True(Analytics.AnalyticsReady);
        Assert.Equal(game.Record.Guid, game.Analytics.UserId);
        Assert.Contains("splash_loading_start", game.Analytics.Events);
        // The same event is expected in both lists, so an event from the early loading phase also
        // reaches the app analytics service.
        Assert.Contains("splash_loading_start", game.Analytics.AppEvents);
        Assert.Contains("app_start", game.Analytics.AppEvents);
        Assert.Contains("social start", game.Sinks.Calls);
        Assert.Contains("vibration start", game.Sinks.Calls);
    }

    [Fact]
    public void An_unavailable_app_analytics_service_is_reported_and_left_alone()
    {
        using var game = new TestGame();
        // Set before loading, so the start finds the service unavailable. The general event list
        // still fills, while AppEvents stays empty.
        game.Analytics.Available = false;
        Assert.True(game.RunUntilLoaded());
        Assert.False(Analytics.AnalyticsReady);
        Assert.Equal(1, game.Analytics.Count("remote_config_load_analytics_error"));
        Assert.Empty(game.Analytics.AppEvents);
        Assert.Contains("app_start", game.Analytics.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Developer_statistics_show_only_in_developer_builds(bool developerBuild)
    {
        using var game = new TestGame();
        Assert.True(game.RunUntilLoaded());
        Constants.DEBUG_BUILD = developerBuild;
        game.RunSeconds(3);
        Assert.Equal(developerBuild, game.Gui.Debug.Shown);
        // The experience timer advances in developer builds alone: after three seconds it is above
        // 2.9 there and not in the other case.
        Assert.Equal(developerBuild, game.Record.DebugExperienceTimer > 2.9);
        if (developerBuild) Assert.StartsWith("Remote ver. 1\nRequired Experience : ", game.Gui.DebugExperience.Text);
        if (developerBuild) Assert.Contains("Time from last level : 00:00:0", game.Gui.DebugExperience.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_adverts_start_on_their_staggered_timeline(bool developerBuild)
    {
        using var game = new TestGame(timeAdverts: true);
        Constants.DEBUG_BUILD = developerBuild;
        game.RunSeconds(6);
        var ads = game.Advertising!;
        // Two and a half frames at sixty per second, about 0.042 seconds. Steps on the timeline
        // take effect on whole frames, so the measured times may lie this much late but not early.
        const double frame = 2.5 / 60;

        Assert.Equal("pause while showing True", ads.Calls[0].Call);
        Assert.Equal(developerBuild, ads.Calls.Any(c => c.Call == "test devices SIMULATOR,desktop-developer"));
        // Times are taken relative to the first advert call, which makes the check independent of
        // how long the game took to get there.
        double start = ads.Calls[0].Time;
        Assert.InRange(ads.TimeOf("initialize") - start, 0.5, 0.5 + frame);
        // Once the service is ready, the other placements wait 1.05 s (the offline one is not set up yet).
        Assert.InRange(ads.TimeOf("rewarded desktop-rewarded-default") - ads.TimeOf("ready"), 1.05, 1.05 + frame);
        // The offline advert is asked for 3.5 s after the service starts, whatever it has done since.
        var offline = ads.Calls.Where(c => c.Call == "rewarded desktop-rewarded-offline").Select(c => c.Time).ToList();
        // The offline advert may be requested at other times too, so one request inside the window
        // is enough.
        Assert.Contains(offline, time => time - ads.TimeOf("initialize") is >= 3.5 and <= 3.5 + frame);
    }
}

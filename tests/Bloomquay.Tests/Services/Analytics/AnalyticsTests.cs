/*
 * Checks how the static Analytics class passes events to two recording services: what it adds to
 * them, how it renames and types parameters, and what it does when a service is late, missing or
 * failing. The constructor marks the app service ready, so most tests see immediate delivery.
 * Tests of the waiting queue create another TestGame, which starts that state afresh and receives
 * the events instead. Since the state is static, the order of creating a game, marking the service
 * and sending events decides each result.
 */
using Bloomquay.Game;
using Bloomquay.Platform;
using Bloomquay.Services.Analytics;
using Bloomquay.State;
using Bloomquay.Tests.State;

namespace Bloomquay.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class AnalyticsTests : IDisposable
{
    private readonly TestGame game = new();

    /// <summary>
    /// Field initializers run before the constructor body, so the game already exists here. The
    /// order matters: creating a TestGame puts the app service back to not ready, as the tests with
    /// a second game show.
    /// </summary>
    public AnalyticsTests() => Analytics.MarkAppServiceReady();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_event_carries_the_players_progress_after_its_own_parameters()
    {
        game.PlantFlower(0, 1, 1);
        game.PlantFlower(1, 1, 2);
        game.Flower(2).IsBuyed = true;
        game.Data.Experience = 42;
        game.Data.Level = 3;
        game.Data.UnlockedFloors = 2;
        game.Data.Days.Add(TestGame.Start);
        var parameters = new Dictionary<string, object> { ["flowers_name"] = "Daisy" };

        Analytics.SendEvent("plant_flower", parameters: parameters);

        var sent = Assert.Single(game.SecondAnalytics.Events);
        Assert.Equal("plant_flower", sent.Name);
        // The event's own key comes first, followed by the six progress keys in a fixed order.
        Assert.Equal(["flowers_name", "oxygen_balance", "flowers_count", "exp", "player_level", "floors_unlocked", "days_in_game"],
            sent.Parameters.Keys);
        // The oxygen balance of 600 is not assigned in this test; experience 42, level 3, two
        // floors and the single added day are.
        Assert.Equal<object>([600.0, 2, 42L, 3, 2, 1],
            new[] { "oxygen_balance", "flowers_count", "exp", "player_level", "floors_unlocked", "days_in_game" }
                .Select(k => sent.Parameters[k]));
        // One own entry and six of progress make seven: SendEvent adds to the dictionary it is
        // given, so a caller that reuses one passes the old progress along.
        Assert.Equal(7, parameters.Count);
    }

    [Fact]
    public void Events_before_loading_carry_only_their_own_parameters()
    {
        // Without loaded data there is no progress to report, so neither service gets the extra
        // parameters.
        game.Holder.dataLoaded = false;

        Analytics.SendEvent("app_start");

        Assert.Empty(Assert.Single(game.SecondAnalytics.Events).Parameters);
        Assert.Empty(Assert.Single(game.AppAnalytics.Events).Parameters);
    }

    [Fact]
    public void Second_service_gets_dots_as_underscores_and_the_app_service_the_names_unchanged()
    {
        game.Holder.dataLoaded = false;

        // The trailing and leading spaces are deliberate. The second service gets "shop_open" and
        // "item_kind", trimmed as well as with dots replaced, while the app service keeps both
        // strings exactly.
        Analytics.SendEvent("shop.open ", parameters: new() { [" item.kind"] = "gem" });

        var second = Assert.Single(game.SecondAnalytics.Events);
        Assert.Equal("shop_open", second.Name);
        Assert.Equal("gem", second.Parameters["item_kind"]);
        var app = Assert.Single(game.AppAnalytics.Events);
        Assert.Equal("shop.open ", app.Name);
        Assert.Equal(" item.kind", Assert.Single(app.Parameters).Name);
    }

    /// <summary>
    /// 600.0 prints as "600" and counts as an integer. 600.25 has a fraction, and 1e20 prints as
    /// "1E+20" and exceeds the range of a long, so both stay doubles.
    /// </summary>
    [Theory]
    [InlineData(600.0, AnalyticsParameterKind.Integer)]
    [InlineData(600.25, AnalyticsParameterKind.Double)]
    [InlineData(1e20, AnalyticsParameterKind.Double)]
    public void Oxygen_balance_is_typed_by_its_text(double oxygen, AnalyticsParameterKind kind)
    {
        game.Data.Oxygen = oxygen;

        Analytics.SendEvent("level_up", parameters: new() { ["level"] = 4, ["place"] = "double_offline", ["flag"] = true });

        var parameters = Assert.Single(game.AppAnalytics.Events).Parameters.ToDictionary(p => p.Name);
        Assert.Equal(kind, parameters["oxygen_balance"].Kind);
        // Only the value field matching the kind is read; the integer is widened to double for the
        // comparison.
        Assert.Equal(oxygen, kind == AnalyticsParameterKind.Integer ? parameters["oxygen_balance"].IntegerValue : parameters["oxygen_balance"].DoubleValue);
        Assert.Equal(AnalyticsParameter.Integer("level", 4), parameters["level"]);
        Assert.Equal(AnalyticsParameter.Text("place", "double_offline"), parameters["place"]);
        // A bool has no kind of its own here and arrives as the text "True".
        Assert.Equal(AnalyticsParameter.Text("flag", "True"), parameters["flag"]);
        Assert.Equal(AnalyticsParameterKind.Integer, parameters["exp"].Kind);
    }

    [Fact]
    public void Events_before_the_app_service_is_ready_wait_for_it_with_their_own_progress_and_go_first()
    {
        // From here on events go to this game's services, and its app service is not ready
        // although the constructor marked the earlier one.
        using var fresh = new TestGame();
        fresh.Data.Level = 1;
        Analytics.SendEvent("splash_loading_start");
        fresh.Data.Level = 2;
        Analytics.SendEvent("app_start");
        Assert.Empty(fresh.AppAnalytics.Events);
        // The second service does not wait for the app service: both events have already arrived.
        Assert.Equal(2, fresh.SecondAnalytics.Events.Count);

        Analytics.MarkAppServiceReady();
        Analytics.SendEvent("rate_yes");

        Assert.Equal(["splash_loading_start", "app_start", "rate_yes"], fresh.AppAnalytics.Events.Select(e => e.Name));
        // Level 2 is current when the queue is delivered, yet the first event says 1, so progress
        // is captured at sending and not at delivery.
        Assert.Equal([1L, 2L, 2L], fresh.AppAnalytics.Events.Select(e => e.Parameters.Single(p => p.Name == "player_level").IntegerValue));
        Assert.Equal(0, Analytics.WaitingCount);
    }

    [Fact]
    public void An_unavailable_app_service_drops_what_waited_and_what_comes_later()
    {
        using var fresh = new TestGame();
        Analytics.SendEvent("splash_loading_start");

        // Empties the queue and also stops later events from being queued, so WaitingCount stays
        // at 0 after the next send.
        Analytics.MarkAppServiceUnavailable();
        Analytics.SendEvent("app_start");

        Assert.Equal(0, Analytics.WaitingCount);
        Assert.Empty(fresh.AppAnalytics.Events);
        Assert.Equal(2, fresh.SecondAnalytics.Events.Count);
    }

    [Fact]
    public void A_service_that_never_gets_ready_holds_a_bounded_number_of_events_and_says_so_once()
    {
        using var fresh = new TestGame();
        var log = new Bloomquay.Tests.Features.Store.RecordingDebugLog();
        GameLog.Use(log);
        // Ten events more than the queue holds. Those ten are lost, but only one log line is
        // written for them.
        for (int i = 0; i < Analytics.MaxWaitingEvents + 10; i++) Analytics.SendEvent("tutorial_click");

        Assert.Equal(Analytics.MaxWaitingEvents, Analytics.WaitingCount);
        Assert.Single(log.Lines, line => line.StartsWith("analytics events dropped", StringComparison.Ordinal));
        Analytics.MarkAppServiceReady();
        // The events kept up to the limit are still delivered once the service is ready.
        Assert.Equal(Analytics.MaxWaitingEvents, fresh.AppAnalytics.Events.Count);
    }

    [Fact]
    public void Second_service_failures_are_swallowed()
    {
        // The recorder now throws on each event; the test passes only if SendEvent catches that
        // and the app service is still served.
        game.SecondAnalytics.Fail = true;

        Analytics.SendEvent("rate_yes");

        Assert.Single(game.AppAnalytics.Events);
    }

    [Fact]
    public void App_service_failures_never_reach_the_caller()
    {
        game.AppAnalytics.Fail = true;

        Analytics.SendEvent("rate_no");

        // The failure costs only the app service's copy of the event.
        Assert.Equal("rate_no", Assert.Single(game.SecondAnalytics.Events).Name);
        Assert.Empty(game.AppAnalytics.Events);
    }

    [Fact]
    public void Without_services_events_are_dropped()
    {
        // Drops the registered services, so the call below must return without throwing although
        // it has nowhere to send.
        GameStatics.Reset();

        Analytics.SendEvent("game_install");

        Assert.False(Analytics.AnalyticsReady);
        Assert.Empty(game.SecondAnalytics.Events);
    }
}

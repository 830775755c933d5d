/*
 * Runs the remote configuration from request to applied value and reads the outcome from the
 * stored texts, the record, Constants and the log. The usual order is ApplyLocalParams, which puts
 * the shipped texts in the store, FetchDataServerAsync, which starts the requests, RunUntil until
 * isUpdated is set, and LoadParams, which turns the stored texts into values. The constructor
 * serves four good files, and a test that wants a failure replaces an answer before it fetches.
 * The spreadsheet tests take another route, through OnFetchConfigsClick, which ends in a reload of
 * the game.
 */
using Bloomquay.Persistence.Remote;
using Bloomquay.State;

namespace Bloomquay.Tests.Persistence.Remote;

/// <summary>The download sequence against a real HTTP server on 127.0.0.1.</summary>
[Collection(GameCollection.Name)]
public sealed class DownloadTests : IDisposable
{
    private const string Directory = "/ostrelconfigs/Flowerconfig/";

    private readonly LoopbackServer server = new();
    private readonly RemoteGame game;

    public DownloadTests()
    {
        // Created here and not in a field initialiser, because it needs the address of the
        // server's freshly chosen port.
        game = new RemoteGame(server.BaseAddress);
        server.Serve(Directory + "main_params.json", """{"OfflineMinutes": 900, "X2Time": 1200}""");
        server.Serve(Directory + "flowers_params.json", """{"flowers_params": [{"table_position": 0, "name": "Daisy", "timeout": 5, "base_rev": 3, "rate_price": 20, "rate_b": 1.08}]}""");
        server.Serve(Directory + "boosters_prices.json", """{"boosters_prices": {"RainPrices": [{"level": 1, "price": 777}]}}""");
        server.Serve(Directory + "required_xp.json", """{"required_xp": [5, 50, 500], "oxygen_reward": [1, 2]}""");
    }

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Remote_files_override_the_shipped_ones_and_apply_at_the_next_load()
    {
        game.Remote.ApplyLocalParams();
        game.Remote.FetchDataServerAsync();

        // The call returns before the answers are in, so the flag must still be down here.
        Assert.False(game.Remote.isUpdated);
        Assert.True(game.RunUntil(() => game.Remote.isUpdated));
        game.Remote.LoadParams();

        Assert.Equal((900, 1200), (Constants.OfflineMinutes, Constants.X2Time));
        // The served main file has no MaxPlantLevel, so this value is the shipped one: a remote
        // file replaces just the names it holds. PremiumPrices below shows the same for the
        // booster file.
        Assert.Equal("50", game.Stored["MaxPlantLevel"]);
        Assert.Equal(3, game.Record.Plants[0][0].BaseRev);
        Assert.Equal(777, Constants.RainPrices[0].price);
        Assert.Equal(200, Constants.PremiumPrices[0].price);
        Assert.Equal([5L, 50L, 500L], Constants.RequiredExperience!);
        Assert.Equal([1L, 2L], Constants.OxygenReward!);
        Assert.Equal(4, server.Requests);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_missing_file_is_skipped_with_its_cause_and_a_malformed_one_logs_its_key_and_reason()
    {
        // Serving a path again replaces the constructor's answer. The three faults differ: no
        // file, text cut short, and good JSON with a string where a list belongs.
        server.Serve(Directory + "flowers_params.json", "gone", status: 404);
        server.Serve(Directory + "boosters_prices.json", """{"boosters_prices": [1, 2""");
        server.Serve(Directory + "required_xp.json", """{"required_xp": "many"}""");
        game.Remote.ApplyLocalParams();
        var shipped = game.Stored.ToDictionary();

        game.Remote.FetchDataServerAsync();
        Assert.True(game.RunUntil(() => game.Remote.isUpdated));

        foreach (var name in new[] { "FlowersJsonParams", "RainPrices", "RequiredExperience" })
            Assert.Equal(shipped[name], game.Stored[name]);
        // The main file was good, and the failures after it do not undo it.
        Assert.Equal("900", game.Stored["OfflineMinutes"]);
        // The missing file logs one line and each malformed one logs two, its key and then the
        // reason, so 1 + 2 + 2 = 5. That puts the keys at indexes 1 and 3.
        Assert.Equal(5, game.Log.Errors.Count);
        Assert.StartsWith($"flowserr: {Constants.RemoteConfigFlowersParamsURL}: ProtocolError", game.Log.Errors[0]);
        Assert.Equal(("boosterserr", "reqxperr"), (game.Log.Errors[1], game.Log.Errors[3]));
    }

    [Fact]
    public void A_server_that_never_answers_keeps_the_sequence_open_and_the_shipped_values_in_place()
    {
        server.Hang(Directory + "main_params.json");
        game.Remote.ApplyLocalParams();
        game.Remote.FetchDataServerAsync();

        // Well past the start-up wait of RemoteConfigTimeout seconds of game time.
        game.Host.RunSeconds(Constants.RemoteConfigTimeout * 3);
        // Game time has already run on, so this waits one second of real time as well; the open
        // request must still hold the flag down.
        Assert.False(game.RunUntil(() => game.Remote.isUpdated, realSeconds: 1));
        game.Remote.LoadParams();

        // The server's files hold 900 minutes and an experience table that starts with 5, so these
        // numbers show that neither was applied.
        Assert.Equal(300, Constants.OfflineMinutes);
        Assert.Equal(750, Constants.GetRequiredExp(0));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void An_unreachable_server_ends_the_sequence_after_the_fourth_failure()
    {
        // FreePort has closed its probe by the time it returns, so the connection is refused
        // rather than left waiting.
        using var unreachable = new RemoteGame($"http://127.0.0.1:{LoopbackServer.FreePort()}");
        unreachable.Remote.ApplyLocalParams();
        var shipped = unreachable.Stored.ToDictionary();

        unreachable.Remote.FetchDataServerAsync();
        Assert.True(unreachable.RunUntil(() => unreachable.Remote.isUpdated));
        unreachable.Remote.LoadParams();

        Assert.Equal(shipped, unreachable.Stored);
        Assert.Equal(750, Constants.GetRequiredExp(0));
        // The part before the first colon is the request's key, and the order of the keys shows
        // that a failure does not stop the requests after it.
        Assert.Equal(["mainerr", "flowserr", "boosterserr", "reqxperr"], unreachable.Log.Errors.Select(line => line.Split(':')[0]));
        Assert.All(unreachable.Log.Errors, line => Assert.Contains(": ConnectionError: ", line));
    }

    [Fact]
    public void Without_a_configured_server_every_request_fails_at_once()
    {
        using var offline = new RemoteGame(serverBaseAddress: null);
        offline.Remote.ApplyLocalParams();

        offline.Remote.FetchDataServerAsync();
        // Requests that fail at once need no network wait, so a fixed four frames will do instead
        // of RunUntil. Unlike an unreachable server, a missing address logs nothing.
        offline.Host.RunFrames(4);

        Assert.True(offline.Remote.isUpdated);
        Assert.Empty(offline.Log.Errors);
    }

    [Fact]
    public void The_spreadsheet_is_fetched_stored_applied_and_the_game_reloaded()
    {
        // Nine unlock costs cover the eight floors, so the count is not lowered to the length of
        // the table. The last row has no name but a flower position, 3, followed by its type and
        // its numbers, of which 9 is the income.
        server.Serve("/sheet.csv", "name,type,value\nFloorsCount,int,8\nExperienceMultiplier,double,2.5\nFloorsUnlockCosts,doubleArr,0;0;5;6;7;8;9;10;11\n3,flower,9,100,1.2\n");
        RemoteConfig.URLConstants = server.BaseAddress + "/sheet.csv";

        game.Remote.OnFetchConfigsClick();
        Assert.True(game.RunUntil(() => game.Reloads == 1));
        game.Remote.LoadParams();

        var settings = game.Record.GameSettings;
        Assert.True(settings.IsSheetRemoteConfig);
        Assert.Equal(8, settings.RemoteIntegerParams!["FloorsCount"]);
        Assert.Equal((8, 2.5), (Constants.FloorsCount, Constants.ExperienceMultiplier));
        Assert.Equal(9, game.Record.Plants[3][0].BaseRev);
        // A successful run writes to the error log too; these lines trace its progress and do not
        // report failures.
        Assert.Equal(["OnFetchConfigsClick", "double ExperienceMultiplier2.5", "ExperienceMultiplier2.5"], game.Log.Errors);
    }

    [Fact]
    public void A_failed_spreadsheet_request_logs_its_error_and_changes_nothing()
    {
        RemoteConfig.URLConstants = server.BaseAddress + "/missing.csv";

        game.Remote.OnFetchConfigsClick();
        // The first line is the click's own trace, so the request's error is the second.
        Assert.True(game.RunUntil(() => game.Log.Errors.Count == 2));
        // Gives an unwanted reload two more frames in which to show itself before the count is
        // checked.
        game.Host.RunFrames(2);

        Assert.Equal(0, game.Reloads);
        Assert.Null(game.Record.GameSettings.RemoteIntegerParams);
        Assert.Contains("404", game.Log.Errors[1]);
    }
}

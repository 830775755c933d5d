/*
 * Starts the whole game against a loopback server and checks which downloaded files have taken
 * effect once the record is loaded. The constructor serves three of the files, and each test
 * decides whether the fourth, flowers_params.json, answers or hangs. LoadWithin then runs frames
 * until the data is loaded or the real-time limit passes. The game is a using variable inside each
 * test, so it is disposed before the client and server it talks to.
 */
using Bloomquay.Engine;
using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Tests.Game;

namespace Bloomquay.Tests.Persistence.Remote;

/// <summary>The whole game's first start against a parameter server on 127.0.0.1.</summary>
[Collection(GameCollection.Name)]
public sealed class StartupDownloadTests : IDisposable
{
    private const string Directory = "/ostrelconfigs/Flowerconfig/";

    private readonly LoopbackServer server = new();
    private readonly HttpClientService http = new(TimeSpan.FromSeconds(20));

    public StartupDownloadTests()
    {
        server.Serve(Directory + "main_params.json", """{"StartOxygenValue": 600, "OfflineMinutes": 900}""");
        server.Serve(Directory + "boosters_prices.json", """{"boosters_prices": {"RainPrices": [{"level": 1, "price": 750}]}}""");
        server.Serve(Directory + "required_xp.json", """{"required_xp": [400, 900], "oxygen_reward": []}""");
    }

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
    }

    private TestGame OnlineGame() =>
        new(online: true, http: http, settings: new DeploymentSettings { ServerBaseAddress = server.BaseAddress });

    [Fact]
    public void Remote_files_that_arrive_in_time_apply_at_the_first_load()
    {
        server.Serve(Directory + "flowers_params.json", """{"flowers_params": []}""");
        using var game = OnlineGame();

        // Loading has to succeed before the asserts below mean anything, since they read values
        // that are set during the load.
        Assert.True(LoadWithin(game, realSeconds: 10));

        Assert.Equal(900, Constants.OfflineMinutes);
        Assert.Equal(750, Constants.RainPrices[0].price);
        Assert.Equal(400, Constants.GetRequiredExp(0));
        Assert.Equal(0, game.Analytics.Count("remote_config_load_timedout"));
    }

    [Fact]
    public void A_file_that_never_answers_lets_the_time_out_start_the_game_once_on_what_has_arrived()
    {
        // The request is left open instead of failing, so only the time-out can end the wait.
        server.Hang(Directory + "flowers_params.json");
        using var game = OnlineGame();

        Assert.True(LoadWithin(game, realSeconds: 10));
        // Running on for two more time-out periods would expose a second time-out event or a
        // second start.
        game.RunSeconds(Constants.RemoteConfigTimeout * 2);

        // The lower bound shows that the game did wait for the time-out instead of starting early.
        Assert.InRange(game.Host.Engine.Time, Constants.RemoteConfigTimeout, 60);
        Assert.Equal(1, game.Analytics.Count("remote_config_load_timedout"));
        Assert.False(game.Root.Remote.isUpdated);
        Assert.Equal(900, Constants.OfflineMinutes);
        // The server offers 400 here, but the expected 750 is the value that the shipped files
        // give, so required_xp.json was not applied, although main_params.json was.
        Assert.Equal(750, Constants.GetRequiredExp(0));
    }

    /// <summary>
    /// Runs frames until the record is loaded, no faster than real time: the server answers in real
    /// time, and the start-up wait is counted in game time.
    /// </summary>
    private static bool LoadWithin(TestGame game, double realSeconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var frames = 0;
        while (!GameDataHolder.IsDataLoaded() && watch.Elapsed.TotalSeconds < realSeconds)
        {
            // Frame n runs only once n * FrameSeconds of real time has passed. Without this
            // pacing, frames would run as fast as the processor allows, and the game-time time-out
            // could expire before the server had a chance to answer.
            if (watch.Elapsed.TotalSeconds < frames * HeadlessHost.FrameSeconds)
            {
                Thread.Yield();
                continue;
            }
            game.Host.RunFrame();
            frames++;
        }
        // The loop can end for either reason, so the state is read again instead of assuming
        // success.
        return GameDataHolder.IsDataLoaded();
    }
}

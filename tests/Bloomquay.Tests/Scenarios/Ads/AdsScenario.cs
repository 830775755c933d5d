/*
 * Plays script files about adverts and the store against the whole desktop game, then checks what
 * the scripts left behind. Each test gets its own DesktopGame, and its assertions look at the
 * static game state and at the lines the services wrote in that game's data directory. A script
 * carries expectations of its own, and the first thing checked is that it succeeded. The static
 * state is shared by the process, so the class runs in the game collection.
 */
using Bloomquay.Engine.Automation;
using Bloomquay.Persistence;
using Bloomquay.Platform.Purchases.Desktop;
using Bloomquay.State;

namespace Bloomquay.Tests.Scenarios.Ads;

[Collection(GameCollection.Name)]
public sealed class AdsScenario : IDisposable
{
    private readonly DesktopGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Takes the script as text, for steps that continue from where a played file stopped; the file
    /// name goes to Play instead.
    /// </summary>
    private void Run(string script)
    {
        var result = new ScriptRunner(game.Host).Run(script);
        Assert.True(result.Succeeded, result.Error);
    }

    private void Play(string script)
    {
        var result = new ScriptRunner(game.Host).RunFile(DesktopGame.Script(script));
        Assert.True(result.Succeeded, result.Error);
    }

    [Fact]
    public void The_informer_advert_watched_to_the_end_doubles_the_oxygen()
    {
        Play("informer-advert.txt");

        Assert.True(GameDataHolder.TimersRef().HasTimer(Constants.X2TimerName));
        Assert.Contains(game.Lines("attribution.jsonl"), line => line.Contains("x2_oxygen", StringComparison.Ordinal));
    }

    [Fact]
    public void Nothing_of_the_game_runs_under_an_advert_and_Rain_gets_back_exactly_the_time_it_was_covered()
    {
        // Ends with the advert still open, so the values read next are those the game had while
        // covered.
        Play("rain-under-advert.txt");
        var timers = GameDataHolder.TimersRef();
        string rain = Booster.GetBoosterRainRef().TimerName;
        double oxygen = GameDataHolder.GameDataRef().Oxygen;
        double rainLeft = timers.GetRemainingTime(rain, false);
        int taps = GameDataHolder.GameDataRef().Quests[0].Current;

        // Lets 5.1 seconds pass under the advert, enough for its reward text to appear.
        Run("wait 5.1\nexpect AdOverlay/CountdownText text Reward earned");
        // Compared exactly: even one frame of production under the advert would change the amount.
        Assert.Equal(oxygen, GameDataHolder.GameDataRef().Oxygen);
        Assert.Equal(taps, GameDataHolder.GameDataRef().Quests[0].Current);

        // Runs the game for 0.05 seconds more, so the Rain timer may lose up to 0.1 second. Had
        // the covered time counted, it would be about 5 seconds lower and out of range.
        Run("tap AdOverlay/CloseButton\nwait 0.05\nexpect AdOverlay hidden");
        // The frames after the close ran the game again; the covered five seconds are given back.
        Assert.InRange(timers.GetRemainingTime(rain, false), rainLeft - 0.1, rainLeft);
    }

    [Fact]
    public void Store_buttons_with_no_address_configured_are_shown_disabled()
    {
        // The checks are all in the script; Play fails the test if one of them does not hold.
        Play("unconfigured-addresses.txt");
    }

    [Fact]
    public void The_informer_advert_closed_early_starts_nothing()
    {
        Play("informer-early-close.txt");

        Assert.False(GameDataHolder.TimersRef().HasTimer(Constants.X2TimerName));
        // Lines gives an empty array for a missing file, so this also holds when the service never
        // wrote one.
        Assert.Empty(game.Lines("attribution.jsonl"));
    }

    [Fact]
    public void The_back_key_over_an_advert_closes_it_early_and_reaches_nothing_under_it()
    {
        Play("advert-back-key.txt");

        // An early close by key must end like one by button: no doubling timer and no attribution
        // line.
        Assert.False(GameDataHolder.TimersRef().HasTimer(Constants.X2TimerName));
        Assert.Empty(game.Lines("attribution.jsonl"));
    }

    [Fact]
    public void The_back_key_over_the_purchase_sheet_cancels_it()
    {
        Play("store-back-key.txt");

        Assert.Empty(GameDataHolder.GameDataRef().Purchased);
        // Neither the game's list of purchases nor the store's own record may hold the cancelled
        // one.
        Assert.Empty(game.Lines(DesktopStore.RecordFileName));
    }

    [Fact]
    public void The_reload_video_makes_both_used_boosters_ready_again()
    {
        Play("boosters-reload.txt");

        Assert.Contains(game.Lines("attribution.jsonl"), line => line.Contains("\"reload\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pack_bought_in_the_store_is_credited_and_recorded()
    {
        Play("store-purchase.txt");

        // The whole list is compared, so the pack must be credited exactly once.
        Assert.Equal(["flowers.ruby5"], GameDataHolder.GameDataRef().Purchased);
        Assert.Single(game.Lines(DesktopStore.RecordFileName));
        // The predicate form allows other lines in the file but only one that names the pack.
        Assert.Single(game.Lines("social.jsonl"), line => line.Contains("flowers.ruby5", StringComparison.Ordinal));
        // The sheet is drawn over the running game: the next return from the background reloads fully.
        Assert.True(PersistData.instance!.IsReloadEnabled);
    }
}

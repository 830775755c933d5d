/*
 * Serves random bad parameter files from a local HTTP server and checks what the game makes of
 * them. Each try draws four bodies, serves them, and takes a new RemoteGame through local
 * parameters, download and LoadParams, in that order; OutOfRange then inspects the result. The
 * tuning values are static fields of Constants, shared by the whole process, so they must be
 * checked before the next try overwrites them.
 */
using System.Reflection;
using Bloomquay.Persistence.Remote;
using Bloomquay.State;
using Bloomquay.Tests.Persistence.Remote;
using Xunit.Abstractions;

namespace Bloomquay.Tests.Faults;

/// <summary>
/// Hostile parameter files served over HTTP on 127.0.0.1 to the real download sequence: whatever
/// arrives, every tuning value the game then runs with is in its range and every flower yields a number.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class HostileTuningCampaign(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// A URL path, not a folder on disk; within this class the name hides System.IO.Directory.
    /// </summary>
    private const string Directory = "/ostrelconfigs/Flowerconfig/";
    /// <summary>
    /// HostileTuning.File picks the shape of a body by these names, with required_xp taking its
    /// default arm. The .json ending is added only when serving.
    /// </summary>
    private static readonly string[] Files = ["main_params", "flowers_params", "boosters_prices", "required_xp"];

    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void No_file_a_server_sends_puts_a_value_out_of_range_into_the_game()
    {
        var random = new Random(2718);
        var failures = new List<string>();
        int tries = Campaign.Tries(40), refusals = 0;
        for (int i = 0; i < tries; i++)
        {
            var served = Files.ToDictionary(name => name, name => HostileTuning.File(name, random));
            // A null body stands for a server error and goes out with status 500; everything else,
            // garbage included, is sent as a success.
            foreach (var (name, body) in served)
                server.Serve(Directory + name + ".json", body ?? "server error"u8.ToArray(), body is null ? 500 : 200);
            using var game = new RemoteGame(server.BaseAddress);
            game.Remote.ApplyLocalParams();
            game.Remote.FetchDataServerAsync();
            // A download that never ends is noted rather than thrown, so the values are still
            // loaded and checked for this try.
            if (!game.RunUntil(() => game.Remote.isUpdated)) failures.Add($"try {i}: the download never ended");
            game.Remote.LoadParams();
            // Logged errors are only counted for the report: refusing a bad file is expected here
            // and is no failure.
            refusals += game.Log.Errors.Count;
            // AddRange runs the lazy iterator to its end here, while the game and its static
            // values are still those of this try.
            failures.AddRange(OutOfRange(game).Select(problem => $"try {i}: {problem}"));
        }
        Campaign.Report(output, "hostile tuning over HTTP", tries, failures, $"{refusals} lines logged");
    }

    private static IEnumerable<string> OutOfRange(RemoteGame game)
    {
        foreach (var field in typeof(Constants).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => !f.IsInitOnly && !f.IsLiteral))
        {
            if (ParameterLimits.RangeOf(field.Name) is { } range && !range.Contains(Convert.ToDouble(field.GetValue(null))))
                yield return $"{field.Name} is {field.GetValue(null)}";
        }
        // The shorter table sets the limit: with 6 levels and 4 costs, a FloorsCount of 5 is
        // reported.
        if (Constants.FloorsCount > Math.Min(Constants.FloorsRequiredLevels.Length, Constants.FloorsUnlockCosts.Length))
            yield return $"FloorsCount {Constants.FloorsCount} reaches past the floor tables";
        if (Constants.FloorsUnlockCosts.Any(cost => !double.IsFinite(cost) || cost < 0)) yield return "a floor costs no number";
        foreach (var table in new[] { Constants.PremiumPrices, Constants.RainPrices, Constants.FertilizerPrices, Constants.OfflinePrices })
        {
            if (table.Length == 0 || table.Any(price => price is null || !double.IsFinite(price.price) || price.price < 0))
                yield return "a booster price table is empty or holds no price";
        }
        // A missing table passes, since null?.Any gives null, which is not true.
        if (Constants.RequiredExperience?.Any(points => points <= 0) == true) yield return "a level needs no experience";
        if (Constants.OxygenReward?.Any(reward => reward < 0) == true) yield return "a level reward is negative";
        foreach (var plant in game.Record.Plants.Values.SelectMany(copies => copies))
        {
            // Written as !(x > 0) so that NaN is reported too; x <= 0 would be false for it.
            if (plant.Timeout <= 0 || !(plant.BaseRev > 0) || !(plant.RatePrice > 0) || !(plant.RateB > 0) || !double.IsFinite(plant.Oxygen))
                yield return $"flower {plant.TablePosition}: timeout {plant.Timeout}, base_rev {plant.BaseRev}, rate_price {plant.RatePrice}, rate_b {plant.RateB}, yield {plant.Oxygen}";
        }
    }
}

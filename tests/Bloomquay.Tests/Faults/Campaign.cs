using Xunit.Abstractions;

namespace Bloomquay.Tests.Faults;

/// <summary>
/// The size of a campaign: lean in CI, BLOOMQUAY_CAMPAIGN_SCALE times as many tries for a long run
/// (docs/reliability.md has the figures and the command).
/// </summary>
internal static class Campaign
{
    public static int Scale =>
        int.TryParse(Environment.GetEnvironmentVariable("BLOOMQUAY_CAMPAIGN_SCALE"), out var scale) && scale > 0 ? scale : 1;

    public static int Tries(int inCi) => inCi * Scale;

    /// <summary>One line of figures in the test's output, and the failures listed in the assertion.</summary>
    public static void Report(ITestOutputHelper output, string campaign, int tries, IReadOnlyList<string> failures, string figures = "")
    {
        output.WriteLine($"{campaign}: {tries} tries, {failures.Count} failures{(figures.Length > 0 ? ", " + figures : "")}");
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(20)));
    }
}

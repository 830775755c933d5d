using Bloomquay.Platform;

namespace Bloomquay.Services.Analytics;

/// <summary>The second analytics service before the composition root sets one: drops every event.</summary>
public sealed class DroppingSecondAnalytics : ISecondAnalyticsService
{
    public static readonly DroppingSecondAnalytics Instance = new();

    private DroppingSecondAnalytics()
    {
    }

    public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
    }
}

using Bloomquay.Platform;

namespace Bloomquay.Tests;

/// <summary>Keeps every event the second analytics service receives; can be told to fail.</summary>
public sealed class RecordingSecondAnalytics : ISecondAnalyticsService
{
    public List<(string Name, IReadOnlyDictionary<string, object> Parameters)> Events { get; } = new();

    public bool Fail { get; set; }

    public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        if (Fail)
            throw new InvalidOperationException("service down");
        Events.Add((name, parameters));
    }
}

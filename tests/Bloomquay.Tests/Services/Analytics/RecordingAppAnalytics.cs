/*
 * Takes the place of the app analytics service in memory, so tests can read logged events back or
 * simulate an outage. The dependency check succeeds at once, and the user, session and collection
 * settings are ignored.
 */
using Bloomquay.Platform;

namespace Bloomquay.Tests;

/// <summary>Keeps every event the app analytics service logs; can be told to fail.</summary>
public sealed class RecordingAppAnalytics : IAppAnalyticsService
{
    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = new();

    public bool Fail { get; set; }

    public void CheckAndFixDependencies(Action<bool> onChecked) => onChecked(true);

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
    }

    public void SetUserId(string userId)
    {
    }

    public void SetSessionTimeoutDuration(TimeSpan timeout)
    {
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        // Throwing before the add means a failed event leaves no record.
        if (Fail)
            throw new InvalidOperationException("service down");
        Events.Add((name, parameters));
    }

    public void Release()
    {
    }
}

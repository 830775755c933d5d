using Bloomquay.Platform;

namespace Bloomquay.Tests;

/// <summary>Keeps every event the app analytics service logs.</summary>
public sealed class RecordingAppAnalytics : IAppAnalyticsService
{
    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = new();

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

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add((name, parameters));

    public void Release()
    {
    }
}

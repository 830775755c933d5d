using Bloomquay.Platform;

namespace Bloomquay.Services.Analytics;

/// <summary>The app analytics service before the composition root sets one: never available, drops every event.</summary>
public sealed class DroppingAppAnalytics : IAppAnalyticsService
{
    public static readonly DroppingAppAnalytics Instance = new();

    private DroppingAppAnalytics()
    {
    }

    public void CheckAndFixDependencies(Action<bool> onChecked) => onChecked(false);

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
    }

    public void Release()
    {
    }
}

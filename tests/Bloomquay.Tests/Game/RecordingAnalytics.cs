/*
 * Plays both analytics services in one object but keeps their events in separate lists, so a test
 * can tell which service was told. Only event names are kept; parameters are dropped.
 */
using Bloomquay.Platform;

namespace Bloomquay.Tests.Game;

/// <summary>Both analytics services at once: every event the second service receives, in order.</summary>
internal sealed class RecordingAnalytics : IAppAnalyticsService, ISecondAnalyticsService
{
    public List<string> Events { get; } = new();

    public List<string> AppEvents { get; } = new();

    public bool Released { get; private set; }

    /// <summary>What the dependency check answers.</summary>
    public bool Available { get; set; } = true;

    public string UserId { get; private set; } = "";

    /// <summary>
    /// Answers within the call itself, so Available has to be set before the game asks.
    /// </summary>
    public void CheckAndFixDependencies(Action<bool> onChecked) => onChecked(Available);

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
    }

    public void SetUserId(string userId) => UserId = userId;

    public void SetSessionTimeoutDuration(TimeSpan timeout)
    {
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => AppEvents.Add(name);

    public void Release() => Released = true;

    public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters) => Events.Add(name);

    /// <summary>
    /// Looks at the second service's events only; AppEvents is not counted.
    /// </summary>
    public int Count(string name) => Events.Count(e => e == name);
}

namespace Bloomquay.Platform;

/// <summary>
/// The app analytics service: started once after a dependency check, then given typed events.
/// </summary>
public interface IAppAnalyticsService
{
    /// <summary>Checks (and fixes) what the service needs; the answer, true when usable, arrives on the main thread.</summary>
    void CheckAndFixDependencies(Action<bool> onChecked);

    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetUserId(string userId);

    void SetSessionTimeoutDuration(TimeSpan timeout);

    /// <summary>One event with its parameters in order.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>Lets go of the service when the app quits.</summary>
    void Release();
}

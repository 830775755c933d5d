namespace Bloomquay.Platform.Desktop;

/// <summary>
/// The app analytics service of the desktop program: every typed event becomes a line of
/// analytics-app.jsonl, with the user identifier and session settings it was given.
/// </summary>
public sealed class FileAppAnalytics : IAppAnalyticsService
{
    public const string FileName = "analytics-app.jsonl";

    private readonly JsonLinesFile file;
    private bool collecting;
    private string userId = "";
    private bool released;

    public FileAppAnalytics(string dataDirectory, IClock clock) =>
        file = new JsonLinesFile(Path.Combine(dataDirectory, FileName), clock);

    /// <summary>Nothing to check on the desktop: usable at once, answered on the calling (main) thread.</summary>
    public void CheckAndFixDependencies(Action<bool> onChecked) => onChecked(true);

    public void SetAnalyticsCollectionEnabled(bool enabled) => collecting = enabled;

    public void SetUserId(string userId) => this.userId = userId;

    public void SetSessionTimeoutDuration(TimeSpan timeout) =>
        file.Append("session_timeout", new Dictionary<string, object?> { ["user"] = userId, ["seconds"] = timeout.TotalSeconds });

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!collecting || released) return;
        var values = new Dictionary<string, object?>();
        foreach (var parameter in parameters)
        {
            values[parameter.Name] = parameter.Kind switch
            {
                AnalyticsParameterKind.Integer => parameter.IntegerValue,
                AnalyticsParameterKind.Double => parameter.DoubleValue,
                _ => parameter.TextValue,
            };
        }
        file.Append(name, new Dictionary<string, object?> { ["user"] = userId, ["parameters"] = values });
    }

    public void Release()
    {
        if (released) return;
        file.Append("release", new Dictionary<string, object?> { ["user"] = userId });
        released = true;
    }
}

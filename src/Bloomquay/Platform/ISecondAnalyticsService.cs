namespace Bloomquay.Platform;

/// <summary>
/// The second analytics service: every event with a map of plain values (strings, integers,
/// doubles, booleans). Event and parameter names reach it with "." written as "_".
/// </summary>
public interface ISecondAnalyticsService
{
    void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters);
}

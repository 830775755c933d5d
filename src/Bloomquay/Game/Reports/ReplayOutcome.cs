namespace Bloomquay.Game.Reports;

/// <summary>
/// How a replay went: the failures it met (their lines), where its script stopped if it did, and
/// the record it reached.
/// </summary>
public sealed record ReplayOutcome(IReadOnlyList<string> Failures, string? ScriptError, RecordSummary Reached)
{
    /// <summary>The failure a report names came back.</summary>
    public bool Met(string failureLine) => Failures.Contains(failureLine);
}

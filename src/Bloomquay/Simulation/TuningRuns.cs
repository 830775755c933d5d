namespace Bloomquay.Simulation;

/// <summary>The runs played on one tuning, named for the report and the chart by its folder.</summary>
public sealed record TuningRuns(string Label, IReadOnlyList<RunSummary> Runs);

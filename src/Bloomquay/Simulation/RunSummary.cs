namespace Bloomquay.Simulation;

/// <summary>
/// What the report needs of one run, small enough to pass between processes: its seed and tapping
/// rate, its figures and tables, its curve thinned to a couple of thousand points, and what went
/// wrong in the game.
/// </summary>
public sealed record RunSummary(
    int Seed,
    double TapsPerSecond,
    IReadOnlyList<Figure> Figures,
    IReadOnlyList<PlayEvent> Levels,
    IReadOnlyList<Opening> Openings,
    IReadOnlyList<ReturnRecord> Returns,
    IReadOnlyList<Checkpoint> Checkpoints,
    IReadOnlyList<PlaySample> Curve,
    IReadOnlyList<string> Problems,
    IReadOnlyList<string> Failures)
{
    private const int CurvePoints = 2000;

    public static RunSummary Of(SimulationResult result)
    {
        var play = new PlayFigures(result);
        // The game's log read as check-params reads it; every start logs its refusals again.
        var folder = result.Settings.ParameterFolder;
        var log = ParameterRefusals.From(result.Errors, file => folder is not null && File.Exists(Path.Combine(folder, file)))
            .Select(finding => finding.File == ParameterFinding.Game ? "error log: " + finding.Reason : $"{finding.File}, {finding.Entry}: {finding.Reason}");
        var problems = log.Distinct()
            .Concat(result.DismissedDialogs.Select(dialog => "a dialog the player did not open, closed: " + dialog))
            .Concat(result.HeldScreens.Select(held => "the screen was held and play stopped for more than a minute from " + held));
        return new RunSummary(result.Settings.Seed, result.Settings.TapsPerSecond, RunFigures.Of(result),
            result.Events.Where(e => e.Kind == PlayEventKind.Level).ToArray(), play.Openings().ToArray(), result.Returns,
            play.Checkpoints().ToArray(), Thinned(result.Samples), problems.ToArray(), result.Failures);
    }

    // Every so many samples and the last of each session, so that the curve keeps its steps.
    private static PlaySample[] Thinned(IReadOnlyList<PlaySample> samples)
    {
        int every = Math.Max(1, (samples.Count + CurvePoints - 1) / CurvePoints);
        return samples.Where((sample, i) => i % every == 0 || i == samples.Count - 1 || samples[i + 1].Session != sample.Session).ToArray();
    }
}

/*
 * Builds the whole report in one StringBuilder that Write hands to each section in page order, so
 * the order of its calls is the order of the page. The measured values come through ReportColumn
 * selectors: KeyedTable and FigureTable collect them by key over the runs of a tuning, and the
 * column then formats each cell. Heading, Runs and Problems write text of their own instead.
 * Numbers formatted here go through Text, which keeps the page the same under any system culture.
 */
using System.Globalization;
using System.Text;

namespace Bloomquay.Simulation;

/// <summary>
/// The simulation's report as Markdown: one page a tuner reads before shipping a change. With
/// several runs each figure is the median of the runs, with their spread; with two tunings both
/// stand side by side with their differences.
/// </summary>
public static class BalanceReport
{
    /// <summary>
    /// Needs at least one tuning with one run, because the figures table takes its units and
    /// targets from the first run of the first tuning. The tunings must stand in the order of
    /// plan.Tunings, which Heading reads by index.
    /// </summary>
    public static string Write(SimulationPlan plan, IReadOnlyList<TuningRuns> tunings)
    {
        var settings = plan.Settings;
        bool sessions = settings.Sessions is not null;
        var page = new StringBuilder();
        page.AppendLine("# Balance simulation").AppendLine();
        page.AppendLine(Heading(plan, tunings)).AppendLine();
        // A single run needs no table: its seed and tap rate are already in the heading.
        if (plan.Runs > 1) Runs(page, tunings);

        page.AppendLine("## Figures").AppendLine();
        FigureTable.Write(page, tunings);

        if (sessions)
        {
            foreach (var tuning in tunings)
            {
                // Each tuning gets a table of its own, passed as a list of one. KeyedTable then
                // adds neither label prefixes nor difference columns, so the label has to stand in
                // the section title.
                page.AppendLine(tunings.Count == 1 ? "## Returns" : $"## Returns: {tuning.Label}").AppendLine();
                KeyedTable.Write(page, "return", [tuning], ReturnColumns());
            }
        }

        page.AppendLine("## Time to each level").AppendLine();
        // Duration changes unit only at two of the next one: 5400 s reads "90 min", 7200 s reads
        // "2 h".
        var levels = new List<ReportColumn> { ReportColumn.Median("reached after", run => run.Levels.Select(e => (e.What, e.Seconds)), Duration, ReportCell.SignedDuration) };
        if (sessions) levels.Add(ReportColumn.Median("of play", run => run.Levels.Select(e => (e.What, e.Played)), Duration, ReportCell.SignedDuration));
        KeyedTable.Write(page, "shown level", tunings, levels);

        page.AppendLine("## Flowers and floors").AppendLine();
        // Floors have a null PlantingWait and are filtered out of the second column, which leaves
        // their cell empty. A flower that was never planted stays in with an infinite wait.
        KeyedTable.Write(page, "what", tunings,
        [
            ReportColumn.Median("opens after", run => run.Openings.Select(o => (o.What, o.Seconds)), Duration, ReportCell.SignedDuration),
            ReportColumn.Median("first planted after opening", run => run.Openings.Where(o => o.PlantingWait is not null).Select(o => (o.What, o.PlantingWait!.Value)), ReportCell.Wait),
        ]);

        page.AppendLine(sessions ? "## Oxygen per second at the end of each session" : "## Oxygen per second by hour").AppendLine();
        KeyedTable.Write(page, "at", tunings,
        [
            ReportColumn.Median("shown level", run => run.Checkpoints.Select(c => (c.Moment, (double)c.Level)), v => ReportCell.Value(v, FigureUnit.Count), v => ReportCell.Signed(v, FigureUnit.Count)),
            ReportColumn.Median("oxygen per second", run => run.Checkpoints.Select(c => (c.Moment, c.OxygenPerSecond)), v => ReportCell.Value(v, FigureUnit.Oxygen), v => ReportCell.Signed(v, FigureUnit.Oxygen)),
        ]);

        Problems(page, tunings);
        return page.ToString();
    }

    /// <summary>A length of play as people read it: seconds, minutes, hours or days.</summary>
    public static string Duration(double seconds) => seconds switch
    {
        < 120 => Text($"{seconds:0} s"),
        < 7200 => Text($"{seconds / 60:0.#} min"),
        < 172800 => Text($"{seconds / 3600:0.#} h"),
        _ => Text($"{seconds / 86400:0.#} d"),
    };

    private static string Heading(SimulationPlan plan, IReadOnlyList<TuningRuns> tunings)
    {
        var settings = plan.Settings;
        string length = settings.Sessions is { } pattern
            ? Text($"{settings.Hours / 24:0.##} {(settings.Hours == 24 ? "day" : "days")} of sessions \"{pattern.Text}\"")
            : Text($"{settings.Hours:0.##} hours of play without a break");
        // This pattern matches only when TapsRange is not null, so without a range the fixed rate
        // is written.
        string taps = plan.TapsRange is var (min, max)
            ? Text($"{min:0.##} to {max:0.##} taps a second (drawn by each run's seed)")
            : Text($"{settings.TapsPerSecond:0.##} taps a second");
        string adverts = settings.Adverts ? "adverts watched for every reward and the bee" : "no adverts";
        if (settings.AdFillRate < 1) adverts += Text($", {settings.AdFillRate:P0} of them loading");
        // Seeds are consecutive: seed 5 with 4 runs reads "seeds 5 to 8".
        string runs = plan.Runs == 1 ? Text($"seed {settings.Seed}") : Text($"{plan.Runs} runs in parallel (seeds {settings.Seed} to {settings.Seed + plan.Runs - 1})");
        // A null entry in plan.Tunings stands for the shipped parameters.
        string files = string.Join(" against ", tunings.Select((tuning, t) => $"{tuning.Label} ({plan.Tunings[t] ?? "the files shipped with the game"})"));
        // Plain interpolation is enough here, since every part is already a string.
        return $"{length}, {taps}, {adverts}, {runs}; parameter files: {files}.";
    }

    // Every run's seed and rate (the same on both tunings) and the targets it missed on each.
    private static void Runs(StringBuilder page, IReadOnlyList<TuningRuns> tunings)
    {
        page.AppendLine("## Runs").AppendLine();
        var missed = tunings.Select(tuning => tunings.Count == 1 ? "targets missed" : $"{tuning.Label}: targets missed").ToArray();
        page.AppendLine("| run | seed | taps a second | " + string.Join(" | ", missed) + " |");
        page.AppendLine("|---:|---:|---:|" + string.Concat(missed.Select(_ => "---|")));
        // Rows pair the runs by index, so every tuning needs at least as many runs as the first.
        for (int r = 0; r < tunings[0].Runs.Count; r++)
        {
            var run = tunings[0].Runs[r];
            // A figure without a target counts as met and is never listed. The query is lazy, but
            // the Join below consumes it while r still has this row's value.
            var misses = tunings.Select(tuning => string.Join("; ", tuning.Runs[r].Figures.Where(f => !f.Met).Select(f => f.Name)) is { Length: > 0 } names ? names : "none");
            page.AppendLine(Text($"| {r + 1} | {run.Seed} | {run.TapsPerSecond:0.##} | ") + string.Join(" | ", misses) + " |");
        }
        page.AppendLine();
    }

    private static ReportColumn[] ReturnColumns()
    {
        // The key is the return's position counted from 1, so the second return of every run lands
        // in row "2" and its median is taken across the runs.
        static IEnumerable<(string, double)> Each(RunSummary run, Func<ReturnRecord, double> value) =>
            run.Returns.Select((r, i) => ((i + 1).ToString(CultureInfo.InvariantCulture), value(r)));
        // Positive infinity means no price was found, so it is worded instead of printed as a
        // number.
        static string Oxygen(double value) => double.IsPositiveInfinity(value) ? "nothing to buy" : ReportCell.Value(value, FigureUnit.Oxygen);
        return
        [
            ReportColumn.Median("at", run => Each(run, r => r.Seconds), Duration),
            ReportColumn.Median("away", run => Each(run, r => r.AwaySeconds), Duration),
            ReportColumn.Median("paid for, s", run => Each(run, r => r.PaidSeconds), v => ReportCell.Value(v, FigureUnit.Seconds)),
            ReportColumn.Median("payout", run => Each(run, r => r.Payout), Oxygen),
            ReportColumn.Median("balance on return", run => Each(run, r => r.Balance), Oxygen),
            ReportColumn.Median("cheapest purchase", run => Each(run, r => r.CheapestPurchase), Oxygen),
            ReportColumn.YesNo("payout buys it", run => Each(run, r => r.BuysAtOnce ? 1 : 0)),
            ReportColumn.Median("longest wait after, s", run => Each(run, r => r.LongestWaitAfter), v => ReportCell.Value(v, FigureUnit.Seconds)),
            ReportColumn.YesNo("daily bonus", run => Each(run, r => r.DailyBonus ? 1 : 0)),
        ];
    }

    private static void Problems(StringBuilder page, IReadOnlyList<TuningRuns> tunings)
    {
        // Lines are gathered first so that the section title appears only when there is something
        // under it.
        var lines = new List<string>();
        foreach (var tuning in tunings)
        {
            for (int r = 0; r < tuning.Runs.Count; r++)
            {
                // Names only what is ambiguous: with two tunings and several runs a line starts
                // like "B, run 2, ", with one of each it has no prefix.
                string prefix = (tunings.Count > 1 ? tuning.Label + ", " : "") + (tuning.Runs.Count > 1 ? Text($"run {r + 1}, ") : "");
                var run = tuning.Runs[r];
                lines.AddRange(run.Failures.Concat(run.Problems).Select(line => "- " + (prefix.Length == 0 ? line : prefix + line)));
            }
        }
        if (lines.Count == 0) return;
        page.AppendLine("## What went wrong in the game").AppendLine();
        foreach (var line in lines) page.AppendLine(line);
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the invariant culture is applied; a
    /// string parameter would arrive already formatted in the current culture, with "1,5" for 1.5
    /// on some systems.
    /// </summary>
    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

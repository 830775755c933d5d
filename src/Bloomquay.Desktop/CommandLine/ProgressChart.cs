using System.Globalization;
using Bloomquay.Simulation;
using ScottPlot;
using ScottPlot.TickGenerators;

namespace Bloomquay.Desktop.CommandLine;

/// <summary>
/// The simulation's chart: for each tuning, named by its folder, oxygen per second (log scale) and
/// the shown level over the time simulated; with several runs the medians, and the spread of the
/// oxygen from the least to the most as a band.
/// </summary>
public static class ProgressChart
{
    public const int Width = 1200, Height = 640;

    public static void Save(SimulationPlan plan, IReadOnlyList<TuningRuns> tunings, string path)
    {
        var settings = plan.Settings;
        double unit = settings.Hours > 48 ? 86400 : 3600;
        var plot = new Plot();
        var palette = new ScottPlot.Palettes.Category10();
        for (int t = 0; t < tunings.Count; t++)
            Draw(plot, tunings[t], unit, palette.GetColor(t), tunings.Count > 1 ? tunings[t].Label + ": " : "");

        plot.Axes.Left.TickGenerator = new NumericAutomatic
        {
            MinorTickGenerator = new LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = value => Math.Pow(10, value).ToString("#,0", CultureInfo.InvariantCulture),
        };
        plot.Axes.Left.Label.Text = "oxygen per second";
        plot.Axes.Right.Label.Text = "shown level";
        plot.Axes.Bottom.Label.Text = unit == 86400 ? "days" : "hours";
        string length = settings.Sessions is { } pattern ? FormattableString.Invariant($"{settings.Hours / 24:0.##} {(settings.Hours == 24 ? "day" : "days")} of \"{pattern.Text}\"") : FormattableString.Invariant($"{settings.Hours:0.##} h");
        string taps = plan.TapsRange is var (min, max) ? FormattableString.Invariant($"{min:0.##}-{max:0.##}") : FormattableString.Invariant($"{settings.TapsPerSecond:0.##}");
        string runs = plan.Runs > 1 ? $", median of {plan.Runs} runs" : "";
        plot.Title(string.Create(CultureInfo.InvariantCulture,
            $"{length}, {taps} taps/s{(settings.Adverts ? ", adverts" : "")}{runs}, {string.Join(" vs ", tunings.Select(tuning => tuning.Label))}"));
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, Width, Height);
    }

    private static void Draw(Plot plot, TuningRuns tuning, double unit, Color color, string name)
    {
        // The runs share the plan, so the first run's moments serve for all of them.
        var runs = tuning.Runs.Where(run => run.Curve.Count > 0).ToArray();
        if (runs.Length == 0) return;
        var moments = Moments(runs[0].Curve);
        var at = moments.Select(seconds => runs.Select(run => SampleAt(run.Curve, seconds)).ToArray()).ToArray();
        double[] times = moments.Select(seconds => seconds / unit).ToArray();
        // Log scale by hand: ScottPlot draws the logarithm and labels the ticks with the amounts.
        var production = at.Select(samples => Spread.Of(samples.Select(s => Math.Log10(Math.Max(1, s.OxygenPerSecond))))).ToArray();
        if (runs.Length > 1)
        {
            var band = plot.Add.FillY(times, production.Select(s => s.Min).ToArray(), production.Select(s => s.Max).ToArray());
            band.FillColor = color.WithAlpha(0.25);
            band.LineWidth = 0;
            band.LegendText = name + "oxygen per second, least to most of the runs";
        }
        var oxygen = plot.Add.ScatterLine(times, production.Select(s => s.Median).ToArray());
        oxygen.LegendText = name + "oxygen per second (log scale, left)";
        oxygen.LineWidth = 2;
        oxygen.Color = color;
        var level = plot.Add.ScatterLine(times, at.Select(samples => Spread.Of(samples.Select(s => (double)s.Level)).Median).ToArray());
        level.LegendText = name + "shown level (right)";
        level.LineWidth = 2;
        level.Color = color;
        level.LinePattern = LinePattern.Dashed;
        level.Axes.YAxis = plot.Axes.Right;
    }

    // The samples' moments, and one just before each return so that the lines stay flat while the game is closed.
    private static double[] Moments(IReadOnlyList<PlaySample> curve)
    {
        var moments = new List<double>();
        for (int i = 0; i < curve.Count; i++)
        {
            if (i > 0 && curve[i].Session != curve[i - 1].Session) moments.Add(curve[i].Seconds - 1);
            moments.Add(curve[i].Seconds);
        }
        return moments.ToArray();
    }

    // The last sample at or before the moment; the first, before any.
    private static PlaySample SampleAt(IReadOnlyList<PlaySample> curve, double seconds)
    {
        int low = 0, high = curve.Count - 1;
        while (low < high)
        {
            int middle = (low + high + 1) / 2;
            if (curve[middle].Seconds <= seconds) low = middle;
            else high = middle - 1;
        }
        return curve[low];
    }
}

/*
 * Draws a simulation's samples as two curves over shared hours and saves them as a PNG. The left
 * axis carries base-10 logarithms of the oxygen rate, so the conversion of the samples and the
 * tick labels must stay inverses of each other. Rates below 1 are drawn as 1, because zero has no
 * logarithm.
 */
using Bloomquay.Simulation;
using ScottPlot;
using ScottPlot.TickGenerators;

namespace Bloomquay.Desktop.CommandLine;

/// <summary>The simulation's chart: oxygen per second (log scale) and the shown level over the hours played.</summary>
public static class ProgressChart
{
    public const int Width = 1200, Height = 640;

    public static void Save(SimulationResult result, string path)
    {
        // The three arrays keep the samples' order, so one index means the same moment in each.
        var samples = result.Samples;
        double[] hours = samples.Select(s => s.Seconds / 3600).ToArray();
        // Log scale by hand: ScottPlot draws the logarithm and labels the ticks with the amounts.
        double[] production = samples.Select(s => Math.Log10(Math.Max(1, s.OxygenPerSecond))).ToArray();
        double[] levels = samples.Select(s => (double)s.Level).ToArray();

        var plot = new Plot();
        var oxygen = plot.Add.ScatterLine(hours, production);
        oxygen.LegendText = "oxygen per second (log scale, left)";
        oxygen.LineWidth = 2;
        var level = plot.Add.ScatterLine(hours, levels);
        level.LegendText = "shown level (right)";
        level.LineWidth = 2;
        // On the left axis a level of 3 would read as 1,000 oxygen per second.
        level.Axes.YAxis = plot.Axes.Right;

        // Ticks fall on whole exponents and the label undoes the logarithm: a tick at 6 reads
        // 1,000,000.
        plot.Axes.Left.TickGenerator = new NumericAutomatic
        {
            MinorTickGenerator = new LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = value => Math.Pow(10, value).ToString("#,0", System.Globalization.CultureInfo.InvariantCulture),
        };
        plot.Axes.Left.Label.Text = "oxygen per second";
        plot.Axes.Right.Label.Text = "shown level";
        plot.Axes.Bottom.Label.Text = "hours of play";
        var settings = result.Settings;
        // The trailing slash is trimmed because GetFileName gives an empty name for a path that
        // ends in one.
        plot.Title(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{settings.Hours:0.##} h, {settings.TapsPerSecond:0.##} taps/s{(settings.Adverts ? ", adverts" : "")}, {(settings.ParameterFolder is null ? "shipped parameters" : Path.GetFileName(settings.ParameterFolder.TrimEnd('/')))}"));
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, Width, Height);
    }
}

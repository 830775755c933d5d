using System.Globalization;

namespace Bloomquay.Desktop.Window;

/// <summary>
/// How long frames kept the window's thread busy before it waited for the next, drawn frames and
/// rested ones apart, counted in steps of a tenth of a millisecond (longer than the last step
/// counts in it), for the log's medians and slowest frames.
/// </summary>
public sealed class FrameWork
{
    private const double Step = 1e-4;
    private const int Steps = 1000;

    private readonly long[] drawn = new long[Steps + 1];
    private readonly long[] rested = new long[Steps + 1];
    private double slowestDrawn, slowestRested;

    public void Add(bool wasDrawn, double seconds)
    {
        var counts = wasDrawn ? drawn : rested;
        counts[Math.Clamp((int)(seconds / Step), 0, Steps)]++;
        if (wasDrawn) slowestDrawn = Math.Max(slowestDrawn, seconds);
        else slowestRested = Math.Max(slowestRested, seconds);
    }

    /// <summary>The share of frames that took at most the time returned, in seconds; 0 with none.</summary>
    public double Percentile(bool ofDrawn, double share)
    {
        var counts = ofDrawn ? drawn : rested;
        long total = 0;
        foreach (var count in counts) total += count;
        if (total == 0) return 0;
        long wanted = (long)Math.Ceiling(share * total), seen = 0;
        for (int i = 0; i <= Steps; i++)
        {
            seen += counts[i];
            if (seen >= Math.Max(1, wanted)) return (i + 1) * Step;
        }
        return (Steps + 1) * Step;
    }

    /// <summary>One line for the log: medians, the 99th percentiles and the slowest, in milliseconds.</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"drawn frames {Percentile(true, 0.5) * 1000:F1} ms (99 % within {Percentile(true, 0.99) * 1000:F1}, slowest {slowestDrawn * 1000:F1}), " +
        $"rested ones {Percentile(false, 0.5) * 1000:F1} ms (99 % within {Percentile(false, 0.99) * 1000:F1}, slowest {slowestRested * 1000:F1})");
}

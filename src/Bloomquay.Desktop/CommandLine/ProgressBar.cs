using System.Globalization;

namespace Bloomquay.Desktop.CommandLine;

/// <summary>
/// A one-line progress bar redrawn in place on a terminal, counting the days simulated (hours, for
/// less than two), summed over the runs when there are several.
/// </summary>
public sealed class ProgressBar(TextWriter output, double secondsPerRun, int runs = 1)
{
    private const int Width = 40;
    private readonly double totalSeconds = secondsPerRun * runs;
    private string shown = "";

    public void Show(double seconds)
    {
        double share = totalSeconds > 0 ? Math.Clamp(seconds / totalSeconds, 0, 1) : 1;
        int filled = (int)(share * Width);
        var (unit, length) = secondsPerRun < 2 * 86400 ? ("hour", 3600.0) : ("day", 86400.0);
        string runsText = runs > 1 ? string.Create(CultureInfo.InvariantCulture, $" ({runs} runs of {secondsPerRun / length:0.#})") : "";
        var line = string.Create(CultureInfo.InvariantCulture,
            $"\r[{new string('#', filled)}{new string('.', Width - filled)}] {unit} {Math.Min(seconds, totalSeconds) / length:0.0} of {totalSeconds / length:0.#}{runsText}");
        if (line == shown) return;
        shown = line;
        output.Write(line);
        output.Flush();
    }

    public void Done() => output.WriteLine();
}

/*
 * Turns a share of finished work into a text bar that overwrites its own terminal line, until Done
 * ends that line.
 */
namespace Bloomquay.Desktop.CommandLine;

/// <summary>A one-line progress bar redrawn in place on a terminal.</summary>
public sealed class ProgressBar(TextWriter output)
{
    private const int Width = 40;
    /// <summary>
    /// No percent equals -1, so the first Show draws even at 0.
    /// </summary>
    private int shownPercent = -1;

    public void Show(double share)
    {
        int percent = (int)Math.Round(Math.Clamp(share, 0, 1) * 100);
        if (percent == shownPercent) return;
        shownPercent = percent;
        // Rounds down: 99 percent fills 39 of the 40 cells, so only 100 shows a full bar.
        int filled = percent * Width / 100;
        output.Write($"\r[{new string('#', filled)}{new string('.', Width - filled)}] {percent,3}%");
        output.Flush();
    }

    public void Done() => output.WriteLine();
}

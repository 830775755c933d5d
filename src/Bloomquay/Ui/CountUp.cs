using System.Collections;
using Bloomquay.Engine.Scheduling;

namespace Bloomquay.Ui;

/// <summary>A figure counted up in ten steps, each shown a shorter while than the one before.</summary>
public static class CountUp
{
    public const int Steps = 10;

    /// <summary>
    /// Shows steps 1 to 10, the k-th for <paramref name="firstWait"/> / k seconds, pauses, then ends;
    /// <paramref name="atOnce"/> (less motion wanted) shows the last step from the start, on the same timing.
    /// </summary>
    public static IEnumerator Run(Action<int> showStep, double firstWait, double pauseAtEnd, Action? onEnd, bool atOnce = false)
    {
        for (int k = 1; k <= Steps; k++)
        {
            showStep(atOnce ? Steps : k);
            yield return Wait.Seconds(firstWait / k);
        }
        if (pauseAtEnd > 0) yield return Wait.Seconds(pauseAtEnd);
        onEnd?.Invoke();
    }
}

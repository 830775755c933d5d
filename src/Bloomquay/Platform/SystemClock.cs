/*
 * Reads the machine's adjustable wall time and its uptime.
 */
namespace Bloomquay.Platform;

/// <summary>The machine's real clocks.</summary>
public sealed class SystemClock : IClock
{
    public DateTime LocalNow => DateTime.Now;

    /// <summary>
    /// Whole seconds only: 1999 ms gives 1.
    /// </summary>
    public long UptimeSeconds => Environment.TickCount64 / 1000;
}

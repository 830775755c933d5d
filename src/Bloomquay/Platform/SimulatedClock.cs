namespace Bloomquay.Platform;

/// <summary>
/// A clock that only moves when told to: the headless host advances it by each frame's time,
/// tests and scripts move the wall clock to play time spent away.
/// </summary>
public sealed class SimulatedClock : IClock
{
    private DateTime localNow;
    private double uptime;

    public SimulatedClock(DateTime start, double uptimeSeconds = 3600)
    {
        localNow = start;
        uptime = uptimeSeconds;
    }

    public DateTime LocalNow => localNow;

    public long UptimeSeconds => (long)uptime;

    /// <summary>Time passes with the device running: both clocks move.</summary>
    public void Advance(double seconds)
    {
        localNow = localNow.AddSeconds(seconds);
        uptime += seconds;
    }

    /// <summary>Only the wall clock moves, as when the user sets the device clock.</summary>
    public void ShiftWallClock(double seconds) => localNow = localNow.AddSeconds(seconds);
}

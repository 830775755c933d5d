using Bloomquay.Engine;

namespace Bloomquay.Platform;

/// <summary>
/// A clock that only moves when told to: the headless host advances it by each frame's time,
/// tests and scripts move the wall clock to play time spent away.
/// </summary>
public sealed class SimulatedClock : IClock, IFrameClock
{
    private readonly DateTime start;

    // Seconds since start, summed as doubles: adding 1/60 s to a DateTime each frame would lose
    // part of a tick every time and drift from game time (14 ms an hour).
    private double wallSeconds;
    private double uptime;

    public SimulatedClock(DateTime start, double uptimeSeconds = 3600)
    {
        this.start = start;
        uptime = uptimeSeconds;
    }

    public DateTime LocalNow => start.AddTicks((long)Math.Round(wallSeconds * TimeSpan.TicksPerSecond));

    // A hair of tolerance so that 60 frames of 1/60 s make a whole second.
    public long UptimeSeconds => (long)Math.Floor(uptime + 1e-6);

    /// <summary>Time passes with the device running: both clocks move.</summary>
    public void Advance(double seconds)
    {
        wallSeconds += seconds;
        uptime += seconds;
    }

    /// <summary>Only the wall clock moves, as when the user sets the device clock.</summary>
    public void ShiftWallClock(double seconds) => wallSeconds += seconds;
}

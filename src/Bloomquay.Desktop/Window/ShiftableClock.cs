using Bloomquay.Platform;

namespace Bloomquay.Desktop.Window;

/// <summary>
/// The machine's clocks, which a script can move forward to play time spent away: the window
/// keeps drawing in real time while the game believes the player was gone.
/// </summary>
public sealed class ShiftableClock : IClock
{
    private readonly SystemClock system = new();
    private double shiftSeconds;

    public DateTime LocalNow => system.LocalNow.AddSeconds(shiftSeconds);

    public long UptimeSeconds => system.UptimeSeconds + (long)shiftSeconds;

    /// <summary>Time away: both clocks move, as the device kept running.</summary>
    public void Advance(double seconds) => shiftSeconds += seconds;
}

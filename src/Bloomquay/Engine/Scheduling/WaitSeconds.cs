namespace Bloomquay.Engine.Scheduling;

/// <summary>
/// Yielded by a sequence: go on at the first frame at which this many seconds of game time have
/// passed. Holds no state, so one instance may be yielded again and again.
/// </summary>
public sealed class WaitSeconds
{
    public WaitSeconds(double seconds) => Seconds = seconds;

    public double Seconds { get; }
}

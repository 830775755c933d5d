namespace Bloomquay.State;

/// <summary>The saved state of the timer service: its countdowns and its last clock synchronisation.</summary>
[Serializable]
public sealed class TimersData
{
    public List<Timer> Timers { get; set; } = new();

    public double Timestamp { get; set; }

    public double Uptime { get; set; }

    public double Offset { get; set; }
}

namespace Bloomquay.State;

/// <summary>One named countdown, kept as a start time and a duration so it runs on while the game is closed.</summary>
[Serializable]
public sealed class Timer
{
    /// <summary>The timer service drops the timer once it has run out.</summary>
    public bool AutoRemove { get; set; }

    /// <summary>Compared by exact, case-sensitive equality.</summary>
    public string Name { get; set; } = "";

    /// <summary>Duration in seconds from <see cref="Timestamp"/>.</summary>
    public double Diff { get; set; }

    /// <summary>Start time on the timer service's clock.</summary>
    public double Timestamp { get; set; }

    /// <summary>Speed-adjusted duration; a zero here makes the timer count as run out.</summary>
    public double SpeedDiff { get; set; }
}

namespace Bloomquay.State;

/// <summary>Progress through the 30-day run of daily rewards.</summary>
[Serializable]
public sealed class Daily
{
    /// <summary>Number of the reward most recently granted in the current run; 0 before the first.</summary>
    public int CurrentDay { get; set; }

    /// <summary>Local date-time when the bonus was last taken.</summary>
    public DateTime LastDay { get; set; }
}

namespace Bloomquay.Persistence.Remote;

/// <summary>The level rewards of the required experience file, index = the level being left.</summary>
public sealed class OxygenReward
{
    public long[]? oxygen_reward;
}

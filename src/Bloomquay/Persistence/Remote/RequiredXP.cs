namespace Bloomquay.Persistence.Remote;

/// <summary>The experience table of the required experience file, index = player level.</summary>
public sealed class RequiredXP
{
    public long[]? required_xp;
}

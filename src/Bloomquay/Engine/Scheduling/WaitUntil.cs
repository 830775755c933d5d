namespace Bloomquay.Engine.Scheduling;

/// <summary>Yielded by a sequence: go on at the first later frame at which the condition holds.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}

namespace Bloomquay.Features.Bee;

/// <summary>Where the bee is in its cycle; Out2 is the straight exit after the dialog.</summary>
public enum BeeState
{
    Idle = 0,
    In = 1,
    Out = 2,
    Out2 = 3,
    Flight = 4,
}

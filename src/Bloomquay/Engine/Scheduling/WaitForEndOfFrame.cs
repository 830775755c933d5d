namespace Bloomquay.Engine.Scheduling;

/// <summary>
/// Yielded by a sequence: go on at the end of the current frame, after every frame listener,
/// sequence and tween of the frame has run.
/// </summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();

    private WaitForEndOfFrame()
    {
    }
}

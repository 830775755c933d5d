namespace Bloomquay.Engine.Scheduling;

/// <summary>Yielded by a sequence (as is null): go on at the next frame.</summary>
public sealed class WaitForNextFrame
{
    public static readonly WaitForNextFrame Instance = new();

    private WaitForNextFrame()
    {
    }
}

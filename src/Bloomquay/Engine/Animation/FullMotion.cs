namespace Bloomquay.Engine.Animation;

/// <summary>Everything moves as designed: the engine's preference until the game hands it the player's.</summary>
public sealed class FullMotion : IMotionPreference
{
    public static readonly FullMotion Instance = new();

    private FullMotion()
    {
    }

    public bool ReduceMotion => false;
}

namespace Bloomquay.Engine.Animation;

/// <summary>
/// Whether the player wants the screen calm: no shaking, pulsing, bouncing or flying pictures.
/// The one setting every moving part of the game reads, at the moment it moves.
/// </summary>
public interface IMotionPreference
{
    bool ReduceMotion { get; }
}

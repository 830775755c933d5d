namespace Bloomquay.Engine.Animation;

/// <summary>
/// A short procedural animation over seconds from 0 to <see cref="Duration"/>: curves for a scale
/// factor, an offset from the rest position (canvas units) and an opacity factor. Missing curves
/// leave their property alone.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(float duration) => Duration = duration;

    public float Duration { get; }

    public Curve? ScaleX { get; init; }

    public Curve? ScaleY { get; init; }

    public Curve? OffsetX { get; init; }

    public Curve? OffsetY { get; init; }

    public Curve? Alpha { get; init; }

    /// <summary>Keep the last frame when the clip ends instead of returning to the rest pose.</summary>
    public bool HoldLastFrame { get; init; }

    /// <summary>
    /// Motion for show that tells the player nothing (a pulse that says a flower produces): it plays
    /// only while the screen lets ambient motion play, and may be shown at a lower frame rate.
    /// </summary>
    public bool Ambient { get; init; }

    /// <summary>Swells to the peak scale and back (a tap's bounce).</summary>
    public static AnimationClip Pulse(float peakScale, float seconds, bool ambient = false)
    {
        var curve = new Curve(new Keyframe(0, 1), new Keyframe(seconds * 0.4f, peakScale), new Keyframe(seconds, 1));
        return new AnimationClip(seconds) { ScaleX = curve, ScaleY = curve, Ambient = ambient };
    }

    /// <summary>Rises by the distance while fading out, and stays faded (a pop-up text).</summary>
    public static AnimationClip RiseAndFade(float distance, float seconds) => new(seconds)
    {
        OffsetY = Curve.Linear(0, 0, seconds, -distance),
        Alpha = new Curve(new Keyframe(0, 1), new Keyframe(seconds * 0.6f, 1), new Keyframe(seconds, 0)),
        HoldLastFrame = true,
    };

    /// <summary>Grows from nothing past full size and settles (a planting).</summary>
    public static AnimationClip GrowIn(float seconds)
    {
        var curve = new Curve(new Keyframe(0, 0), new Keyframe(seconds * 0.7f, 1.15f), new Keyframe(seconds, 1));
        return new AnimationClip(seconds) { ScaleX = curve, ScaleY = curve };
    }
}

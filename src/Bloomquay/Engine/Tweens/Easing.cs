/*
 * Bends progress t along a curve that keeps 0 at 0 and 1 at 1; unlisted values stay linear.
 */
namespace Bloomquay.Engine.Tweens;

internal static class Easing
{
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t,
        _ => t,
    };
}

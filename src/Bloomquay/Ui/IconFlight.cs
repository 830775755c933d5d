using System.Numerics;
using Bloomquay.Engine.Scene;
using Bloomquay.Engine.Tweens;

namespace Bloomquay.Ui;

/// <summary>A picture flying to the display as a reward is paid; with less motion wanted it stays where it is and arrives at once.</summary>
public static class IconFlight
{
    public static Tween Fly(TweenRunner tweens, Node icon, ReadOnlySpan<Vector2> path, float seconds, int subdivisions = 10) =>
        icon.MotionReduced ? tweens.MoveAlong(icon, [icon.WorldPosition], 0) : tweens.MoveAlong(icon, path, seconds, subdivisions);
}

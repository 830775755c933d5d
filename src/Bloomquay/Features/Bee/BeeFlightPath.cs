using Bloomquay.Engine.Animation;

namespace Bloomquay.Features.Bee;

/// <summary>
/// The bee's course as curves of canvas position (its centre) over the phase parameter. The phase
/// timer counts down, so each curve is flown from parameter 1 to 0: it comes in from the left edge,
/// loops over the lower floors on screen and leaves over the right edge.
/// </summary>
public static class BeeFlightPath
{
    /// <summary>Where every exit ends: past the right edge, high over the building.</summary>
    public const float ExitX = 640, ExitY = 300;

    public static Curve InX() => Smooth((0, 150), (0.5f, 40), (1, -70));

    public static Curve InY() => Smooth((0, 420), (0.5f, 380), (1, 400));

    public static Curve FlightX() => Smooth((0, 250), (0.2f, 150), (0.4f, 290), (0.6f, 420), (0.8f, 330), (1, 150));

    public static Curve FlightY() => Smooth((0, 380), (0.2f, 470), (0.4f, 560), (0.6f, 470), (0.8f, 370), (1, 420));

    public static Curve OutX() => Smooth((0, ExitX), (0.5f, 430), (1, 250));

    public static Curve OutY() => Smooth((0, ExitY), (0.5f, 330), (1, 380));

    /// <summary>The straight exit: its first key is the exit point, the second is replaced by where the bee is sent off.</summary>
    public static Curve Out2X() => Curve.Linear(0, ExitX, 1, 250);

    public static Curve Out2Y() => Curve.Linear(0, ExitY, 1, 380);

    /// <summary>A curve through the points with tangents from each point's neighbours, so the bee turns without corners.</summary>
    private static Curve Smooth(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var before = points[Math.Max(i - 1, 0)];
            var after = points[Math.Min(i + 1, points.Length - 1)];
            float slope = (after.Value - before.Value) / (after.Time - before.Time);
            keys[i] = new Keyframe(points[i].Time, points[i].Value, slope, slope);
        }
        return new Curve(keys);
    }
}

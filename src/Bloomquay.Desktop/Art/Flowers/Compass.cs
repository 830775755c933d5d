using System.Numerics;

namespace Bloomquay.Desktop.Art.Flowers;

/// <summary>Directions by angle in degrees, 0 pointing right and -90 straight up, as petals are laid out.</summary>
public static class Compass
{
    public static Vector2 Towards(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    public static float Radians(float degrees) => degrees * MathF.PI / 180f;
}

using System.Numerics;
using Bloomquay.Platform;

namespace Bloomquay.Desktop.Window;

/// <summary>The desktop's vibration: a short shake of the whole play field, fading out.</summary>
public sealed class PlayFieldShake : IVibration
{
    private const float ShakeSeconds = 0.18f;
    private const float Amplitude = 4f;

    private float remaining;

    public void Initialize() => remaining = 0;

    public void VibratePop() => remaining = ShakeSeconds;

    /// <summary>Advances the shake by a frame and gives the canvas offset to draw with.</summary>
    public Vector2 Step(float deltaTime)
    {
        if (remaining <= 0)
            return Vector2.Zero;
        remaining = MathF.Max(0, remaining - deltaTime);
        var strength = Amplitude * remaining / ShakeSeconds;
        var phase = remaining * 90f;
        return new Vector2(MathF.Sin(phase) * strength, MathF.Cos(phase * 1.3f) * strength * 0.5f);
    }
}

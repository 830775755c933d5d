namespace Bloomquay.Desktop.Rendering;

/// <summary>
/// How a screen looks to a player without green-sensitive cones (deuteranopia), by the standard
/// simulation matrix of Machado, Oliveira and Fernandes (2009, severity 1), applied to linear
/// light: used to check that no state of the screens is told by red against green alone.
/// </summary>
public static class Deuteranopia
{
    private static readonly float[,] Matrix =
    {
        { 0.367322f, 0.860646f, -0.227968f },
        { 0.280085f, 0.672501f, 0.047413f },
        { -0.011820f, 0.042940f, 0.968881f },
    };

    private static readonly float[] ToLinear = Enumerable.Range(0, 256).Select(v => Linear(v / 255f)).ToArray();

    /// <summary>The colour as seen, sRGB bytes in and out; alpha is left alone.</summary>
    public static (byte R, byte G, byte B) Simulate(byte r, byte g, byte b)
    {
        float lr = ToLinear[r], lg = ToLinear[g], lb = ToLinear[b];
        return (Encode(Matrix[0, 0] * lr + Matrix[0, 1] * lg + Matrix[0, 2] * lb),
            Encode(Matrix[1, 0] * lr + Matrix[1, 1] * lg + Matrix[1, 2] * lb),
            Encode(Matrix[2, 0] * lr + Matrix[2, 1] * lg + Matrix[2, 2] * lb));
    }

    /// <summary>Every pixel of an RGBA buffer, in place.</summary>
    public static void SimulateAll(Span<byte> rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
            (rgba[i], rgba[i + 1], rgba[i + 2]) = Simulate(rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    private static byte Encode(float linear)
    {
        float v = Math.Clamp(linear, 0, 1);
        float s = v <= 0.0031308f ? v * 12.92f : 1.055f * MathF.Pow(v, 1 / 2.4f) - 0.055f;
        return (byte)Math.Clamp((int)MathF.Round(s * 255), 0, 255);
    }
}

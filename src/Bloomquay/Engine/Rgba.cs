/*
 * Builds colours from bytes or hex text and derives new ones by plain float arithmetic, never
 * changing an existing value. Hex goes through FromBytes, and Lighter through Mix. No step clamps,
 * so channels can leave 0 to 1.
 */
using System.Globalization;

namespace Bloomquay.Engine;

/// <summary>A colour with alpha, every channel from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Transparent = new(0, 0, 0, 0);

    public static Rgba FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>"#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Hex(string hex)
    {
        var digits = hex.TrimStart('#');
        var value = uint.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Six digits lack alpha, so they move up a byte and gain ff: 336699 becomes 336699ff,
        // opaque.
        if (digits.Length == 6)
            value = (value << 8) | 0xff;
        return FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    public Rgba Mix(Rgba other, float t) =>
        new(R + (other.R - R) * t, G + (other.G - G) * t, B + (other.B - B) * t, A + (other.A - A) * t);

    /// <summary>
    /// White first takes this colour's alpha, so mixing leaves the opacity as it was.
    /// </summary>
    public Rgba Lighter(float t) => Mix(White.WithAlpha(A), t);

    public Rgba Darker(float t) => new(R * (1 - t), G * (1 - t), B * (1 - t), A);

    /// <summary>Channel-wise product: a tint applied over a colour.</summary>
    public static Rgba operator *(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}

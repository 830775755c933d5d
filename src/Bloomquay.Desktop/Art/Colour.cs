/*
 * Holds a colour as four floats with straight alpha, parses it from hex text and derives other
 * colours from it, each time as a new value.
 */
using System.Globalization;

namespace Bloomquay.Desktop.Art;

/// <summary>A straight-alpha colour of the art, every channel from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour Transparent = new(0, 0, 0, 0);
    public static readonly Colour White = new(1, 1, 1);

    /// <summary>"#rrggbb" or "#rrggbbaa".</summary>
    public static Colour Hex(string hex)
    {
        var digits = hex.TrimStart('#');
        var value = uint.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Six digits carry no alpha, so they move up a byte and an opaque one is filled in:
        // "#ff8000" becomes ff8000ff, read as 1, 0.502, 0, 1.
        if (digits.Length == 6)
            value = (value << 8) | 0xff;
        return new Colour((value >> 24) / 255f, ((value >> 16) & 0xff) / 255f, ((value >> 8) & 0xff) / 255f, (value & 0xff) / 255f);
    }

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    public Colour Mix(Colour other, float t) =>
        new(R + (other.R - R) * t, G + (other.G - G) * t, B + (other.B - B) * t, A + (other.A - A) * t);

    /// <summary>
    /// Mixing with white of the same alpha leaves the transparency unchanged.
    /// </summary>
    public Colour Lighter(float t) => Mix(White.WithAlpha(A), t);

    public Colour Darker(float t) => new(R * (1 - t), G * (1 - t), B * (1 - t), A);
}

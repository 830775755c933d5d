using System.Numerics;
using System.Runtime.CompilerServices;
using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art;

/// <summary>
/// A picture being painted in memory: shapes in drawing units, edges smoothed from their signed
/// distance, every shape optionally ringed by an outline. Painted once at start-up, then uploaded.
/// </summary>
public sealed class PixelCanvas
{
    // Premultiplied RGBA, row by row.
    private readonly Vector4[] pixels;

    /// <param name="unitsWide">The width of the picture in drawing units.</param>
    /// <param name="unitsHigh">The height of the picture in drawing units.</param>
    /// <param name="pixelsPerUnit">The resolution the picture is painted at.</param>
    /// <param name="reuse">The pixels of a canvas done with, painted over from clear when large enough: painting many pictures then makes little garbage.</param>
    public PixelCanvas(float unitsWide, float unitsHigh, float pixelsPerUnit, Vector4[]? reuse = null)
    {
        PixelsPerUnit = pixelsPerUnit;
        Width = PixelsFor(unitsWide, pixelsPerUnit);
        Height = PixelsFor(unitsHigh, pixelsPerUnit);
        if (reuse is not null && reuse.Length >= Width * Height)
        {
            pixels = reuse;
            Array.Clear(pixels, 0, Width * Height);
        }
        else
        {
            pixels = new Vector4[Width * Height];
        }
    }

    /// <summary>The canvas's pixel store, for the next canvas to reuse once this one is done with.</summary>
    public Vector4[] Store => pixels;

    /// <summary>How many pixels a length in drawing units takes at a resolution.</summary>
    public static int PixelsFor(float units, float pixelsPerUnit) => Math.Max(1, (int)MathF.Ceiling(units * pixelsPerUnit));

    public int Width { get; }

    public int Height { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Fills the shape; with an outline width, first rings it in the outline colour.</summary>
    public void Fill(IShape shape, Paint paint, float outlineWidth = 0, Rgba outline = default)
    {
        if (outlineWidth > 0)
            Cover(shape, Paint.Solid(outline), grow: outlineWidth);
        Cover(shape, paint, grow: 0);
    }

    public void Fill(IShape shape, Rgba colour, float outlineWidth = 0, Rgba outline = default) =>
        Fill(shape, Paint.Solid(colour), outlineWidth, outline);

    /// <summary>Lays another canvas's picture over this one with its top left corner at a pixel; what falls outside is cut off.</summary>
    public void Draw(PixelCanvas picture, int left, int top)
    {
        for (var y = Math.Max(0, -top); y < picture.Height && top + y < Height; y++)
            for (var x = Math.Max(0, -left); x < picture.Width && left + x < Width; x++)
            {
                var source = picture.pixels[y * picture.Width + x];
                var at = (top + y) * Width + left + x;
                pixels[at] = source + pixels[at] * (1f - source.W);
            }
    }

    /// <summary>
    /// The painted picture as 8-bit straight-alpha RGBA, as textures are loaded. Clear pixels
    /// beside painted ones take their colour, so a filtered edge fades out instead of darkening.
    /// </summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        WriteRgba(bytes);
        return bytes;
    }

    /// <summary>The same into the start of a buffer of at least four bytes a pixel, which must be zero.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void WriteRgba(Span<byte> bytes)
    {
        for (var i = 0; i < Width * Height; i++)
        {
            var p = pixels[i];
            if (p.W <= 0)
                continue;
            var straight = Vector4.Clamp(new Vector4(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W) * 255f + new Vector4(0.5f), Vector4.Zero, new Vector4(255f));
            var at = i * 4;
            bytes[at] = (byte)straight.X;
            bytes[at + 1] = (byte)straight.Y;
            bytes[at + 2] = (byte)straight.Z;
            bytes[at + 3] = (byte)straight.W;
        }
        BleedIntoClearPixels(bytes);
    }

    private void BleedIntoClearPixels(Span<byte> bytes)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var at = (y * Width + x) * 4;
                if (pixels[y * Width + x].W > 0)
                    continue;
                var from = x > 0 && pixels[y * Width + x - 1].W > 0 ? at - 4
                    : x < Width - 1 && pixels[y * Width + x + 1].W > 0 ? at + 4
                    : y > 0 && pixels[(y - 1) * Width + x].W > 0 ? at - Width * 4
                    : y < Height - 1 && pixels[(y + 1) * Width + x].W > 0 ? at + Width * 4
                    : -1;
                if (from < 0)
                    continue;
                bytes[at] = bytes[from];
                bytes[at + 1] = bytes[from + 1];
                bytes[at + 2] = bytes[from + 2];
            }
    }

    // Tiles of this many pixels a side are tested at their centre first: a tile wholly inside or
    // outside the shape needs no distance per pixel, which keeps large backgrounds cheap.
    private const int Tile = 8;
    private static readonly float TileReach = Tile * 0.7072f + 1f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Cover(IShape shape, Paint paint, float grow)
    {
        var bounds = shape.Bounds;
        var box = bounds.Grow(grow + 1f / PixelsPerUnit);
        int x0 = Math.Max(0, (int)MathF.Floor(box.MinX * PixelsPerUnit));
        int y0 = Math.Max(0, (int)MathF.Floor(box.MinY * PixelsPerUnit));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(box.MaxX * PixelsPerUnit));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(box.MaxY * PixelsPerUnit));
        for (var ty = y0; ty <= y1; ty += Tile)
            for (var tx = x0; tx <= x1; tx += Tile)
            {
                int ex = Math.Min(tx + Tile - 1, x1), ey = Math.Min(ty + Tile - 1, y1);
                var centre = new Vector2((tx + ex + 1) * 0.5f / PixelsPerUnit, (ty + ey + 1) * 0.5f / PixelsPerUnit);
                var centreDistance = (shape.Distance(centre) - grow) * PixelsPerUnit;
                if (centreDistance > TileReach)
                    continue;
                CoverTile(shape, paint, grow, bounds, tx, ty, ex, ey, inside: centreDistance < -TileReach);
            }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CoverTile(IShape shape, Paint paint, float grow, Bounds bounds, int x0, int y0, int x1, int y1, bool inside)
    {
        var solid = paint.IsSolid ? paint.At(default, bounds) : default;
        if (inside && paint.IsSolid)
        {
            FillSolid(solid, x0, y0, x1, y1);
            return;
        }
        for (var y = y0; y <= y1; y++)
        {
            var row = y * Width;
            for (var x = x0; x <= x1; x++)
            {
                var point = new Vector2((x + 0.5f) / PixelsPerUnit, (y + 0.5f) / PixelsPerUnit);
                var coverage = inside ? 1f : Math.Clamp(0.5f - (shape.Distance(point) - grow) * PixelsPerUnit, 0f, 1f);
                if (coverage <= 0)
                    continue;
                Blend(row + x, paint.IsSolid ? solid : paint.At(point, bounds), coverage);
            }
        }
    }

    private void FillSolid(Rgba colour, int x0, int y0, int x1, int y1)
    {
        var a = colour.A;
        var source = new Vector4(colour.R * a, colour.G * a, colour.B * a, a);
        for (var y = y0; y <= y1; y++)
        {
            var span = pixels.AsSpan(y * Width + x0, x1 - x0 + 1);
            if (a >= 1f)
            {
                span.Fill(source);
                continue;
            }
            for (var i = 0; i < span.Length; i++)
                span[i] = source + span[i] * (1f - a);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Blend(int at, Rgba colour, float coverage)
    {
        var a = colour.A * coverage;
        var source = new Vector4(colour.R * a, colour.G * a, colour.B * a, a);
        pixels[at] = a >= 1f ? source : source + pixels[at] * (1f - a);
    }
}

using Bloomquay.Engine;

namespace Bloomquay.Desktop.Rendering;

/// <summary>
/// Where a picture's texels are not wholly transparent, level by level, as fractions of its size
/// and one texel of the level wider, the reach of a filtered sample: a draw puts no colour outside.
/// Most flowers fill a third of their picture or less, so a pulsing flower changes only that part.
/// </summary>
public sealed class PictureCoverage
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    // By the picture's own level; the levels before the first uploaded are not known.
    private readonly Rect[] levels;
    private readonly int firstLevel;

    private PictureCoverage(Rect[] levels, int firstLevel)
    {
        this.levels = levels;
        this.firstLevel = firstLevel;
    }

    /// <param name="rgba">The levels from <paramref name="firstLevel"/> on, one after the other, the first <paramref name="width"/> x <paramref name="height"/>.</param>
    public static PictureCoverage Of(ReadOnlySpan<byte> rgba, int width, int height, int levelCount, int firstLevel)
    {
        var levels = new Rect[levelCount];
        int at = 0;
        for (int level = 0; level < levelCount; level++)
        {
            int w = Math.Max(1, width >> level), h = Math.Max(1, height >> level);
            levels[level] = Covered(rgba.Slice(at, w * h * 4), w, h);
            at += w * h * 4;
        }
        return new PictureCoverage(levels, firstLevel);
    }

    /// <summary>
    /// Where a draw that samples from this level on can put colour: trilinear filtering reads it and
    /// the next level, and the driver's rounding may take one more.
    /// </summary>
    public Rect Sampled(int level)
    {
        int from = level - firstLevel;
        if (from < 0 || from >= levels.Length)
            return Whole;
        var covered = levels[from];
        for (int next = from + 1; next < Math.Min(levels.Length, from + 3); next++)
            covered = covered.Union(levels[next]);
        return covered;
    }

    /// <summary>The part of a drawn rectangle whose samples fall in the covered part of its picture; empty where none do.</summary>
    /// <param name="source">The part of the picture drawn, as fractions of its size, as <paramref name="covered"/> is.</param>
    public static Rect InDrawn(Rect drawn, Rect source, Rect covered)
    {
        if (source.Width == 0 || source.Height == 0)
            return default;
        float ToX(float u) => drawn.X + (u - source.X) / source.Width * drawn.Width;
        float ToY(float v) => drawn.Y + (v - source.Y) / source.Height * drawn.Height;
        float left = MathF.Max(MathF.Min(source.X, source.Right), covered.X), right = MathF.Min(MathF.Max(source.X, source.Right), covered.Right);
        float top = MathF.Max(MathF.Min(source.Y, source.Bottom), covered.Y), bottom = MathF.Min(MathF.Max(source.Y, source.Bottom), covered.Bottom);
        if (right <= left || bottom <= top)
            return default;
        float x0 = ToX(left), x1 = ToX(right), y0 = ToY(top), y1 = ToY(bottom);
        return new Rect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
    }

    private static Rect Covered(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int left = width, top = height, right = -1, bottom = -1;
        for (int y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            for (int x = 0; x < width; x++)
            {
                if (row[x * 4 + 3] == 0) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        if (right < 0)
            return default;
        float x0 = Math.Max(0, left - 1) / (float)width, y0 = Math.Max(0, top - 1) / (float)height;
        float x1 = Math.Min(width, right + 2) / (float)width, y1 = Math.Min(height, bottom + 2) / (float)height;
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}

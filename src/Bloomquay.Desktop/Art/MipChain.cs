using System.Runtime.CompilerServices;

namespace Bloomquay.Desktop.Art;

/// <summary>
/// A picture with its smaller copies down to one pixel, each half the last, one after the other
/// in one buffer as textures are uploaded. Made on the painting cores: a software graphics
/// driver would spend longer making them on the window's thread.
/// </summary>
public static class MipChain
{
    public static int LevelCount(int width, int height) => 1 + (int)Math.Floor(Math.Log2(Math.Max(width, height)));

    public static byte[] Build(byte[] rgba, int width, int height)
    {
        var chain = new byte[Length(width, height)];
        rgba.CopyTo(chain, 0);
        AddSmallerCopies(chain, width, height);
        return chain;
    }

    /// <summary>The canvas's picture and its smaller copies, made in a buffer reused from call to call.</summary>
    /// <param name="scratch">A buffer to make the chain in, and after the call the one used.</param>
    public static ReadOnlySpan<byte> BuildIn(PixelCanvas canvas, ref byte[]? scratch)
    {
        var length = Length(canvas.Width, canvas.Height);
        if (scratch is null || scratch.Length < length)
            scratch = new byte[length];
        var whole = scratch.AsSpan(0, length);
        whole[..(canvas.Width * canvas.Height * 4)].Clear();
        canvas.WriteRgba(whole);
        AddSmallerCopies(scratch, canvas.Width, canvas.Height);
        return whole;
    }

    /// <summary>The size of a level: each halves the last, rounded down, and is never less than one pixel.</summary>
    public static (int Width, int Height) SizeOf(int width, int height, int level) =>
        (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>Where a level starts in the whole chain.</summary>
    public static int Offset(int width, int height, int level)
    {
        var total = 0;
        for (var finer = 0; finer < level; finer++)
        {
            var (w, h) = SizeOf(width, height, finer);
            total += w * h * 4;
        }
        return total;
    }

    private static int Length(int width, int height) => Offset(width, height, LevelCount(width, height));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddSmallerCopies(byte[] chain, int width, int height)
    {
        int sourceAt = 0, sourceWidth = width, sourceHeight = height, at = width * height * 4;
        while (sourceWidth > 1 || sourceHeight > 1)
        {
            int w = Math.Max(1, sourceWidth / 2), h = Math.Max(1, sourceHeight / 2);
            Halve(chain, sourceAt, sourceWidth, sourceHeight, at, w, h);
            sourceAt = at;
            at += w * h * 4;
            sourceWidth = w;
            sourceHeight = h;
        }
    }

    // Colours are averaged weighted by their alpha, so see-through edges do not darken.
    private static void Halve(byte[] data, int from, int width, int height, int to, int halfWidth, int halfHeight)
    {
        for (var y = 0; y < halfHeight; y++)
            for (var x = 0; x < halfWidth; x++)
            {
                int r = 0, g = 0, b = 0, a = 0, n = 0;
                for (var dy = 0; dy < 2; dy++)
                    for (var dx = 0; dx < 2; dx++)
                    {
                        int sx = Math.Min(width - 1, x * 2 + dx), sy = Math.Min(height - 1, y * 2 + dy);
                        var p = from + (sy * width + sx) * 4;
                        int alpha = data[p + 3];
                        r += data[p] * alpha;
                        g += data[p + 1] * alpha;
                        b += data[p + 2] * alpha;
                        a += alpha;
                        n++;
                    }
                var q = to + (y * halfWidth + x) * 4;
                if (a > 0)
                {
                    data[q] = (byte)(r / a);
                    data[q + 1] = (byte)(g / a);
                    data[q + 2] = (byte)(b / a);
                }
                else
                {
                    // Wholly clear: keep the colour it had, so filtering beside it does not darken.
                    var p = from + (Math.Min(height - 1, y * 2) * width + Math.Min(width - 1, x * 2)) * 4;
                    data[q] = data[p];
                    data[q + 1] = data[p + 1];
                    data[q + 2] = data[p + 2];
                }
                data[q + 3] = (byte)(a / n);
            }
    }
}

using Raylib_cs;

namespace Bloomquay.Desktop.Rendering;

/// <summary>Raylib images made from painted RGBA bytes, in memory Raylib owns (freed by UnloadImage).</summary>
public static class RgbaImage
{
    /// <param name="rgba">The picture's pixels, followed by those of its smaller copies when there are several levels.</param>
    public static unsafe Image FromBytes(ReadOnlySpan<byte> rgba, int width, int height, int levels = 1)
    {
        if (rgba.Length < width * height * 4)
            throw new ArgumentException($"expected at least {width * height * 4} bytes for {width} x {height}, got {rgba.Length}");
        var data = Raylib.MemAlloc((uint)rgba.Length);
        rgba.CopyTo(new Span<byte>(data, rgba.Length));
        return new Image
        {
            Data = data,
            Width = width,
            Height = height,
            Mipmaps = levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }
}

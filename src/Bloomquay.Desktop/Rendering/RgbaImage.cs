using Raylib_cs;

namespace Bloomquay.Desktop.Rendering;

/// <summary>Raylib images made from painted RGBA bytes, in memory Raylib owns (freed by UnloadImage).</summary>
public static class RgbaImage
{
    public static unsafe Image FromBytes(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes for {width} x {height}, got {rgba.Length}");
        var data = Raylib.MemAlloc((uint)rgba.Length);
        rgba.CopyTo(new Span<byte>(data, rgba.Length));
        return new Image
        {
            Data = data,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }
}

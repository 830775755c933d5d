using Raylib_cs;

namespace Bloomquay.Desktop.Rendering;

/// <summary>Textures made from painted RGBA bytes, read where they lie: the graphics driver keeps its own copy.</summary>
public static class RgbaTexture
{
    /// <param name="rgba">The picture's pixels, followed by those of its smaller copies when there are several levels.</param>
    public static unsafe Texture2D Load(ReadOnlySpan<byte> rgba, int width, int height, int levels = 1)
    {
        if (rgba.Length < width * height * 4)
            throw new ArgumentException($"expected at least {width * height * 4} bytes for {width} x {height}, got {rgba.Length}");
        fixed (byte* data = rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }
}

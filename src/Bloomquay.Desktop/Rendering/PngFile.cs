using Raylib_cs;

namespace Bloomquay.Desktop.Rendering;

/// <summary>Writes RGBA pixels as a PNG file; needs no window.</summary>
public static class PngFile
{
    /// <summary>False when the file cannot be written.</summary>
    public static unsafe bool Write(string path, ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes for {width} x {height}, got {rgba.Length}");
        fixed (byte* data = rgba)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.ExportImage(image, path);
        }
    }
}

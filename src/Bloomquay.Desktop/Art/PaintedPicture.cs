namespace Bloomquay.Desktop.Art;

/// <summary>
/// A finished picture of the art set: its name, and its pixels as 8-bit RGBA followed by its
/// smaller copies, from <paramref name="FirstLevel"/> on (0: the picture as painted). The width and
/// height are those of the first level kept; <paramref name="LevelCount"/> counts the levels kept.
/// </summary>
public sealed record PaintedPicture(string Name, int Width, int Height, byte[] Levels, int LevelCount, int FirstLevel = 0)
{
    /// <summary>The bytes from a coarser level on, as a texture starting there is loaded; the level must be one kept.</summary>
    public ReadOnlySpan<byte> From(int level, out int width, out int height, out int levelCount)
    {
        var skipped = level - FirstLevel;
        if (skipped < 0 || skipped >= LevelCount)
            throw new ArgumentOutOfRangeException(nameof(level), $"{Name} keeps levels {FirstLevel} to {FirstLevel + LevelCount - 1}, not {level}");
        (width, height) = MipChain.SizeOf(Width, Height, skipped);
        levelCount = LevelCount - skipped;
        return Levels.AsSpan(MipChain.Offset(Width, Height, skipped));
    }
}

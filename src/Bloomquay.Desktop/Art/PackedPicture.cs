namespace Bloomquay.Desktop.Art;

/// <summary>
/// A painted picture kept packed (<see cref="PixelRuns"/>) until it is first drawn: the pictures
/// painted ahead wait in memory at a third of their size.
/// </summary>
public sealed record PackedPicture(string Name, int Width, int Height, int LevelCount, int FirstLevel, int Length, byte[] Packed)
{
    public PaintedPicture Unpack()
    {
        var levels = new byte[Length];
        PixelRuns.Unpack(Packed, levels);
        return new PaintedPicture(Name, Width, Height, levels, LevelCount, FirstLevel);
    }
}

namespace Bloomquay.Engine;

/// <summary>
/// The game's one random source. Seeded by the host, so a headless run with the same seed and
/// the same input plays the same game.
/// </summary>
public sealed class SeededRandom
{
    private readonly Random random;

    public SeededRandom(int seed) => random = new Random(seed);

    /// <summary>A value from min (included) to max (excluded).</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>A whole number from min (included) to max (excluded); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A value from 0 (included) to 1 (excluded).</summary>
    public double NextDouble() => random.NextDouble();

    /// <summary>A random GUID, drawn from this source.</summary>
    public Guid NextGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }
}

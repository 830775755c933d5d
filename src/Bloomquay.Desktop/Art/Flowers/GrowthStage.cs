namespace Bloomquay.Desktop.Art.Flowers;

/// <summary>Which of a flower's three pictures: the seed in the list, the young plant, the full bloom.</summary>
public enum GrowthStage
{
    Seed,
    Young,
    Bloom,
}

using Bloomquay.State;

namespace Bloomquay.Ui;

/// <summary>
/// A flower's level as the player reads it, from 1: a new copy at level 0 reads 1, and every
/// upgrade shows, the first one too. The top level is the bloom, so the count ends at the top.
/// </summary>
public static class FlowerLevel
{
    public static int Shown(Plant flower) => Math.Clamp(flower.Level + 1, 1, Math.Max(1, Constants.MaxPlantLevel));
}

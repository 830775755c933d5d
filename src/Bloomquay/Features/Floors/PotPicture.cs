using Bloomquay.State;

namespace Bloomquay.Features.Floors;

/// <summary>Which picture a pot shows for a flower, and how large: flowers grow with their level.</summary>
public static class PotPicture
{
    /// <summary>Level from which the first catalogue flower switches to its grown picture.</summary>
    private const int FirstFlowerSwitchLevel = 10;

    /// <summary>Level from which every flower shows its grown picture.</summary>
    private const int GrownLevel = 25;

    public static string NameFor(Plant plant)
    {
        if (plant.Level >= GrownLevel) return plant.ImageName3;
        if (plant.Level >= FirstFlowerSwitchLevel && plant.TablePosition == 0) return plant.ImageName3;
        return plant.ImageName2;
    }

    /// <summary>Scale of the flower picture, clamped to 0..1 (integer division as the growth table has it).</summary>
    public static float ScaleFor(Plant plant)
    {
        float scale = plant.Level >= GrownLevel
            ? (plant.Level / 4 + 75) / (float)Constants.MaxPlantLevel
            : (plant.Level / 4 + 20) / 25f;
        return Math.Clamp(scale, 0f, 1f);
    }
}

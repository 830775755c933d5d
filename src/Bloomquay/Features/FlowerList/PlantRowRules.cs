/*
 * Sorts a flower into one of five row states, first match first: a boxed flower is Owned even with
 * a timer, and IsAvailable matters only for one neither planted, boxed nor bought.
 */
using Bloomquay.State;

namespace Bloomquay.Features.FlowerList;

/// <summary>Which state a row's flower is in.</summary>
public static class PlantRowRules
{
    public static PlantRowState StateOf(Plant plant)
    {
        bool planted = plant.IsPlanted();
        bool growing = plant.HasTimer();
        if ((planted && !growing) || plant.InBox) return PlantRowState.Owned;
        if (planted) return PlantRowState.Growing;
        if (plant.IsBuyed) return PlantRowState.BoughtNotPlaced;
        return plant.IsAvailable() ? PlantRowState.ForSale : PlantRowState.Locked;
    }
}

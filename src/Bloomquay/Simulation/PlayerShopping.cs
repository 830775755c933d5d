using Bloomquay.Features.Floors;
using Bloomquay.Features.Planting;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Simulation;

/// <summary>
/// The balance player's purchases, made with the game's own prices and operations: it pays with
/// <see cref="GameData.AddToBalance"/>, plants through the planting dialog's <see cref="GetPlantController.PlantFlower"/>
/// and moves a flower to the seed box as the drag onto the box does.
/// </summary>
internal sealed class PlayerShopping(SimulatedGame game)
{
    // Planting scrolls the building first and puts the flower in its pot when the scroll ends.
    private Func<bool>? plantingDone;

    /// <summary>A flower is on its way into a pot; the next purchase waits for it.</summary>
    public bool PlantingUnderWay
    {
        get
        {
            if (plantingDone?.Invoke() == true) plantingDone = null;
            return plantingDone is not null;
        }
    }

    private static GameData Record => GameDataHolder.GameDataRef();

    public static Plant? BestProducer()
    {
        Plant? best = null;
        foreach (var plant in Plant.InKeyOrder())
        {
            if (plant.CanProduceOxygen() && (best is null || plant.Oxygen > best.Oxygen)) best = plant;
        }
        return best;
    }

    public static double OxygenPerSecond()
    {
        double sum = 0;
        foreach (var plant in Plant.InKeyOrder())
        {
            if (plant.CanProduceOxygen()) sum += plant.Yield();
        }
        return sum;
    }

    /// <summary>Whether anything the player would buy costs no more than it has.</summary>
    public bool SomethingAffordable()
    {
        foreach (var purchase in Purchases())
        {
            if (Record.CanBuy(purchase.Cost, 0)) return true;
        }
        return false;
    }

    /// <summary>The price of the cheapest thing the player would buy that costs anything; infinity when there is none.</summary>
    public double CheapestPurchase()
    {
        double cheapest = double.PositiveInfinity;
        foreach (var purchase in Purchases())
        {
            if (purchase.Cost > 0) cheapest = Math.Min(cheapest, purchase.Cost);
        }
        return cheapest;
    }

    /// <summary>Buys, one after the other, the purchase that pays back fastest while it is affordable.</summary>
    public void Spend()
    {
        while (!PlantingUnderWay)
        {
            Purchase? best = null;
            foreach (var purchase in Purchases())
            {
                // New pots and new flowers come before any upgrade: the player saves for them.
                if (best is null || purchase.ComesFirst && !best.ComesFirst
                    || purchase.ComesFirst == best.ComesFirst && purchase.Payback > best.Payback) best = purchase;
            }
            if (best is null || !Record.CanBuy(best.Cost, 0)) return;
            Record.AddToBalance(-best.Cost, 0, 0, 0);
            best.Take();
        }
    }

    private IEnumerable<Purchase> Purchases()
    {
        var record = Record;
        bool free = GameData.HasFreeSlot();
        var weakest = free ? null : WeakestMovable();
        int nextFloor = FloorLock.NextFloorToUnlock(record);
        if (!free && FloorLock.StateOf(record, nextFloor) == FloorLockState.OffersUnlock)
        {
            // Four more pots: worth more than any single flower, so it comes first once affordable.
            yield return new Purchase("floor", double.MaxValue, FloorLock.UnlockCost(nextFloor) ?? double.PositiveInfinity,
                () => record.UnlockedFloors += 1);
        }
        foreach (var (_, copies) in record.Plants)
        {
            if (copies.Count == 0) continue;
            var newest = copies[^1];
            if (!newest.IsBuyed)
            {
                if (!newest.IsAvailable()) continue;
                if (free) yield return new Purchase("buy", newest.Oxygen, newest.BuyCost, () => PlantFlower(newest, newCopy: false));
                // A better kind of flower: it out-produces the weakest once upgraded to the same level.
                else if (weakest is not null && newest.BaseRev > weakest.BaseRev)
                {
                    yield return new Purchase("replace", newest.Oxygen - weakest.Oxygen, newest.BuyCost, () =>
                    {
                        ToBox(weakest);
                        PlantFlower(newest, newCopy: false);
                    });
                }
            }
            else if (newest.IsMaxed())
            {
                if (free) yield return new Purchase("copy", newest.Oxygen, 0, () => PlantFlower(newest, newCopy: true));
            }
            else if (newest.IsPlanted() || newest.InBox)
            {
                double gain = newest.IsPlanted() ? newest.BaseRev * Math.Pow(2, Booster.GetBoosterPremiumRef().Level - 1) : 0;
                if (gain > 0) yield return new Purchase("upgrade", gain, newest.UpgradeCost, () => newest.Level++);
            }
        }
    }

    /// <summary>The planted flower that produces least and is not growing: the one to make room with.</summary>
    private static Plant? WeakestMovable()
    {
        Plant? weakest = null;
        foreach (var plant in Plant.InKeyOrder())
        {
            if (plant.CanProduceOxygen() && (weakest is null || plant.Oxygen < weakest.Oxygen)) weakest = plant;
        }
        return weakest;
    }

    private void PlantFlower(Plant flower, bool newCopy)
    {
        if (newCopy)
        {
            var copies = game.Record.Plants[flower.TablePosition];
            int before = copies.Count;
            plantingDone = () => copies.Count > before;
        }
        else
        {
            flower.IsBuyed = true;
            plantingDone = flower.IsPlanted;
        }
        ((GetPlantController)game.Root.Dialogs.GetDialog(DialogTypes.GetPlant)!).PlantFlower(flower, newCopy);
    }

    // The drag of a flower onto the seed box.
    private static void ToBox(Plant flower)
    {
        flower.Floor = 0;
        flower.Slot = 0;
        flower.InBox = true;
    }
}

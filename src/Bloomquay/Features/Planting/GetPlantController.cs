using Bloomquay.Features.Floors;
using Bloomquay.Features.Tutorial;
using Bloomquay.Services.Analytics;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Features.Planting;

/// <summary>
/// Puts a flower into a pot: closes the flower list, scrolls the building to the floor that
/// receives it, then places it, starts its growth and plays the pot's planting animation.
/// It is registered as the planting dialog but never shows a panel of its own.
/// </summary>
public sealed class GetPlantController : Dialog
{
    public const float ScrollSpeed = 2500f;

    private readonly IDialogQueue dialogs;
    private readonly IBuilding building;

    public GetPlantController(IDialogQueue dialogs, IBuilding building)
        : base(DialogTypes.GetPlant)
    {
        this.dialogs = dialogs;
        this.building = building;
    }

    /// <summary>A flower went into a pot; the flower list refreshes its rows.</summary>
    public event Action? Planted;

    /// <summary>The flower being planted.</summary>
    public Plant? plant { get; private set; }

    /// <summary>A new copy of <see cref="plant"/> goes into the pot rather than the flower itself.</summary>
    public bool newPlant { get; private set; }

    /// <summary>Starts planting <paramref name="plant"/>, or a new copy of it when <paramref name="newPlant"/>.</summary>
    public void PlantFlower(Plant plant, bool newPlant)
    {
        // A planting or a floor scroll for the list still under way ends first: it may take a pot, and the list cannot close while it runs.
        building.FinishFloorScroll();
        if (!GameData.HasFreeSlot())
        {
            dialogs.AddDialog(DialogTypes.Info, false, true, false, 0, false);
            return;
        }
        if (dialogs.GetDialog(DialogTypes.Plants) is { } list)
        {
            list.animated = false;
            list.Close();
        }
        if (ClickedPot.ClickedFloor != 0 && Plant.FindPlant(ClickedPot.ClickedFloor, ClickedPot.ClickedSlot) is not null)
        {
            ClickedPot.Clear();
        }
        Setup(plant, newPlant);
        Animate();
    }

    public void Setup(Plant data, bool newPlant)
    {
        plant = data;
        this.newPlant = newPlant;
    }

    /// <summary>Scrolls to the receiving floor, then plants.</summary>
    private void Animate()
    {
        int floor = ClickedPot.ClickedFloor != 0 ? ClickedPot.ClickedFloor : GameData.GetFreeFloor();
        building.ScrollToFloor(floor, ScrollSpeed, Finish);
    }

    private void Finish()
    {
        Put();
        ClickedPot.Clear();
        Planted?.Invoke();
        building.UpdateView();
    }

    private void Put()
    {
        if (plant is null) return;
        var timers = GameDataHolder.TimersRef();
        if (newPlant)
        {
            var copy = Plant.CreateDublicate(plant);
            var plants = GameDataHolder.GameDataRef().Plants;
            if (!plants.TryGetValue(plant.TablePosition, out var copies)) plants[plant.TablePosition] = copies = new List<Plant>();
            copies.Add(copy);
            copy.SetFreeSlot();
            copy.putAnimation = true;
            timers.SetTimer(copy.TimeoutTimerName, copy.Timeout, true);
        }
        else
        {
            bool wasInBox = plant.InBox;
            plant.SetFreeSlot();
            plant.putAnimation = true;
            // The tutorial's first flower and flowers back from the seed box produce at once.
            if (!wasInBox && TutorialController.IsCompleted(TutorialStep.PlantFirstFlower))
            {
                timers.SetTimer(plant.TimeoutTimerName, plant.Timeout, true);
            }
        }
        Analytics.SendEvent("plant_flower", null, new Dictionary<string, object> { ["flowers_name"] = plant.Name });
        TutorialController.Complete(TutorialStep.PlantFirstFlower);
        var plantQuest = Quest.GetQuestIdx(2);
        plantQuest.Current = plantQuest.Current + 1;
    }
}

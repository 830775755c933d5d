using Bloomquay.Engine.Scene;
using Bloomquay.Features.Floors;
using Bloomquay.Features.FlowerList;
using Bloomquay.Features.Tutorial;

namespace Bloomquay.Game;

/// <summary>The building's pots and the flower list's rows the tutorial's hints point at.</summary>
public sealed class TutorialTargets(FloorsController floors, PlantsController flowerList) : ITutorialTargets
{
    public Node? FlowerToTap => LastRow()?.Pots.FirstOrDefault(pot => pot.plant?.CanProduceOxygen() == true)?.PlantButton;

    public Node? EmptyPotButton
    {
        get
        {
            var pots = LastRow()?.Pots;
            if (pots is null) return null;
            // The first pot, unless a flower already fills it: pressing that one would open no list.
            return (pots.FirstOrDefault(pot => pot.plant is null) ?? pots[0]).PlantButton;
        }
    }

    public Node? FlowerListButton => flowerList.IsShown
        ? flowerList.Rows.FirstOrDefault(row => row.PlantButton.Interactable && row.PlantButton.IsVisibleInTree)?.PlantButton
        : null;

    public bool FlowerListScrolling
    {
        set => flowerList.scroll.vertical = value;
    }

    private FloorController? LastRow() => floors.HeldRows().LastOrDefault(row => row.Shown);
}

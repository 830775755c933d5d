using Bloomquay.Engine.Scene;
using Bloomquay.Features.Floors;
using Bloomquay.Features.FlowerList;
using Bloomquay.Features.Tutorial;

namespace Bloomquay.Game;

/// <summary>The building's pots and the flower list's rows the tutorial's hints point at.</summary>
public sealed class TutorialTargets(FloorsController floors, PlantsController flowerList) : ITutorialTargets
{
    public Node? FlowerToTap => LastRow()?.Pots.FirstOrDefault(pot => pot.plant?.CanProduceOxygen() == true) is { } pot
        ? (pot.PlantImage.Shown ? pot.PlantImage : pot.MissingPicture)
        : null;

    public Node? EmptyPot
    {
        get
        {
            var pots = LastRow()?.Pots;
            if (pots is null) return null;
            // The first pot, unless a flower already fills it: pressing that one would open no list.
            // The ring goes round the pot's seed sign; its button is the whole pot.
            return (pots.FirstOrDefault(pot => pot.plant is null) ?? pots[0]).PutSeedImage;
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

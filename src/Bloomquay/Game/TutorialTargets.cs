using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Features.Floors;
using Bloomquay.Features.FlowerList;
using Bloomquay.Features.Tutorial;

namespace Bloomquay.Game;

/// <summary>The building's pots and the flower list's rows the tutorial's hints point at.</summary>
public sealed class TutorialTargets(FloorsController floors, PlantsController flowerList) : ITutorialTargets
{
    // Whichever flower produces, on whichever floor in view: the step is a tap on any of them.
    public Node? FlowerToTap
    {
        get
        {
            foreach (var row in floors.HeldRows().Where(row => row.Shown).Reverse())
            {
                if (row.Pots.FirstOrDefault(pot => pot.plant?.CanProduceOxygen() == true) is { } pot)
                    return pot.PlantImage.Shown ? pot.PlantImage : pot.MissingPicture;
            }
            return null;
        }
    }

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

    public Rect AreaAround(Node target)
    {
        for (var node = target; node is not null; node = node.Parent)
        {
            if (node is PotController) return node.WorldRect;
            if (flowerList.Rows.FirstOrDefault(row => row.Root == node) is { } row) return row.Root.WorldRect;
        }
        return target.WorldRect;
    }

    private FloorController? LastRow() => floors.HeldRows().LastOrDefault(row => row.Shown);
}

namespace Bloomquay.Simulation;

public enum PlayEventKind
{
    /// <summary>A level-up taken; What is the shown level reached.</summary>
    Level,

    /// <summary>A flower came on sale at the player's level.</summary>
    FlowerOpened,

    /// <summary>A flower that came on sale was planted for the first time.</summary>
    FlowerPlanted,

    /// <summary>A floor was unlocked.</summary>
    FloorOpened,

    /// <summary>The daily bonus was collected; What is the day of its run.</summary>
    DailyBonus,

    /// <summary>The bee's bonus was taken with its advert; What is the oxygen offered.</summary>
    BeeBonus,
}

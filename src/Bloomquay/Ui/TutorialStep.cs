namespace Bloomquay.Ui;

/// <summary>The tutorial's steps by the names the record keeps, and the event each reports when it is done.</summary>
public static class TutorialStep
{
    public const string TapsOnFlowers = "TutorialTapsOnFlowers";
    public const string OpenPlantsList = "TutorialOpenPlantsList";
    public const string OpenSeedStore = "TutorialOpenSeedStore";
    public const string PlantFirstFlower = "TutorialPlantFirstFlower";
    public const string OpenPlantsListForUpgrade = "TutorialOpenPlantsListForUpgrade";
    public const string PlantUpgrade = "TutorialPlantUpgrade";
    public const string OpenNewLevel = "TutorialOpenNewLevel";

    /// <summary>The event of the whole tutorial's end.</summary>
    public const string CompleteEvent = "tutorial_complete";

    /// <summary>The event a step reports when it is done; the seed-store step has none, as nothing completes it.</summary>
    public static string EventOf(string step) => step switch
    {
        TapsOnFlowers => "tutorial_click",
        OpenPlantsList => "tutorial_open_plant_list",
        PlantFirstFlower => "tutorial_plant",
        OpenPlantsListForUpgrade => "tutorial_open_plant_list_for_upgrade",
        PlantUpgrade => "tutorial_upgrade",
        OpenNewLevel => "tutorial_open_new_level",
        _ => throw new ArgumentOutOfRangeException(nameof(step), step, "no action completes this step"),
    };
}

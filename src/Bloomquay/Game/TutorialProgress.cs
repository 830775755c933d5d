using Bloomquay.Services.Analytics;
using Bloomquay.State;

namespace Bloomquay.Game;

/// <summary>The tutorial steps the player has done, as the record keeps them, and their events.</summary>
public static class TutorialProgress
{
    public const string TapsOnFlowers = "TutorialTapsOnFlowers";
    public const string OpenPlantsList = "TutorialOpenPlantsList";
    public const string PlantFirstFlower = "TutorialPlantFirstFlower";
    public const string PlantUpgrade = "TutorialPlantUpgrade";
    public const string OpenPlantsListForUpgrade = "TutorialOpenPlantsListForUpgrade";
    public const string OpenNewLevel = "TutorialOpenNewLevel";

    /// <summary>Flower taps that complete the tapping step.</summary>
    public const int TapsCount = 1;

    public static bool IsCompleted(string step)
    {
        var data = GameDataHolder.GameDataRef();
        return data.TutorialCompleted || data.Tutorial.Contains(step);
    }

    /// <summary>Records a step as done and reports it, once.</summary>
    public static void Complete(string step, string eventName)
    {
        if (IsCompleted(step)) return;
        GameDataHolder.GameDataRef().Tutorial.Add(step);
        Analytics.SendEvent(eventName);
    }
}

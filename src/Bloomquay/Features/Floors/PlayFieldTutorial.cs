using Bloomquay.Services.Analytics;
using Bloomquay.State;

namespace Bloomquay.Features.Floors;

/// <summary>The tutorial steps that the play field completes, and their events.</summary>
public static class PlayFieldTutorial
{
    public const string TapsOnFlowers = "TutorialTapsOnFlowers";
    public const string OpenPlantsList = "TutorialOpenPlantsList";
    public const string PlantFirstFlower = "TutorialPlantFirstFlower";
    public const string PlantUpgrade = "TutorialPlantUpgrade";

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

namespace Bloomquay.Ui;

/// <summary>The tutorial as the game loop and the main screen's buttons drive it.</summary>
public interface ITutorialSteps
{
    /// <summary>The upgrade-list hint waits for its delay.</summary>
    bool NeedDelay { get; }

    /// <summary>The whole tutorial is over, or this step of it is done.</summary>
    bool IsCompleted(string step);

    /// <summary>Records the step as done and reports its event, once.</summary>
    void Complete(string step);

    /// <summary>Ends the whole tutorial for good and reports it.</summary>
    void CompleteTutorial();

    /// <summary>Shows the hint of the current step; every quarter second.</summary>
    void UpdateTutorial();

    /// <summary>Counts the upgrade-list hint's delay down; every frame.</summary>
    void UpdateTutorialDelay(float deltaTime);

    void HideAll();
}

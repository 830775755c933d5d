namespace Bloomquay.Game;

/// <summary>The tutorial's hints as the game loop and the main buttons drive them.</summary>
public interface ITutorialSteps
{
    /// <summary>The upgrade-list hint waits for its delay.</summary>
    bool NeedDelay { get; }

    /// <summary>Shows the hint of the current step; every quarter second.</summary>
    void UpdateTutorial();

    /// <summary>Counts the upgrade-list hint's delay down; every frame.</summary>
    void UpdateTutorialDelay();

    void HideAll();
}

using Bloomquay.Features.Tutorial;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Game;

/// <summary>A tutorial that counts what the game asks of it and keeps the record's steps as the real one does.</summary>
internal sealed class RecordingTutorial : ITutorialSteps
{
    public bool NeedDelay { get; set; }

    public int Updates { get; private set; }

    public int DelayUpdates { get; private set; }

    public int HideAlls { get; private set; }

    public bool IsCompleted(string step) => TutorialController.IsCompleted(step);

    public void Complete(string step) => TutorialController.Complete(step);

    public void CompleteTutorial() => TutorialController.CompleteTutorial();

    public void UpdateTutorial() => Updates++;

    public void UpdateTutorialDelay(float deltaTime) => DelayUpdates++;

    public void HideAll() => HideAlls++;
}

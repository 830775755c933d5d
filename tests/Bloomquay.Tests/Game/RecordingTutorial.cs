using Bloomquay.Game;

namespace Bloomquay.Tests.Game;

/// <summary>A tutorial that only counts what the game asks of it.</summary>
internal sealed class RecordingTutorial : ITutorialSteps
{
    public bool NeedDelay { get; set; }

    public int Updates { get; private set; }

    public int DelayUpdates { get; private set; }

    public int HideAlls { get; private set; }

    public void UpdateTutorial() => Updates++;

    public void UpdateTutorialDelay() => DelayUpdates++;

    public void HideAll() => HideAlls++;
}

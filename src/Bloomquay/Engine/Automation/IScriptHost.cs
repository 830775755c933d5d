using Bloomquay.Engine.Input;

namespace Bloomquay.Engine.Automation;

/// <summary>What an automation script drives: the headless host or the desktop window.</summary>
public interface IScriptHost
{
    EngineLoop Engine { get; }

    /// <summary>The input of the next frame.</summary>
    InputFrame Input { get; }

    /// <summary>Runs one frame with <see cref="Input"/>, then clears its events.</summary>
    void RunFrame();

    /// <summary>Time passes with no frames, as while the player is away.</summary>
    void AdvanceClock(double seconds);

    /// <summary>Saves the window as PNG; false with the reason when there is no window or the file cannot be written.</summary>
    bool TrySaveScreenshot(string path, out string error);
}

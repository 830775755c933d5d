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

    /// <summary>Quits as the window's close button would: the game hears its quit notification and saves.</summary>
    void Quit();

    /// <summary>Runs frames for this long, paused or not (exactly 60 frames a second headless), or until the game quits.</summary>
    void RunFor(double seconds)
    {
        double end = Engine.HostTime + seconds - 1e-9;
        while (Engine.HostTime < end && !Engine.HasQuit) RunFrame();
    }

    /// <summary>Time passes with no frames, as while the player is away.</summary>
    void AdvanceClock(double seconds);

    /// <summary>Saves the window as PNG; false with the reason when there is no window or the file cannot be written.</summary>
    bool TrySaveScreenshot(string path, out string error);
}

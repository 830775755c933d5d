using Bloomquay.Engine.Automation;
using Bloomquay.Engine.Input;
using Bloomquay.Engine.Media;
using Bloomquay.Platform;

namespace Bloomquay.Engine;

/// <summary>
/// Runs the game with no window: every frame moves the simulated clock by 1/60 s and runs one
/// engine frame, as fast as the processor allows. Used by the tests and by --headless.
/// </summary>
public sealed class HeadlessHost : IScriptHost
{
    public const int FramesPerSecond = 60;
    public const double FrameSeconds = 1.0 / FramesPerSecond;

    /// <param name="startGame">Builds the game on the engine (the composition root).</param>
    public HeadlessHost(SimulatedClock clock, Action<EngineLoop> startGame, int randomSeed = 1, IPictureAtlas? pictures = null)
    {
        Clock = clock;
        Engine = new EngineLoop(pictures ?? new PictureAtlas(), new SilentSoundLibrary(), randomSeed);
        startGame(Engine);
    }

    public SimulatedClock Clock { get; }

    public EngineLoop Engine { get; }

    /// <summary>The input of the next frame; cleared of its events after each frame.</summary>
    public InputFrame Input { get; } = new();

    public bool HasQuit => Engine.HasQuit;

    public void RunFrame()
    {
        if (Engine.HasQuit) return;
        Clock.Advance(FrameSeconds);
        Engine.Frame(FrameSeconds, Input);
        Input.EndFrame();
    }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && !Engine.HasQuit; i++) RunFrame();
    }

    /// <summary>Runs this much game time, 60 frames a second (rounded to whole frames).</summary>
    public void RunSeconds(double seconds) => RunFrames(FramesFor(seconds));

    /// <summary>Quits as the window's close button would: the game gets its quit notification.</summary>
    public void Quit()
    {
        Input.QuitRequested = true;
        RunFrame();
    }

    /// <summary>Time away: both clocks move (the device keeps running), no frame runs.</summary>
    public void AdvanceClock(double seconds) => Clock.Advance(seconds);

    public bool TrySaveScreenshot(string path, out string error)
    {
        error = "a screenshot needs a window; this run is headless";
        return false;
    }

    /// <summary>Plays an automation script on this host.</summary>
    public ScriptResult RunScript(string script, string source = "script") => new ScriptRunner(this).Run(script, source);

    public ScriptResult RunScriptFile(string path) => new ScriptRunner(this).RunFile(path);

    public static int FramesFor(double seconds) =>
        seconds <= 0 || double.IsNaN(seconds) ? 0 : (int)Math.Min(int.MaxValue, Math.Round(seconds * FramesPerSecond));
}

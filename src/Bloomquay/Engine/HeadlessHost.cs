using Bloomquay.Engine.Automation;
using Bloomquay.Engine.Failures;
using Bloomquay.Engine.Input;
using Bloomquay.Engine.Media;

namespace Bloomquay.Engine;

/// <summary>
/// Runs the game with no window: every frame moves the simulated clock by 1/60 s and runs one
/// engine frame, as fast as the processor allows. Used by the tests and by --headless. For the
/// tests a failure of game code fails the frame it happened in (<see cref="FrameFailedException"/>
/// at its end) unless the test declared it with <see cref="ExpectFailure{TException}"/>.
/// </summary>
public sealed class HeadlessHost : IScriptHost
{
    public const int FramesPerSecond = 60;
    public const double FrameSeconds = 1.0 / FramesPerSecond;

    private readonly IFrameClock clock;
    private readonly FailureCollector? failures;

    /// <param name="startGame">Builds the game on the engine (the composition root).</param>
    /// <param name="logFailure">
    /// A run that hands failures to this and goes on, as the window does (the program's --headless
    /// run); without it, failures fail the frame.
    /// </param>
    public HeadlessHost(IFrameClock clock, Action<EngineLoop> startGame, int randomSeed = 1, IPictureAtlas? pictures = null,
        Action<EngineFailure>? logFailure = null)
    {
        this.clock = clock;
        var reportFailure = logFailure ?? (failures = new FailureCollector()).Report;
        Engine = new EngineLoop(pictures ?? new PictureAtlas(), new SilentSoundLibrary(), randomSeed, reportFailure);
        startGame(Engine);
        failures?.ThrowIfUnexpected(Engine.FrameCount);
    }

    public EngineLoop Engine { get; }

    /// <summary>The input of the next frame; cleared of its events after each frame.</summary>
    public InputFrame Input { get; } = new();

    public bool HasQuit => Engine.HasQuit;

    /// <summary>The failures declared expected that happened so far, in order.</summary>
    public IReadOnlyList<EngineFailure> ExpectedFailures => failures?.Expected ?? [];

    /// <summary>
    /// Declares a failure the test provokes on purpose: from now on a failure whose exception is a
    /// <typeparamref name="TException"/> (with this text in its message, when given) does not fail
    /// the frame and is kept in <see cref="ExpectedFailures"/>.
    /// </summary>
    public void ExpectFailure<TException>(string? messagePart = null) where TException : Exception =>
        failures?.Expect(new ExpectedFailure(typeof(TException), messagePart));

    public void RunFrame()
    {
        if (Engine.HasQuit) return;
        clock.Advance(FrameSeconds);
        Engine.Frame(FrameSeconds, Input);
        Input.EndFrame();
        failures?.ThrowIfUnexpected(Engine.FrameCount);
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
    public void AdvanceClock(double seconds) => clock.Advance(seconds);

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

using Bloomquay.Desktop.Window;
using Bloomquay.Engine;
using Bloomquay.Engine.Automation;
using Bloomquay.Engine.Input;
using Bloomquay.Platform;

namespace Bloomquay.Tests.Game.Reports;

/// <summary>
/// Frames as the window has them when a script drives it: of uneven length, now and then a
/// stall, each made into whole engine frames by the window's <see cref="FixedStep"/> (at least
/// one, so every step of the script reaches the game).
/// </summary>
internal sealed class WindowLikeHost(EngineLoop engine, SimulatedClock clock, int seed) : IScriptHost
{
    private const double Stall = 0.4;
    private const int FramesBetweenStalls = 211;

    private readonly Random frameTimes = new(seed);
    private readonly FixedStep step = new();
    private long windowFrames;

    public EngineLoop Engine { get; } = engine;

    public InputFrame Input { get; } = new();

    public void RunFrame()
    {
        if (Engine.HasQuit) return;
        double wall = ++windowFrames % FramesBetweenStalls == 0 ? Stall : 1.0 / (50 + frameTimes.Next(20));
        clock.Advance(wall);
        int frames = step.FramesFor(wall, atLeastOne: true);
        for (int i = 0; i < frames && !Engine.HasQuit; i++)
        {
            Engine.Frame(HeadlessHost.FrameSeconds, Input);
            Input.EndFrame();
        }
    }

    public void Quit()
    {
        Input.QuitRequested = true;
        RunFrame();
    }

    public void AdvanceClock(double seconds) => clock.Advance(seconds);

    public bool TrySaveScreenshot(string path, out string error)
    {
        error = "no window";
        return false;
    }
}

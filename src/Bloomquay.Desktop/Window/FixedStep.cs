using Bloomquay.Engine;

namespace Bloomquay.Desktop.Window;

/// <summary>
/// Turns the window's uneven frame times into whole engine frames of 1/60 s, as the headless host
/// runs them, so a session in the window plays the game's countdowns exactly as its headless
/// replay does. Time owed carries over; a frame a hair early still counts (the next repays it),
/// and a stall gives at most a quarter second of frames, the rest of it lost as before.
/// </summary>
public sealed class FixedStep
{
    public const double LongestFrame = 0.25;

    // Pacing jitter: a frame up to this much early is not skipped.
    private const double Early = 0.002;

    private double owed;

    /// <summary>The engine frames to run for this much real time; with <paramref name="atLeastOne"/>, one even if it is early (the time is owed back).</summary>
    public int FramesFor(double elapsed, bool atLeastOne)
    {
        owed = Math.Min(owed + Math.Max(0, elapsed), LongestFrame);
        int frames = (int)Math.Floor((owed + Early) / HeadlessHost.FrameSeconds);
        if (atLeastOne) frames = Math.Max(1, frames);
        owed = Math.Max(-HeadlessHost.FrameSeconds, owed - frames * HeadlessHost.FrameSeconds);
        return frames;
    }
}

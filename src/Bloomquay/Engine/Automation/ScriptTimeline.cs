using System.Globalization;

namespace Bloomquay.Engine.Automation;

/// <summary>
/// Turns timed commands into script lines, with the waits between them: it counts the frames
/// the replay will have run (60 a second, as the headless host runs them) and waits until the
/// frame before each command, so a replay keeps to the session's timeline however its frames
/// fell, and a headless session replays frame for frame.
/// </summary>
public sealed class ScriptTimeline
{
    private readonly TextWriter output;
    private long framesPlayed;

    public ScriptTimeline(TextWriter output) => this.output = output;

    /// <summary>The wait up to the command's frame, then the command.</summary>
    public void Write(in RecordedCommand command)
    {
        long startFrame = FrameAt(command.Time);
        WaitUntilFrame(startFrame - 1);
        output.WriteLine(command.Text);
        framesPlayed += command.Frames;
    }

    /// <summary>A wait until the replay has run the frame at this host time.</summary>
    public void WaitUntil(double time) => WaitUntilFrame(FrameAt(time));

    public void Comment(string text) => output.WriteLine("# " + text);

    private void WaitUntilFrame(long frame)
    {
        long frames = frame - framesPlayed;
        if (frames <= 0) return;
        output.WriteLine("wait " + Seconds(frames));
        framesPlayed = frame;
    }

    private static long FrameAt(double time) => (long)Math.Round(time * HeadlessHost.FramesPerSecond);

    // Cut, not rounded, to the millisecond: the runner runs frames until the wait is over, so a
    // hair more than the frames' time would cost a frame more.
    private static string Seconds(long frames)
    {
        double seconds = Math.Floor(frames * 1000.0 / HeadlessHost.FramesPerSecond) / 1000;
        return seconds.ToString("0.###", CultureInfo.InvariantCulture);
    }
}

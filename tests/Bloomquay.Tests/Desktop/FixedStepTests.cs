/*
 * Checks how FixedStep turns uneven window times into whole engine frames of a sixtieth of a
 * second. It carries the unused time from call to call, so each test keeps one instance and the
 * order of calls matters.
 */
using Bloomquay.Desktop.Window;

namespace Bloomquay.Tests.Desktop;

public sealed class FixedStepTests
{
    // Window frame times in milliseconds, and the engine frames each becomes.
    [Theory]
    [InlineData("16.7 16.7 16.7 16.7", "1 1 1 1")]
    [InlineData("15.5 17.8 16.0 17.4", "1 1 1 1")]
    [InlineData("33.4 10 23.3", "2 0 2")]
    [InlineData("8 8 8 8", "0 1 0 1")]
    [InlineData("400 16.7", "15 1")]
    [InlineData("-5 16.7", "0 1")]
    public void Uneven_window_frames_become_whole_sixtieths_and_a_stall_at_most_a_quarter_second(string milliseconds, string frames)
    {
        // In the row "33.4 10 23.3" the 10 ms run nothing but are kept, and with the next 23.3
        // they make two frames.
        var step = new FixedStep();
        var ran = milliseconds.Split(' ').Select(ms => step.FramesFor(double.Parse(ms, System.Globalization.CultureInfo.InvariantCulture) / 1000, atLeastOne: false));
        Assert.Equal(frames, string.Join(' ', ran));
    }

    [Fact]
    public void A_frame_that_must_run_runs_early_and_the_time_is_paid_back_after()
    {
        var step = new FixedStep();
        // The forced frame leaves a debt of about 12.7 ms. The next 16 ms leave only 3.3 ms over,
        // too little for a frame; 16 more make 19.3 and one runs.
        Assert.Equal(1, step.FramesFor(0.004, atLeastOne: true));
        Assert.Equal(0, step.FramesFor(0.016, atLeastOne: false));
        Assert.Equal(1, step.FramesFor(0.016, atLeastOne: false));
    }
}

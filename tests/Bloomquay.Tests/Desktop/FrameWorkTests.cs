/*
 * Checks the percentiles FrameWork gives for frame times in seconds, each rounded up to the end of
 * its tenth of a millisecond: 2.05 ms reads as 2.1.
 */
using Bloomquay.Desktop.Window;

namespace Bloomquay.Tests.Desktop;

public sealed class FrameWorkTests
{
    [Fact]
    public void Medians_and_percentiles_are_counted_apart_for_drawn_and_rested_frames_to_a_tenth_of_a_millisecond()
    {
        var work = new FrameWork();
        // With the two slow frames below this makes 100, so the 99th percentile falls on the 9.05
        // ms one.
        for (int i = 0; i < 98; i++) work.Add(wasDrawn: true, 0.00205);
        work.Add(wasDrawn: true, 0.00905);
        work.Add(wasDrawn: true, 0.5);
        work.Add(wasDrawn: false, 0.00025);

        Assert.Equal(0.0021, work.Percentile(true, 0.5), 6);
        Assert.Equal(0.0091, work.Percentile(true, 0.99), 6);
        // Past the last step every frame counts there.
        Assert.Equal(0.1001, work.Percentile(true, 1), 6);
        Assert.Equal(0.0003, work.Percentile(false, 0.5), 6);
        Assert.Contains("slowest 500.0", work.Summary());
        // Without frames the answer is 0.
        Assert.Equal(0, new FrameWork().Percentile(true, 0.5));
    }
}

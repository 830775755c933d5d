/*
 * Feeds a script of clock times and attended flags to one AmbientMotionWatch, whose answer depends
 * on the steps before. Motion stops three seconds after the first unattended step, and an attended
 * step cancels the count: in the last row it restarts at 4, so 6.5 still plays and 7 does not.
 */
using Bloomquay.Desktop.Window;

namespace Bloomquay.Tests.Desktop;

public sealed class AmbientMotionWatchTests
{
    // Each step: seconds on the clock, whether the window is attended then, whether ambient motion plays.
    [Theory]
    [InlineData("0 yes plays, 10 yes plays")]
    [InlineData("0 yes plays, 1 no plays, 3.9 no plays, 4 no still, 60 no still")]
    [InlineData("0 no plays, 2.9 no plays, 3 no still, 3.1 yes plays, 5 no plays, 8 no still")]
    [InlineData("0 no plays, 2 yes plays, 4 no plays, 6.5 no plays, 7 no still")]
    public void Ambient_motion_stops_once_the_window_is_left_unattended_for_a_few_seconds_and_plays_as_soon_as_it_is_attended(string steps)
    {
        var watch = new AmbientMotionWatch();
        foreach (var step in steps.Split(", "))
        {
            var parts = step.Split(' ');
            double now = double.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(watch.Plays(parts[1] == "yes", now) == (parts[2] == "plays"), step);
        }
    }
}

/*
 * Checks the comment lines that open a recorded script: a start written by Header must come back
 * equal from Read, and an incomplete or malformed header must give null rather than a partly
 * filled start.
 */
using Bloomquay.Platform.Reports;

namespace Bloomquay.Tests.Platform.Reports;

public sealed class SessionStartTests
{
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void The_header_a_recording_opens_with_reads_back_as_the_start(bool developer, bool toldOfReport, bool hadSave)
    {
        // The extra ticks fill all seven decimals of the second, so a rounded time would not
        // compare equal.
        var start = new SessionStart(new DateTime(2026, 12, 23, 10, 0, 0).AddTicks(1234567), 86_400.125, -42, developer, toldOfReport, hadSave);

        // The second start line stands after commands and must not replace the first.
        Assert.Equal(start, SessionStart.Read(start.Header() + "wait 1\ntap Hud/LevelUp\n# start 1999-01-01T00:00:00.0000000\n"));
    }

    [Theory]
    [InlineData("wait 1\n")]
    [InlineData("# start 2026-12-23T10:00:00.0000000\n# uptime 5\n")]
    [InlineData("# start yesterday\n# uptime 5\n# seed 1\n")]
    [InlineData("# start 2026-12-23T10:00:00.0000000\n# uptime NaN\n# seed 1\n")]
    [InlineData("# start 2026-12-23T10:00:00.0000000\n# uptime 5\n# seed 1.5\n")]
    public void A_script_that_does_not_name_its_start_has_none(string script) => Assert.Null(SessionStart.Read(script));
}

/*
 * Writes recorded commands through a ScriptTimeline and compares the script lines, then runs a
 * written wait to count its frames. The timeline remembers where the last command ended and writes
 * only the gap to the next one. Together the tests tie the rounded seconds in the text to whole
 * frames.
 */
using Bloomquay.Engine;
using Bloomquay.Engine.Automation;

namespace Bloomquay.Tests.Engine;

public sealed class ScriptTimelineTests
{
    // Commands as "frame:frames:text", the frame being the one the command began in.
    [Theory]
    [InlineData("1:2:tap A", "tap A")]
    [InlineData("31:2:tap A", "wait 0.5|tap A")]
    [InlineData("61:1:key Escape", "wait 1|key Escape")]
    [InlineData("30:2:tap A", "wait 0.483|tap A")]
    [InlineData("10:2:tap A|12:2:tap B", "wait 0.15|tap A|tap B")]
    [InlineData("10:2:tap A|11:2:tap B", "wait 0.15|tap A|tap B")]
    [InlineData("10:2:tap A|10:1:key Enter", "wait 0.15|tap A|key Enter")]
    [InlineData("10:0:advance 60|10:1:resume", "wait 0.15|advance 60|resume")]
    [InlineData("10:10:drag A B|40:2:tap C", "wait 0.15|drag A B|wait 0.333|tap C")]
    public void Waits_fill_the_frames_between_commands_and_never_run_backwards(string commands, string script)
    {
        // The wait is the start frame, less one, less the frame the last command ended in. A drag
        // from 10 over 10 frames ends in 19, so a tap in 40 waits 20 frames, 0.333 s. Zero or less
        // writes no wait.
        var text = new StringWriter();
        var timeline = new ScriptTimeline(text);
        long order = 0;
        foreach (var part in commands.Split('|'))
        {
            var fields = part.Split(':');
            timeline.Write(new RecordedCommand(order++, int.Parse(fields[0]) / 60.0, int.Parse(fields[1]), fields[2], KeepsTime: false));
        }
        Assert.Equal(script.Split('|'), text.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(29)]
    [InlineData(30)]
    [InlineData(59)]
    [InlineData(3599)]
    [InlineData(36_001)]
    public void A_wait_written_for_some_frames_runs_exactly_those_frames(int frames)
    {
        var text = new StringWriter();
        var timeline = new ScriptTimeline(text);
        timeline.WaitUntil(frames / 60.0);
        var fixture = new EngineFixture();

        var result = fixture.Host.RunScript(text.ToString());

        Assert.True(result.Succeeded, result.Error);
        // Three decimals must round to the nearest frame: 29 frames become 0.483 s, or 28.98
        // frames when read back.
        Assert.Equal(frames, fixture.Engine.FrameCount);
    }
}

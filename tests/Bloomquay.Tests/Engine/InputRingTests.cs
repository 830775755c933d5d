/*
 * Feeds an InputRing with timed commands and checks what a snapshot keeps. Two limits apply to
 * gestures, their age and InputRing.GestureCapacity, and Add's keepsTime flag exempts a command
 * from the age limit. The last test turns a snapshot into script text, where waits stand for the
 * time around each command.
 */
using Bloomquay.Engine.Automation;

namespace Bloomquay.Tests.Engine;

public sealed class InputRingTests
{
    [Fact]
    public void Gestures_older_than_the_window_go_while_the_commands_that_keep_time_stay_in_their_order()
    {
        var ring = new InputRing();
        long order = 0;
        void Add(double time, string text, bool keepsTime = false) => ring.Add(new RecordedCommand(order++, time, 1, text, keepsTime));

        Add(1, "tap Early");
        Add(2, "pause", keepsTime: true);
        Add(3, "resume", keepsTime: true);
        Add(120, "tap Middle");
        Add(650, "advance 30", keepsTime: true);
        Add(700, "tap Late");

        // At 710 the taps are 709, 590 and 10 s old, and only the first is past the window.
        var kept = ring.Snapshot(now: 710);

        Assert.Equal(["pause", "resume", "tap Middle", "advance 30", "tap Late"], kept.Commands.Select(c => c.Text));
        Assert.Equal(1, kept.GesturesDropped);
        Assert.Equal(0, kept.TimekeepingDropped);
        // Now "tap Middle" is 630 s old and goes, so the window ends between 590 and 630 s.
        Assert.Equal(["pause", "resume", "advance 30", "tap Late"], ring.Snapshot(now: 750).Commands.Select(c => c.Text));
    }

    [Fact]
    public void A_player_faster_than_the_ring_holds_costs_the_oldest_gestures_not_more_memory()
    {
        var ring = new InputRing();
        int total = InputRing.GestureCapacity + 100;
        for (int i = 0; i < total; i++) ring.Add(new RecordedCommand(i, i * 0.01, 2, $"tap Pot{i}", KeepsTime: false));

        var kept = ring.Snapshot(now: total * 0.01);

        Assert.Equal(InputRing.GestureCapacity, kept.Commands.Count);
        // The first 100 taps, Pot0 to Pot99, made room for the newer ones.
        Assert.Equal("tap Pot100", kept.Commands[0].Text);
        Assert.Equal($"tap Pot{total - 1}", kept.Commands[^1].Text);
        Assert.Equal(100, kept.GesturesDropped);
    }

    [Fact]
    public void The_kept_input_becomes_a_script_from_the_start_that_waits_up_to_the_failure()
    {
        var ring = new InputRing();
        ring.Add(new RecordedCommand(0, 700, 2, "tap Late", KeepsTime: false));

        var script = new StringWriter();
        ring.Snapshot(now: 705).WriteScript(script, until: 705);

        // The tap takes two frames, 700 and 700.017 s, so the waits are 700 - 1/60 and 705 -
        // 700.017.
        Assert.Equal(["wait 699.983", "tap Late", "wait 4.983"], script.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}

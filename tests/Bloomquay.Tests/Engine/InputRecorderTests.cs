/*
 * Checks that recorded input can be turned into a script and played back. Record attaches a
 * recorder to a scene's engine before any input is given, the test then plays on the scene, and
 * Script writes out what the ring holds. The main test runs that script on a second, fresh scene
 * and compares the events of both. The others check that a tap which cannot be named by path is
 * left out, and that idle frames cost nothing.
 */
using System.Numerics;
using Bloomquay.Engine.Automation;
using Bloomquay.Engine.Input;

namespace Bloomquay.Tests.Engine;

public sealed class InputRecorderTests
{
    [Fact]
    public void A_session_recorded_by_node_path_replays_to_the_same_events_in_the_same_frames()
    {
        var played = new RecordedScene(new EngineFixture());
        var ring = Record(played);
        var host = played.Fixture.Host;

        host.RunFrames(30);
        played.Press("Hud/PlusButton", heldFrames: 0, offCentre: new Vector2(30, 10));
        host.RunFrames(17);
        played.Press("Hud/Step one", heldFrames: 0);
        played.Wheel(new Vector2(270, 300), -3);
        host.RunFrames(10);
        played.Press("Floors/Floor8/Pot", heldFrames: 0, offCentre: new Vector2(-50, 30));
        // The drag lasts as many frames as the script runner's own, so that the replay can match
        // it frame by frame.
        played.Drag(new Vector2(270, 680), new Vector2(270, 520), frames: ScriptRunner.DragFrames);
        host.RunFrames(40);
        // Which rows are in view depends on the scrolling before, so the row is looked up at this
        // point and not fixed in advance.
        var row = Enumerable.Range(0, 8).Select(i => $"Rows/Row{i}").First(path => IsInView(played, path));
        played.Press(row, heldFrames: 0);
        played.Drag(new Vector2(50, 800), new Vector2(450, 800), frames: ScriptRunner.DragFrames);
        played.Key(Key.Escape);
        // The focus goes round by keys and the gamepad: the replay presses what they pressed.
        played.Key(Key.Tab);
        played.Button(GamepadButton.DPadRight);
        played.Key(Key.Enter);
        played.Button(GamepadButton.B);
        host.Input.EnteredBackground = true;
        host.RunFrame();
        // The clock jumps an hour while the game is in the background. The replay must repeat the
        // jump, which shows below in a resume at 3602.217: the 3600 seconds plus the 2.217 played.
        host.AdvanceClock(3600);
        host.Input.ReturnedToForeground = true;
        host.RunFrame();
        host.RunFrames(40);
        host.Quit();

        string script = Script(ring, played);
        var replayed = new RecordedScene(new EngineFixture());
        var result = replayed.Fixture.Host.RunScript(script);

        Assert.True(result.Succeeded, result.Error + "\n" + script);
        Assert.Contains("tap \"Hud/Step one\"", script);
        Assert.Contains("scroll Floors 1", script);
        Assert.DoesNotContain("drag Rows", script);
        // The heart of the test: the same events in the same order, with whatever timing their
        // texts carry.
        Assert.Equal(played.Events, replayed.Events);
        Assert.Contains("button DPadRight", script);
        Assert.Contains("130 step one", played.Events);
        Assert.Contains(replayed.Events, e => e.EndsWith("resume at 3602.217", StringComparison.Ordinal));
    }

    [Fact]
    public void A_node_that_its_path_leads_elsewhere_is_left_out_with_a_comment_rather_than_tapped_in_its_twin()
    {
        var played = new RecordedScene(new EngineFixture());
        var ring = Record(played);
        // A second child with the same name, so both nodes have the path Hud/PlusButton and
        // looking it up leads to the first.
        var twin = played.Fixture.Engine.Root.Child("Hud")!.Add(new Bloomquay.Engine.Scene.ButtonNode("PlusButton", 0, 0, 100, 50));
        twin.AddClickListener(() => played.Events.Add("twin"));

        played.Fixture.Host.RunFrames(3);
        played.Press("Hud/PlusButton", heldFrames: 0);
        var hidden = twin.WorldRect.Center;
        // The twin is pressed by its position, over two frames, because its path would lead to the
        // other button.
        played.Fixture.Host.Input.PointerPosition = hidden;
        played.Fixture.Host.Input.PointerPressed = true;
        played.Fixture.Host.RunFrame();
        played.Fixture.Host.Input.PointerReleased = true;
        played.Fixture.Host.RunFrame();

        string script = Script(ring, played);
        Assert.Contains("twin", played.Events);
        // Both buttons were pressed but only one tap line may remain, since a second would press
        // the first button twice in a replay.
        Assert.Single(script.Split('\n'), line => line.StartsWith("tap Hud/PlusButton", StringComparison.Ordinal));
        Assert.Contains("# a tap on a node no path leads to (\"Hud/PlusButton\") is left out", script);
    }

    [Fact]
    public void A_frame_with_no_input_records_nothing_and_allocates_nothing()
    {
        var played = new RecordedScene(new EngineFixture());
        var ring = Record(played);
        var host = played.Fixture.Host;
        // These frames let one-time allocations happen before the measurement begins.
        host.RunFrames(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Empty(ring.Snapshot(played.Fixture.Engine.HostTime).Commands);
    }

    /// <summary>
    /// Times are counted from this call on the scene's simulated clock, so a session's timing does
    /// not depend on how fast the test runs. It must be called before the input that is to be
    /// recorded.
    /// </summary>
    private static InputRing Record(RecordedScene scene)
    {
        var ring = new InputRing();
        var clock = scene.Fixture.Clock;
        var start = clock.LocalNow;
        scene.Fixture.Engine.ObserveInput(new InputRecorder(scene.Fixture.Engine, () => (clock.LocalNow - start).TotalSeconds, ring));
        return ring;
    }

    private static string Script(InputRing ring, RecordedScene scene)
    {
        var text = new StringWriter();
        // The time is read once, so the snapshot and the script end at the same moment.
        double now = scene.Fixture.Engine.HostTime;
        ring.Snapshot(now).WriteScript(text, now);
        return text.ToString();
    }

    /// <summary>
    /// Goes by the row's centre and the vertical axis only; a row whose centre lies exactly on the
    /// edge counts as out of view.
    /// </summary>
    private static bool IsInView(RecordedScene scene, string path)
    {
        var centre = scene.Fixture.Engine.FindNode(path)!.WorldRect.Center.Y;
        var view = scene.Rows.WorldRect;
        return centre > view.Y && centre < view.Y + view.Height;
    }
}

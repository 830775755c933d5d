/*
 * Drives the hold-to-repeat button by hand, one 60th of a second per Tick, and checks when its
 * event fires. No game is loaded, since the repeater needs only a button node.
 */
using Bloomquay.Features.Floors;

namespace Bloomquay.Tests.Features.Floors;

public sealed class PressAndHoldTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Holding_fires_at_once_then_ever_faster_until_release()
    {
        var repeater = new PressAndHold(new Bloomquay.Engine.Scene.ButtonNode("Upgrade"));
        // The handler captures the variable, so each entry is the frame being ticked; firing
        // inside PointerDown would record 0 instead of 1.
        var fired = new List<int>();
        int frame = 0;
        repeater.OnEveryQuarterSecond += () => fired.Add(frame);

        repeater.PointerDown();
        for (frame = 1; frame <= 60; frame++) repeater.Tick(Frame);
        repeater.PointerUp();
        for (; frame <= 120; frame++) repeater.Tick(Frame);

        Assert.Equal(1, fired[0]);
        double[] expected = [0.25, 0.25 / 1.125, 0.25 / 1.25, 0.25 / 1.375];
        for (int i = 0; i < expected.Length; i++)
        {
            // Firing can only happen on a tick, so an interval may overshoot by up to a frame:
            // 0.25 / 1.125 = 0.222 seconds is 13.3 frames and becomes 14.
            double interval = (fired[i + 1] - fired[i]) * Frame;
            Assert.InRange(interval, expected[i], expected[i] + Frame * 1.01);
        }
        Assert.All(fired, f => Assert.True(f <= 60));
    }

    [Fact]
    public void Leaving_the_button_pauses_and_entering_resumes_the_same_loop()
    {
        var repeater = new PressAndHold(new Bloomquay.Engine.Scene.ButtonNode("Upgrade"));
        int count = 0;
        repeater.OnEveryQuarterSecond += () => count++;

        repeater.PointerDown();
        repeater.Tick(Frame);
        repeater.PointerExit();
        repeater.PointerEnter();
        // Twenty frames are 0.33 seconds, enough for the one repeat due at 0.25. Had entering
        // restarted the loop, its immediate shot would make the count 3.
        for (int i = 0; i < 20; i++) repeater.Tick(Frame);

        Assert.Equal(2, count);
    }
}

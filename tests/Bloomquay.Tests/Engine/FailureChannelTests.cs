/*
 * Checks how exceptions thrown by callbacks travel from the engine to whoever must hear of them.
 * With a logFailure callback they are collected in reported and the frames go on; without one the
 * headless host throws a FrameFailedException, unless the failure was announced with
 * ExpectFailure. Provoke sets up one failing callback by name, and a sequence started by
 * CountEndsOfFrame counts the frames that reached their end. Nearly all failures throw the shared
 * broken exception, so that tests can check that the very same object arrives.
 */
using System.Collections;
using Bloomquay.Engine;
using Bloomquay.Engine.Failures;
using Bloomquay.Engine.Scene;
using Bloomquay.Engine.Scheduling;

namespace Bloomquay.Tests.Engine;

public sealed class FailureChannelTests
{
    private readonly List<EngineFailure> reported = new();
    private readonly InvalidOperationException broken = new("broken");
    private int framesEnded;

    /// <summary>
    /// Each row pairs a case in Provoke with the opening words expected in the failure's What text.
    /// The click row ends in the name of the button that Provoke adds.
    /// </summary>
    [Theory]
    [InlineData("listener", "the frame listener")]
    [InlineData("sequence", "a step of the sequence FailingStep")]
    [InlineData("tween", "a tween's completion")]
    [InlineData("posted", "a callback posted to the main thread")]
    [InlineData("click", "a click on Broken")]
    public void A_failure_is_reported_with_its_exception_and_the_frame_goes_on(string source, string what)
    {
        var fixture = new EngineFixture(logFailure: reported.Add);
        CountEndsOfFrame(fixture.Engine);
        Provoke(fixture, source);

        fixture.Host.RunFrames(3);

        // Exactly one report is allowed over three frames, so every source must fail only once.
        var failure = Assert.Single(reported);
        Assert.Same(broken, failure.Exception);
        Assert.StartsWith(what, failure.What, StringComparison.Ordinal);
        Assert.Equal(3, framesEnded);
    }

    [Fact]
    public void A_value_a_tween_cannot_set_stops_that_tween_and_the_others_run_on()
    {
        var fixture = new EngineFixture(logFailure: reported.Add);
        float other = 0;
        // This setter would throw at each update. A single report after half a second, with one
        // tween left running, shows that the tween is dropped at its first failure.
        fixture.Engine.Tweens.Value(0, 1, 1f, _ => throw broken);
        fixture.Engine.Tweens.Value(0, 1, 1f, value => other = value);

        fixture.Host.RunSeconds(0.5);

        Assert.Same(broken, Assert.Single(reported).Exception);
        Assert.Equal(0.5f, other, 2);
        Assert.Equal(1, fixture.Engine.Tweens.RunningCount);
    }

    [Fact]
    public void On_the_test_host_the_frame_that_had_a_failure_fails_at_its_end()
    {
        var fixture = new EngineFixture();
        CountEndsOfFrame(fixture.Engine);
        // One clean frame goes first, so the failing one is frame 2, the number looked for in the
        // message.
        fixture.Host.RunFrame();
        fixture.Engine.Dispatcher.Post(() => throw broken);

        var failed = Assert.Throws<FrameFailedException>(fixture.Host.RunFrame);

        Assert.Same(broken, Assert.Single(failed.Failures).Exception);
        Assert.Contains("in frame 2", failed.Message, StringComparison.Ordinal);
        Assert.Contains("a callback posted to the main thread failed: System.InvalidOperationException: broken", failed.Message, StringComparison.Ordinal);
        // The end-of-frame step of the failing frame has run too, so the host throws only after
        // the frame's work is finished. The frame below shows that the host can still be used
        // after that.
        Assert.Equal(2, framesEnded);
        fixture.Host.RunFrame();
        Assert.Equal(3, framesEnded);
    }

    [Fact]
    public void A_failure_while_the_game_is_built_fails_the_test_host_at_once()
    {
        var clock = new Bloomquay.Platform.SimulatedClock(new DateTime(2026, 3, 1, 12, 0, 0));

        // The host is made directly because the fixture passes an empty build callback. The click
        // happens inside the callback, so the constructor itself must throw, before any frame.
        var failed = Assert.Throws<FrameFailedException>(() => new HeadlessHost(clock, engine =>
        {
            var button = engine.Root.Add(new ButtonNode("Broken"));
            button.AddClickListener(() => throw broken);
            button.Click();
        }));

        Assert.Contains("while the game was built", failed.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_expected_failure_is_kept_and_only_a_different_one_fails_the_frame()
    {
        var fixture = new EngineFixture();
        fixture.Host.ExpectFailure<InvalidOperationException>("broken");
        fixture.Engine.Dispatcher.Post(() => throw broken);
        fixture.Host.RunFrame();
        Assert.Same(broken, Assert.Single(fixture.Host.ExpectedFailures).Exception);

        // Each of these misses the expectation in one respect: the first has the right type but
        // another message, the second the right message but another type. Both end up in the same
        // exception.
        fixture.Engine.Dispatcher.Post(() => throw new InvalidOperationException("something else"));
        fixture.Engine.Dispatcher.Post(() => throw new ArgumentException("broken"));
        var failed = Assert.Throws<FrameFailedException>(fixture.Host.RunFrame);
        Assert.Equal(2, failed.Failures.Count);
    }

    [Fact]
    public void A_node_on_no_screen_has_no_engine_to_tell_so_its_failure_reaches_the_caller()
    {
        // The button is never added to a tree, so the exception comes straight out of Click.
        var button = new ButtonNode("Loose");
        button.AddClickListener(() => throw broken);

        Assert.Same(broken, Assert.Throws<InvalidOperationException>(button.Click));
    }

    private void Provoke(EngineFixture fixture, string source)
    {
        var engine = fixture.Engine;
        switch (source)
        {
            case "listener":
                engine.AddFrameListener(new FailingOnceListener(broken));
                break;
            case "sequence":
                engine.Scheduler.Start(FailingStep());
                break;
            case "tween":
                // The duration of 0.01 seconds is shorter than a frame of 1/60 second, so the
                // tween completes within the frames the test runs.
                engine.Tweens.Value(0, 1, 0.01f, _ => { }).OnComplete(() => throw broken);
                break;
            case "posted":
                engine.Dispatcher.Post(() => throw broken);
                break;
            case "click":
                var button = engine.Root.Add(new ButtonNode("Broken", 0, 0, 100, 100));
                button.AddClickListener(() => throw broken);
                fixture.Host.Input.PointerPosition = new System.Numerics.Vector2(50, 50);
                // Press and release arrive in the same frame, which must still count as a full
                // click.
                fixture.Host.Input.PointerPressed = true;
                fixture.Host.Input.PointerReleased = true;
                break;
        }
    }

    private IEnumerator FailingStep()
    {
        // Yielding once first makes the throw come from a later step of the sequence, not from its
        // opening one.
        yield return null;
        throw broken;
    }

    private void CountEndsOfFrame(EngineLoop engine) => engine.Scheduler.Start(EndsOfFrame());

    private IEnumerator EndsOfFrame()
    {
        // The loop has no end, so the count grows by one at each end of frame for as long as
        // frames run.
        while (true)
        {
            yield return Wait.EndOfFrame;
            framesEnded++;
        }
    }

    private sealed class FailingOnceListener(Exception failure) : IFrameListener
    {
        private bool failed;

        public void OnFrame(float deltaTime)
        {
            if (failed) return;
            // The flag is set before the throw; set after it, it would never be reached and the
            // listener would fail in each frame.
            failed = true;
            throw failure;
        }
    }
}

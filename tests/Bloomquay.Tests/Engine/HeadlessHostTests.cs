/*
 * Checks the headless host itself: how its frames move time, how quitting and going to the
 * background are announced, and that SeededRandom repeats. The host runs frames only when told to,
 * and the tests compare the engine's counters and the simulated clock before and after. Event
 * handlers write to local lists or counters, which show both the order and the number of
 * notifications.
 */
using Bloomquay.Engine;

namespace Bloomquay.Tests.Engine;

public sealed class HeadlessHostTests
{
    [Fact]
    public void A_game_second_is_sixty_frames_moving_both_clocks_and_quitting_ends_the_frames()
    {
        EngineLoop? started = null;
        var fixture = new EngineFixture();
        var clock = fixture.Clock;
        // The fixture lends only its clock. Its own host runs no frames here, so only this one
        // moves the clock.
        var host = new HeadlessHost(clock, engine => started = engine);
        Assert.Same(host.Engine, started);
        var wallStart = clock.LocalNow;
        long uptimeStart = clock.UptimeSeconds;
        int quits = 0;
        host.Engine.Quitting += () => quits++;

        host.RunSeconds(3600);
        // 3600 seconds at 60 frames each make 216,000 frames.
        Assert.Equal(216_000, host.Engine.FrameCount);
        Assert.Equal(3600, host.Engine.Time, 6);
        Assert.Equal(3600, (clock.LocalNow - wallStart).TotalSeconds, 3);
        Assert.Equal(uptimeStart + 3600, clock.UptimeSeconds);

        // Moves the wall clock alone: 3600 + 600 = 4200 seconds have passed, but no frame is
        // added.
        host.AdvanceClock(600);
        Assert.Equal(4200, (clock.LocalNow - wallStart).TotalSeconds, 3);
        Assert.Equal(216_000, host.Engine.FrameCount);

        host.Quit();
        host.RunSeconds(10);
        Assert.True(host.HasQuit);
        Assert.Equal(1, quits);
        // Quit accounts for the one extra frame; the ten seconds asked for afterwards run none.
        Assert.Equal(216_001, host.Engine.FrameCount);
    }

    [Fact]
    public void The_game_asking_to_quit_is_notified_once_at_the_next_frame()
    {
        var fixture = new EngineFixture();
        var notifications = new List<string>();
        fixture.Engine.Quitting += () => notifications.Add("quit");
        fixture.Engine.RequestQuit();
        // The request alone raises nothing; the event waits for the next frame.
        Assert.Empty(notifications);
        fixture.Host.RunFrames(3);
        Assert.Equal(["quit"], notifications);
    }

    [Fact]
    public void Going_to_the_background_loses_focus_then_pauses_and_coming_back_resumes_then_focuses()
    {
        var fixture = new EngineFixture();
        var log = new List<string>();
        fixture.Engine.PauseChanged += paused => log.Add(paused ? "pause" : "unpause");
        fixture.Engine.FocusChanged += focused => log.Add(focused ? "focus" : "blur");
        fixture.Host.Input.EnteredBackground = true;
        fixture.Host.RunFrame();
        fixture.Host.Input.ReturnedToForeground = true;
        fixture.Host.RunFrame();
        // A further frame must not repeat any notification.
        fixture.Host.RunFrame();
        Assert.Equal(["blur", "pause", "unpause", "focus"], log);
    }

    [Fact]
    public void The_seeded_random_source_repeats_with_its_seed_and_stays_in_range()
    {
        var first = new SeededRandom(7);
        var second = new SeededRandom(7);
        for (int i = 0; i < 100; i++)
        {
            float value = first.Range(0.1f, 0.7f);
            Assert.Equal(value, second.Range(0.1f, 0.7f));
            Assert.InRange(value, 0.1f, 0.7f);
            Assert.InRange(first.Range(0, 3), 0, 2);
            // Draws from the second source as well, so that both have made the same calls when the
            // next round compares them.
            second.Range(0, 3);
        }
        // An empty range gives its lower bound. Only the first source makes this call, yet both
        // must still produce the same Guid.
        Assert.Equal(5, first.Range(5, 5));
        Assert.Equal(first.NextGuid(), second.NextGuid());
    }
}

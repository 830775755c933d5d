/*
 * Checks which work a frame does while the window is in the background or a panel covers the game.
 * Tests set a flag on the host's input and run a frame, in which the engine sends its pause and
 * focus notifications. The two counting classes record the frames that reach them, so halted work
 * shows as a count that stands still. The two states differ: a pause also holds back posted
 * actions until the return, while under a covering panel these still run.
 */
using System.Collections;
using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Media;
using Bloomquay.Engine.Scene;
using Bloomquay.Engine.Scheduling;

namespace Bloomquay.Tests.Engine;

/// <summary>A minimised window runs frames, but between the pause and the return none of their work may run.</summary>
public sealed class BackgroundFrameTests
{
    private readonly EngineFixture fixture = new();
    private readonly CountingNode node;
    private readonly CountingListener listener = new();
    private readonly List<string> log = new();

    /// <summary>
    /// Node and listener are hooked up before the first frame, so their counts start together and
    /// can be compared.
    /// </summary>
    public BackgroundFrameTests()
    {
        node = fixture.Engine.Root.Add(new CountingNode());
        fixture.Engine.AddFrameListener(listener);
        fixture.Engine.PauseChanged += paused => log.Add(paused ? "pause" : "unpause");
        fixture.Engine.FocusChanged += focused => log.Add(focused ? "focus" : "blur");
    }

    [Fact]
    public void Paused_frames_deliver_only_the_notifications_and_the_work_continues_where_it_stopped()
    {
        bool waited = false;
        fixture.Engine.Scheduler.Start(WaitOneSecond(() => waited = true));
        fixture.Engine.Tweens.MoveLocal(node, new Vector2(100, 0), 1f);
        // Leaves both the wait and the tween of one second unfinished, so that the pause falls in
        // the middle of them.
        fixture.Host.RunFrames(30);
        int frames = node.Frames;
        Assert.Equal(frames, listener.Frames);
        float x = node.Position.X;

        fixture.Host.Input.EnteredBackground = true;
        fixture.Host.RunFrame();
        Assert.True(fixture.Engine.IsPaused);
        bool posted = false;
        // Posted after the pause has begun, so it must wait for the return.
        fixture.Engine.Dispatcher.Post(() => posted = true);
        double time = fixture.Engine.Time, hostTime = fixture.Engine.HostTime;
        fixture.Host.RunSeconds(120);
        // The engine's two clocks part here: Time stands still during the pause, while HostTime
        // goes on by the full 120 seconds.
        Assert.Equal(time, fixture.Engine.Time);
        Assert.Equal(hostTime + 120, fixture.Engine.HostTime, 6);

        Assert.Equal(["blur", "pause"], log);
        Assert.Equal(frames, node.Frames);
        Assert.Equal(frames, listener.Frames);
        Assert.Equal(x, node.Position.X);
        Assert.False(waited);
        Assert.False(posted);

        fixture.Host.Input.ReturnedToForeground = true;
        fixture.Host.RunFrame();
        // The return undoes the pause in mirrored order: blur came before pause, so unpause comes
        // before focus.
        Assert.Equal(["blur", "pause", "unpause", "focus"], log);
        Assert.False(fixture.Engine.IsPaused);
        Assert.True(posted);
        // The frame of the return already does its work, but only once: the paused frames are not
        // made up for.
        Assert.Equal(frames + 1, node.Frames);
        fixture.Host.RunFrames(20);
        // 30 + 1 + 20 = 51 working frames are not yet a second, so the wait is still open; the 10
        // below bring it to 61. Counting the 120 paused seconds would have ended it at once.
        Assert.False(waited);
        Assert.InRange(node.Position.X, x, 99);
        fixture.Host.RunFrames(10);
        Assert.True(waited);
        Assert.Equal(100, node.Position.X, 3);
    }

    [Fact]
    public void A_second_pause_or_a_return_without_a_pause_sends_nothing_and_quitting_still_works()
    {
        // A return with no pause before it; the log below must show no trace of it.
        fixture.Host.Input.ReturnedToForeground = true;
        fixture.Host.RunFrame();
        fixture.Host.Input.EnteredBackground = true;
        fixture.Host.RunFrame();
        fixture.Host.Input.EnteredBackground = true;
        fixture.Host.RunFrame();
        Assert.Equal(["blur", "pause"], log);

        int quits = 0;
        fixture.Engine.Quitting += () => quits++;
        // The engine is still paused here, so quitting must not depend on a working frame.
        fixture.Host.Quit();
        Assert.True(fixture.Host.HasQuit);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void The_sounds_that_played_fall_silent_in_the_background_and_carry_on_at_the_return()
    {
        var music = (SilentSoundSource)fixture.Engine.Sounds.Create("music");
        var pop = (SilentSoundSource)fixture.Engine.Sounds.Create("pop");
        // Never played, so it shows that the return starts only the sounds that the pause had
        // silenced.
        var click = (SilentSoundSource)fixture.Engine.Sounds.Create("click");
        music.Loop = true;
        music.Play();
        pop.Play();
        fixture.Host.RunFrame();

        fixture.Host.Input.EnteredBackground = true;
        fixture.Host.RunFrame();
        Assert.False(music.IsPlaying);
        Assert.False(pop.IsPlaying);
        fixture.Host.RunSeconds(5);
        Assert.False(music.IsPlaying);

        fixture.Host.Input.ReturnedToForeground = true;
        fixture.Host.RunFrame();
        Assert.True(music.IsPlaying);
        Assert.True(pop.IsPlaying);
        Assert.False(click.IsPlaying);
        // Still one: the return resumes the music and does not play it anew.
        Assert.Equal(1, music.PlayCount);

        // A sound stopped before the next pause is not brought back by the return after it.
        pop.Stop();
        fixture.Host.Input.EnteredBackground = true;
        fixture.Host.RunFrame();
        fixture.Host.Input.ReturnedToForeground = true;
        fixture.Host.RunFrame();
        Assert.True(music.IsPlaying);
        Assert.False(pop.IsPlaying);
    }

    [Fact]
    public void Under_a_panel_that_covers_the_game_only_that_panel_runs_and_the_rest_carries_on_after_it()
    {
        bool waited = false;
        fixture.Engine.Scheduler.Start(WaitOneSecond(() => waited = true));
        // Starts hidden, so the first 30 frames run uncovered and do not count for the panel
        // itself.
        var cover = fixture.Engine.Root.Add(new CountingNode { CoversGame = true, Shown = false });
        fixture.Host.RunFrames(30);
        int frames = listener.Frames;

        cover.Shown = true;
        bool posted = false;
        fixture.Engine.Dispatcher.Post(() => posted = true);
        double time = fixture.Engine.Time;
        fixture.Host.RunSeconds(5);
        Assert.True(fixture.Engine.IsCovered);
        Assert.Equal(time, fixture.Engine.Time);
        Assert.Equal(frames, listener.Frames);
        Assert.Equal(frames, node.Frames);
        // The panel gets each frame of the five seconds, and none from the time it was hidden.
        Assert.Equal(HeadlessHost.FramesFor(5), cover.Frames);
        Assert.False(waited);
        Assert.True(posted);

        cover.Shown = false;
        // With the 30 frames before the cover this makes 61, just past the one second of the wait.
        // The covered five seconds do not count towards it.
        fixture.Host.RunFrames(31);
        Assert.False(fixture.Engine.IsCovered);
        Assert.Equal(frames + 31, listener.Frames);
        Assert.True(waited);
    }

    /// <summary>
    /// Runs up to the yield when started and calls done only once the scheduler resumes it, after
    /// one second of the engine's time.
    /// </summary>
    private static IEnumerator WaitOneSecond(Action done)
    {
        yield return Wait.Seconds(1);
        done();
    }

    private sealed class CountingNode() : Node("Counting", 0, 0, 10, 10)
    {
        protected internal override bool OverridesFrameWork => true;

        public int Frames { get; private set; }

        protected internal override void OnFrame(float deltaTime) => Frames++;
    }

    private sealed class CountingListener : IFrameListener
    {
        public int Frames { get; private set; }

        public void OnFrame(float deltaTime) => Frames++;
    }
}

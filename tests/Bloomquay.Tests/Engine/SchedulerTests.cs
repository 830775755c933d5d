/*
 * Tests when the scheduler resumes iterator sequences: after seconds, on the next frame, on a
 * condition, at the end of a frame, or when another sequence is done. Steps and Named build small
 * sequences that write to one shared log as they advance, and the tests compare that log after
 * running a set number of frames. Start runs a sequence up to its first wait before it returns;
 * everything later happens inside frames run by the host. The remaining tests cover stopping by
 * owner, a step that throws, and callbacks posted from another thread.
 */
using System.Collections;
using Bloomquay.Engine.Scheduling;

namespace Bloomquay.Tests.Engine;

public sealed class SchedulerTests
{
    private readonly EngineFixture fixture = new();
    private readonly List<string> log = new();

    private Scheduler Scheduler => fixture.Engine.Scheduler;

    /// <summary>
    /// A frame is 1/60 second, so 0.25 seconds takes 15 frames and 0.3 takes 18. A wait of 0 still
    /// takes one frame. Checking at one frame less than the number as well catches a sequence that
    /// resumes too early.
    /// </summary>
    [Theory]
    [InlineData(0.25, 15)]
    [InlineData(0.3, 18)]
    [InlineData(1.0, 60)]
    [InlineData(0, 1)]
    public void Wait_seconds_resumes_on_the_first_frame_the_time_has_passed(double seconds, int frames)
    {
        fixture.Host.RunFrame();
        var sequence = Scheduler.Start(Steps(Wait.Seconds(seconds)));

        fixture.Host.RunFrames(frames - 1);
        Assert.Equal(["start"], log);
        fixture.Host.RunFrame();
        Assert.Equal(["start", "end"], log);
        Assert.True(sequence.IsDone);
    }

    [Fact]
    public void A_sequence_runs_at_once_up_to_its_first_wait_and_next_frame_waits_one_frame()
    {
        // A yielded null waits one frame just as Wait.NextFrame does, so each of the two frames
        // brings one entry.
        Scheduler.Start(Steps(null, Wait.NextFrame));
        Assert.Equal(["start"], log);
        fixture.Host.RunFrame();
        Assert.Equal(["start", "step"], log);
        fixture.Host.RunFrame();
        Assert.Equal(["start", "step", "end"], log);
    }

    [Fact]
    public void Wait_until_checks_once_a_frame_from_the_next_frame_on()
    {
        int checks = 0;
        bool open = false;
        Scheduler.Start(Steps(Wait.Until(() => { checks++; return open; })));
        Assert.Equal(0, checks);
        fixture.Host.RunFrames(3);
        Assert.Equal(3, checks);
        open = true;
        fixture.Host.RunFrame();
        Assert.Equal(["start", "end"], log);
        // The fourth check found the condition true and ended the wait, so this fifth frame must
        // not call it again.
        fixture.Host.RunFrame();
        Assert.Equal(4, checks);
    }

    [Fact]
    public void End_of_frame_runs_after_the_frame_work_of_the_same_frame()
    {
        var listener = new Recorder(log);
        fixture.Engine.AddFrameListener(listener);
        // This frame passes while the recorder has no action, so the sequence starts in the frame
        // that follows, from inside the frame work itself.
        fixture.Host.RunFrame();
        log.Clear();
        listener.OnFrameAction = () => Scheduler.Start(Steps(Wait.EndOfFrame));
        fixture.Host.RunFrame();
        Assert.Equal(["frame", "start", "end"], log);
    }

    /// <summary>
    /// Both a and b fall due on the same frame, and the order of starting decides between them; c
    /// is started last but is due earlier.
    /// </summary>
    [Fact]
    public void Sequences_resume_in_the_order_they_were_started()
    {
        Scheduler.Start(Named("a", Wait.Seconds(0.5)));
        Scheduler.Start(Named("b", Wait.Seconds(0.5)));
        Scheduler.Start(Named("c", Wait.Seconds(0.25)));
        fixture.Host.RunSeconds(1);
        Assert.Equal(["c", "a", "b"], log);
    }

    [Fact]
    public void A_stopped_sequence_never_runs_its_next_step_and_stopping_by_owner_spares_others()
    {
        var owner = new object();
        var first = Scheduler.Start(Named("mine", Wait.Seconds(0.1)), owner);
        Scheduler.Start(Named("mine too", Wait.Seconds(0.1)), owner);
        Scheduler.Start(Named("other", Wait.Seconds(0.1)));
        Scheduler.StopAll(owner);
        fixture.Host.RunSeconds(1);
        Assert.Equal(["other"], log);
        Assert.False(first.IsRunning);
        // The two owned sequences were stopped and the other has run to its end, so nothing is
        // left to count.
        Assert.Equal(0, Scheduler.RunningCount);
    }

    [Fact]
    public void Yielding_an_iterator_runs_it_to_its_end_and_yielding_a_sequence_waits_for_it()
    {
        // The inner sequence is already running when Outer starts. Outer spends 0.1 seconds on its
        // nested iterator, then waits for the rest of inner's 0.5, which gives the order in the
        // log.
        var inner = Scheduler.Start(Named("inner", Wait.Seconds(0.5)));
        Scheduler.Start(Outer(inner));
        fixture.Host.RunSeconds(2);
        Assert.Equal(["nested", "inner", "after inner"], log);

        IEnumerator Outer(Sequence waitFor)
        {
            yield return Named("nested", Wait.Seconds(0.1));
            yield return waitFor;
            log.Add("after inner");
        }
    }

    [Fact]
    public void A_failing_step_ends_only_its_own_sequence()
    {
        fixture.Host.ExpectFailure<InvalidOperationException>("broken step");
        Scheduler.Start(Failing());
        Scheduler.Start(Named("fine", Wait.Seconds(0.1)));
        fixture.Host.RunSeconds(1);
        Assert.Equal(["fine"], log);

        static IEnumerator Failing()
        {
            // Yielding first puts the throw in a later frame and not inside the Start call, so the
            // frame has to survive it and still resume the other sequence.
            yield return null;
            throw new InvalidOperationException("broken step");
        }
    }

    [Fact]
    public void Callbacks_posted_from_another_thread_run_on_the_next_frame_in_order()
    {
        var worker = new Thread(() =>
        {
            fixture.Engine.Dispatcher.Post(() => log.Add("one"));
            fixture.Engine.Dispatcher.Post(() => log.Add("two"));
        });
        worker.Start();
        // Joining makes sure both posts are in before the log is checked. It is still empty then,
        // which shows that Post does not run the callback on the calling thread.
        worker.Join();
        Assert.Empty(log);
        fixture.Host.RunFrame();
        Assert.Equal(["one", "two"], log);
    }

    /// <summary>
    /// Logs start, then step between two waits, then end after the last one, so one wait gives
    /// start and end, and two give start, step and end.
    /// </summary>
    private IEnumerator Steps(params object?[] waits)
    {
        log.Add("start");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            if (i < waits.Length - 1) log.Add("step");
        }
        log.Add("end");
    }

    /// <summary>
    /// Logs only after its wait, so the log shows the order of resuming and not of starting.
    /// </summary>
    private IEnumerator Named(string name, object wait)
    {
        yield return wait;
        log.Add(name);
    }

    /// <summary>
    /// Stays silent until it is given an action, then logs before running it on each frame.
    /// </summary>
    private sealed class Recorder(List<string> log) : Bloomquay.Engine.IFrameListener
    {
        public Action? OnFrameAction { get; set; }

        public void OnFrame(float deltaTime)
        {
            if (OnFrameAction is null) return;
            log.Add("frame");
            OnFrameAction();
        }
    }
}

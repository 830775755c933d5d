/*
 * Checks that Scheduler.Restart can run one ReusableRoutine again and again, whether it is under
 * way, ended or stopped. The nested Counting routine notes each step number it is given, so the
 * list of steps shows both when the scheduler advanced it and when it began again from 0. Restart
 * performs step 0 itself, and the frames run on the host bring the later steps.
 */
using Bloomquay.Engine.Scheduling;

namespace Bloomquay.Tests.Engine;

/// <summary>A routine restarted on the one sequence it keeps behaves as a new sequence would.</summary>
public sealed class ReusableRoutineTests
{
    private readonly EngineFixture fixture = new();
    private readonly Counting routine = new();

    private Scheduler Scheduler => fixture.Engine.Scheduler;

    [Fact]
    public void Runs_at_once_up_to_its_first_wait_then_a_step_a_frame_and_ends()
    {
        var sequence = Scheduler.Restart(routine);
        Assert.Equal([0], routine.Steps);

        // Two frames bring steps 1 and 2; the third must add nothing, since step 2 returned false.
        fixture.Host.RunFrames(3);

        Assert.Equal([0, 1, 2], routine.Steps);
        Assert.True(sequence.IsDone);
        Assert.Equal(0, Scheduler.RunningCount);
    }

    /// <summary>
    /// Were the first run still alive beside the second, the last frame would add a step 2 as well
    /// and the running count would be 2.
    /// </summary>
    [Fact]
    public void A_restart_while_running_starts_over_on_the_same_sequence_and_steps_once_a_frame()
    {
        var first = Scheduler.Restart(routine);
        fixture.Host.RunFrame();
        var second = Scheduler.Restart(routine);
        fixture.Host.RunFrame();

        Assert.Same(first, second);
        Assert.Equal([0, 1, 0, 1], routine.Steps);
        Assert.Equal(1, Scheduler.RunningCount);
    }

    /// <summary>
    /// The expected list is three runs in a row: 0, 1, 2 to the end, then 0 alone because StopAll
    /// comes before the next frame, then 0, 1, 2 again.
    /// </summary>
    [Fact]
    public void Restarts_after_it_ended_or_was_stopped_with_its_owner()
    {
        var owner = new object();
        Scheduler.Restart(routine, owner);
        fixture.Host.RunFrames(3);
        Scheduler.Restart(routine, owner);
        Scheduler.StopAll(owner);
        fixture.Host.RunFrame();
        Scheduler.Restart(routine, owner);
        fixture.Host.RunFrames(3);

        Assert.Equal([0, 1, 2, 0, 0, 1, 2], routine.Steps);
    }

    /// <summary>Three steps a frame apart, each noting its number.</summary>
    private sealed class Counting : ReusableRoutine
    {
        public List<int> Steps { get; } = new(64);

        protected override bool Step(int step, out object? wait)
        {
            Steps.Add(step);
            wait = Wait.NextFrame;
            return step < 2;
        }
    }
}

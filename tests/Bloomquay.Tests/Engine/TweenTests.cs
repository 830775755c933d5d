/*
 * Checks tweens by stepping a headless engine through game time and comparing node values with
 * figures worked out by hand. xUnit builds the class anew for each test, so every test has its own
 * engine, icon and tween runner. A test starts a tween, lets the fixture's host run frames or
 * seconds, and only then reads the node, because running frames is what moves a tween on.
 */
using System.Collections;
using System.Numerics;
using Bloomquay.Engine.Scene;
using Bloomquay.Engine.Tweens;

namespace Bloomquay.Tests.Engine;

public sealed class TweenTests
{
    private readonly EngineFixture fixture = new();
    private readonly Node icon;

    public TweenTests()
    {
        icon = fixture.Engine.Root.Add(new Node("Icon", 0, 0, 20, 20));
    }

    private TweenRunner Tweens => fixture.Engine.Tweens;

    [Fact]
    public void A_move_is_linear_in_game_time_ends_exactly_and_calls_back_once()
    {
        int done = 0;
        Tweens.MoveLocal(icon, new Vector2(300, 600), 1f).OnComplete(() => done++);

        // Sixty frames make one second of game time, so 30 frames cover half the way. The 40 that
        // follow overshoot the end by 10, which shows that the position stops at the target and
        // the callback does not repeat.
        fixture.Host.RunFrames(30);
        Assert.Equal(150, icon.Position.X, 2);
        Assert.Equal(300, icon.Position.Y, 2);
        Assert.Equal(0, done);
        fixture.Host.RunFrames(40);
        Assert.Equal(new Vector2(300, 600), icon.Position);
        Assert.Equal(1, done);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void World_moves_place_the_pivot_inside_a_moved_parent()
    {
        var parent = fixture.Engine.Root.Add(new Node("Parent", 100, 200, 300, 300));
        var child = parent.Add(new Node("Child", 0, 0, 40, 40));
        Tweens.Move(child, new Vector2(50, 50), 0.5f);
        fixture.Host.RunSeconds(0.5);
        Assert.Equal(new Vector2(50, 50), child.WorldPosition);
        // WorldPosition is the pivot, here the middle of the 40 by 40 child, and Position its
        // corner within the parent: 50 - 100 - 20 = -70 and 50 - 200 - 20 = -170.
        Assert.Equal(new Vector2(-70, -170), child.Position);

        Tweens.MoveY(child, 400, 0.5f);
        fixture.Host.RunSeconds(0.25);
        // Halfway from 50 to 400 is 225, and X keeps its value.
        Assert.Equal(new Vector2(50, 225), child.WorldPosition);
    }

    [Fact]
    public void A_smooth_path_passes_every_waypoint_at_constant_speed()
    {
        // MoveAlong gets no starting point below, so the icon is first put where the path of the
        // direct check begins.
        icon.WorldPosition = new Vector2(0, 0);
        var path = new CatmullRomPath([new Vector2(0, 0), new Vector2(100, 0), new Vector2(100, 100)], subdivisions: 20);
        Assert.Equal(new Vector2(100, 100), path.PointAt(1));
        var half = path.PointAt(0.5f);
        Assert.InRange(Vector2.Distance(half, new Vector2(100, 0)), 0, 10);
        float first = Vector2.Distance(path.PointAt(0), path.PointAt(0.1f));
        float later = Vector2.Distance(path.PointAt(0.6f), path.PointAt(0.7f));
        Assert.Equal(first, later, 1);

        Tweens.MoveAlong(icon, [new Vector2(100, 0), new Vector2(100, 100)], 0.6f, subdivisions: 20);
        fixture.Host.RunSeconds(0.6);
        Assert.Equal(new Vector2(100, 100), icon.WorldPosition);
    }

    [Fact]
    public void Fade_kill_and_snapping()
    {
        Tweens.Fade(icon, 0, 1f);
        var move = Tweens.MoveLocal(icon, new Vector2(10, 0), 1f).SetSnapping(true);
        // 21 frames are 0.35 s: alpha falls to 0.65, and X would be 3.5 but snaps to the whole
        // number 4.
        fixture.Host.RunFrames(21);
        Assert.Equal(0.65f, icon.Alpha, 2);
        Assert.Equal(4f, icon.Position.X);

        int done = 0;
        move.OnComplete(() => done++);
        Tweens.KillAll(icon);
        fixture.Host.RunSeconds(1);
        Assert.Equal(0.65f, icon.Alpha, 2);
        Assert.Equal(0, done);
        Assert.True(move.IsDone);
    }

    [Fact]
    public void Kill_with_completion_jumps_to_the_end_and_a_sequence_can_wait_for_a_tween()
    {
        var steps = new List<string>();
        var tween = Tweens.Resize(icon, new Vector2(100, 50), 2f);
        fixture.Engine.Scheduler.Start(WaitFor(tween));
        fixture.Host.RunSeconds(0.5);
        Assert.Empty(steps);
        tween.Kill(complete: true);
        Assert.Equal(new Vector2(100, 50), icon.Size);
        // Kill sets the final size at once, but the waiting sequence goes on only when the
        // scheduler next runs, hence one more frame.
        fixture.Host.RunFrame();
        Assert.Equal(["after"], steps);

        IEnumerator WaitFor(Tween t)
        {
            yield return t;
            steps.Add("after");
        }
    }
}

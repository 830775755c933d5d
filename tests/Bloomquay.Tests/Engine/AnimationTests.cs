/*
 * Checks curves, and the Animator that plays named clips on a scene node. The animator tests add a
 * node to an EngineFixture's root, define clips, set a trigger and let the headless host run some
 * seconds of frames. They then read the node's scale, alpha or position. The rule behind most of
 * them is that a clip works from the node's rest pose and gives it back, except for a held clip,
 * which keeps its last frame until the next trigger.
 */
using System.Numerics;
using Bloomquay.Engine.Animation;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Tests.Engine;

public sealed class AnimationTests
{
    [Theory]
    [InlineData(-1f, 10f)]
    [InlineData(0f, 10f)]
    [InlineData(0.5f, 15f)]
    [InlineData(1f, 20f)]
    [InlineData(1.5f, 20f)]
    public void A_curve_without_tangents_is_straight_between_keys_and_constant_beyond(float time, float value) =>
        Assert.Equal(value, Curve.Linear(0, 10, 1, 20).Evaluate(time), 4);

    [Fact]
    public void A_curve_with_tangents_is_smooth_and_keys_come_sorted()
    {
        // The keys are given in reverse, so Keys[0] at time 0 shows that the curve sorts them.
        var curve = new Curve(new Keyframe(1, 1, 0, 0), new Keyframe(0, 0, 0, 0));
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 4);
        // With flat tangents the curve follows 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 =
        // 0.156, where a straight line would give 0.25.
        Assert.Equal(0.156f, curve.Evaluate(0.25f), 3);
        Assert.Equal(0f, curve.Keys[0].Time);
    }

    [Fact]
    public void A_trigger_plays_its_clip_then_restores_the_pose_and_reset_stops_it()
    {
        var fixture = new EngineFixture();
        // The rest scale is 0.8 and not 1, so an animator that restores a fixed scale of 1 would
        // be caught.
        var pot = fixture.Engine.Root.Add(new Node("Pot", 10, 10, 100, 100) { Scale = new Vector2(0.8f, 0.8f) });
        var animator = new Animator(pot).Define("Click", AnimationClip.Pulse(1.5f, 0.5f));

        animator.SetTrigger("Click");
        fixture.Host.RunSeconds(0.2);
        // 1.2 is the rest scale 0.8 times the pulse's 1.5: a pulse multiplies the node's own
        // scale.
        Assert.Equal(1.2f, pot.Scale.X, 2);
        Assert.Equal("Click", animator.Playing);
        // 0.2 and 0.4 seconds together pass the clip's length of 0.5, so it has ended.
        fixture.Host.RunSeconds(0.4);
        Assert.Equal(new Vector2(0.8f, 0.8f), pot.Scale);
        Assert.Null(animator.Playing);

        animator.SetTrigger("Click");
        fixture.Host.RunSeconds(0.1);
        // Stops the clip 0.1 seconds in, so the pose comes back without the clip reaching its end.
        animator.ResetState();
        Assert.Equal(new Vector2(0.8f, 0.8f), pot.Scale);

        // An unknown trigger is passed over without an exception, and a disabled animator starts
        // nothing; Playing stays null after both.
        animator.SetTrigger("Unknown");
        animator.Enabled = false;
        animator.SetTrigger("Click");
        Assert.Null(animator.Playing);
    }

    [Fact]
    public void A_held_clip_keeps_its_last_frame_and_the_next_trigger_starts_from_the_rest_pose()
    {
        var fixture = new EngineFixture();
        var label = fixture.Engine.Root.Add(new TextNode("Amount", 0, 100, 100, 30, "+5"));
        var animator = new Animator(label).Define("OxygenProduct", AnimationClip.RiseAndFade(40, 1));

        animator.SetTrigger("OxygenProduct");
        fixture.Host.RunSeconds(1.5);
        Assert.Equal(0f, label.Alpha);
        // The rise of 40 is taken from 100, as y grows downwards. Half a second after the clip's
        // end the label is still there.
        Assert.Equal(60f, label.Position.Y, 3);

        animator.SetTrigger("OxygenProduct");
        // No frame has run since the trigger, so SetTrigger itself puts the node at the clip's
        // start. Starting from the held pose instead would lift the label by another 40 each time.
        Assert.Equal(1f, label.Alpha);
        Assert.Equal(100f, label.Position.Y);
    }

    [Fact]
    public void With_less_motion_wanted_a_clip_only_fades_and_its_node_keeps_its_place_and_size()
    {
        var fixture = new EngineFixture();
        fixture.Engine.UsePreferences(new CalmScreen(), new CalmScreen());
        var label = fixture.Engine.Root.Add(new TextNode("Amount", 0, 100, 100, 30, "+5"));
        var animator = new Animator(label)
            .Define("OxygenProduct", AnimationClip.RiseAndFade(40, 1))
            .Define("Click", AnimationClip.Pulse(2, 0.5f));

        animator.SetTrigger("Click");
        fixture.Host.RunSeconds(0.2);
        // 0.2 seconds into a pulse the scale would normally have grown; with reduced motion it
        // stays at one.
        Assert.Equal(Vector2.One, label.Scale);
        animator.SetTrigger("OxygenProduct");
        fixture.Host.RunSeconds(0.9);
        // The fade still runs: at 0.9 of 1 second the label is nearly gone, but not quite.
        Assert.InRange(label.Alpha, 0.01f, 0.5f);
        Assert.Equal(100f, label.Position.Y);
    }

    [Fact]
    public void An_ambient_clip_keeps_still_while_the_screen_holds_ambient_motion_and_other_clips_play_on()
    {
        var fixture = new EngineFixture();
        var flower = fixture.Engine.Root.Add(new Node("Flower", 10, 10, 100, 100));
        var animator = new Animator(flower)
            .Define("Product", AnimationClip.Pulse(1.5f, 0.5f, ambient: true))
            .Define("Click", AnimationClip.Pulse(1.5f, 0.5f));

        animator.SetTrigger("Product");
        fixture.Host.RunSeconds(0.1);
        Assert.True(flower.Scale.X > 1.1f);
        fixture.Engine.AmbientMotion = false;
        // The change takes effect with the next frame, which stops the clip and restores the
        // scale.
        fixture.Host.RunFrame();
        Assert.Equal((Vector2.One, (string?)null), (flower.Scale, animator.Playing));

        // A trigger for an ambient clip starts nothing while ambient motion is off.
        animator.SetTrigger("Product");
        fixture.Host.RunSeconds(0.1);
        Assert.Equal((Vector2.One, (string?)null), (flower.Scale, animator.Playing));

        animator.SetTrigger("Click");
        fixture.Host.RunSeconds(0.1);
        Assert.Equal("Click", animator.Playing);
        Assert.True(flower.Scale.X > 1.1f);

        fixture.Engine.AmbientMotion = true;
        // Click is only 0.1 of its 0.5 seconds in, so this trigger also takes over from a clip
        // that is still playing.
        animator.SetTrigger("Product");
        Assert.Equal("Product", animator.Playing);
    }

    [Fact]
    public void Animators_of_hidden_nodes_do_not_run()
    {
        var fixture = new EngineFixture();
        var node = fixture.Engine.Root.Add(new Node("Hidden", 0, 0, 10, 10));
        var animator = new Animator(node).Define("Click", AnimationClip.Pulse(2, 0.5f));
        animator.SetTrigger("Click");
        node.Shown = false;
        // Twice the clip's length passes, yet the clip is still playing: its time stands still
        // while the node is hidden.
        fixture.Host.RunSeconds(1);
        Assert.Equal("Click", animator.Playing);
    }

    /// <summary>
    /// One object for both parameters of UsePreferences, asking for less motion and larger text.
    /// </summary>
    private sealed class CalmScreen : IMotionPreference, Bloomquay.Engine.Drawing.ITextSizePreference
    {
        public bool ReduceMotion => true;

        public bool LargerText => true;
    }
}

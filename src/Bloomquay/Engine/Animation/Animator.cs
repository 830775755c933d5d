using System.Numerics;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Engine.Animation;

/// <summary>
/// Plays named triggers on a node as procedural animations. Firing a trigger starts its clip from
/// the beginning, relative to the pose the node had when the animation started; when the clip
/// ends the node returns to that pose (a clip that holds its last frame keeps it until the next
/// trigger or <see cref="ResetState"/>, which start again from the rest pose). Like every node
/// behaviour it runs only while its node is shown, and a disabled animator ignores triggers. An
/// ambient clip (<see cref="AnimationClip.Ambient"/>) does not start while the screen holds ambient
/// motion still, and one playing stops there and then, the node back in its rest pose.
/// While the player asks for less motion a clip only fades: its node keeps its rest size and place.
/// </summary>
public sealed class Animator : NodeBehaviour
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private AnimationClip? clip;
    private float elapsed;
    private Vector2 restPosition;
    private Vector2 restScale;
    private float restAlpha;
    private bool posed;

    public Animator(Node node)
        : base(node)
    {
        Resting = true;
    }

    /// <summary>The trigger whose clip is playing, or null.</summary>
    public string? Playing { get; private set; }

    public Animator Define(string trigger, AnimationClip animation)
    {
        clips[trigger] = animation;
        return this;
    }

    public bool Knows(string trigger) => clips.ContainsKey(trigger);

    /// <summary>Starts the trigger's clip; unknown triggers and a disabled animator do nothing.</summary>
    public void SetTrigger(string trigger)
    {
        if (!Enabled || !clips.TryGetValue(trigger, out var next) || (next.Ambient && !Node.AmbientMotionPlays)) return;
        if (!posed)
        {
            posed = true;
            restPosition = Node.Position;
            restScale = Node.Scale;
            restAlpha = Node.Alpha;
        }
        clip = next;
        Node.InAmbientMotion = next.Ambient;
        Resting = false;
        Playing = trigger;
        elapsed = 0;
        Apply();
    }

    /// <summary>Moves the node, and the pose a playing clip is relative to, by <paramref name="offset"/>.</summary>
    public void MoveRestPosition(Vector2 offset)
    {
        if (posed) restPosition += offset;
        Node.Position += offset;
    }

    /// <summary>Stops any clip and puts the node back in its rest pose.</summary>
    public void ResetState()
    {
        if (posed) RestorePose();
        Stop();
    }

    protected internal override void OnFrame(float deltaTime)
    {
        if (clip is null) return;
        if (clip.Ambient && !Node.AmbientMotionPlays)
        {
            ResetState();
            return;
        }
        elapsed += deltaTime;
        if (elapsed < clip.Duration)
        {
            Apply();
            return;
        }
        elapsed = clip.Duration;
        if (clip.HoldLastFrame) Apply();
        else RestorePose();
        Stop();
    }

    private void Stop()
    {
        clip = null;
        Node.InAmbientMotion = false;
        Resting = true;
        Playing = null;
    }

    private void Apply()
    {
        var current = clip!;
        float t = elapsed;
        Node.Alpha = restAlpha * (current.Alpha?.Evaluate(t) ?? 1);
        if (Node.MotionReduced)
        {
            Node.Scale = restScale;
            Node.Position = restPosition;
            return;
        }
        Node.Scale = new Vector2(
            restScale.X * (current.ScaleX?.Evaluate(t) ?? 1),
            restScale.Y * (current.ScaleY?.Evaluate(t) ?? 1));
        Node.Position = restPosition + new Vector2(current.OffsetX?.Evaluate(t) ?? 0, current.OffsetY?.Evaluate(t) ?? 0);
    }

    private void RestorePose()
    {
        posed = false;
        Node.Position = restPosition;
        Node.Scale = restScale;
        Node.Alpha = restAlpha;
    }
}

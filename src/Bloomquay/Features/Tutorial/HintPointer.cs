using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Features.Tutorial;

/// <summary>
/// A ring that pulses around what a hint points at (and holds still while less motion is wanted), stretched to an oval round a tall or wide target. It is hollow and takes no taps, so the
/// player sees and presses the target through it.
/// </summary>
public sealed class HintPointer : Node
{
    public const string RingPicture = "hint_ring";

    /// <summary>How far the ring stands off the target's edge, in canvas units.</summary>
    public const float Margin = 12;

    private const float PulseSeconds = 0.9f;
    private const float PulseScale = 0.08f;

    private readonly ImageNode ring;
    private float elapsed;

    public HintPointer(string name)
        : base(name)
    {
        ring = Add(new ImageNode("Ring", 0, 0, 0, 0, RingPicture) { BlocksPointer = false, Ambient = true });
        Shown = false;
    }

    /// <summary>Puts the ring round a rectangle of the canvas.</summary>
    public void Surround(Rect target)
    {
        Size = new Vector2(target.Width + Margin * 2, target.Height + Margin * 2);
        WorldPosition = new Vector2(target.X + target.Width / 2, target.Y + target.Height / 2);
        ring.Size = Size;
    }

    protected internal override bool OverridesFrameWork => true;

    protected internal override void OnFrame(float deltaTime)
    {
        base.OnFrame(deltaTime);
        if (!AmbientMotionPlays)
        {
            ring.Scale = Vector2.One;
            return;
        }
        elapsed = (elapsed + deltaTime) % PulseSeconds;
        float swell = MotionReduced ? 1 : 1 + PulseScale * MathF.Sin(elapsed / PulseSeconds * MathF.Tau);
        ring.Scale = new Vector2(swell, swell);
    }
}

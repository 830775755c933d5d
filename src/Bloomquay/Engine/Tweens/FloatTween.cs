using Bloomquay.Engine.Failures;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Engine.Tweens;

/// <summary>Moves one number from a start to an end value and hands each value to a setter.</summary>
internal sealed class FloatTween : Tween
{
    private readonly float from;
    private readonly float to;
    private readonly Action<float> set;

    public FloatTween(Node? target, float from, float to, float seconds, Action<float> set, FailureChannel failures)
        : base(target, seconds, failures)
    {
        this.from = from;
        this.to = to;
        this.set = set;
    }

    protected override void Apply(float t)
    {
        float value = from + (to - from) * t;
        set(Snapping ? MathF.Round(value) : value);
    }
}

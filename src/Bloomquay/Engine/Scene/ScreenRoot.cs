using Bloomquay.Engine.Animation;
using Bloomquay.Engine.Failures;

namespace Bloomquay.Engine.Scene;

/// <summary>The root of an engine's screen: the nodes under it report their failures to its engine and read its motion preference.</summary>
internal sealed class ScreenRoot : Node
{
    public ScreenRoot(float width, float height, FailureChannel failures)
        : base("", 0, 0, width, height)
    {
        Failures = failures;
    }

    public FailureChannel Failures { get; }

    public bool AmbientMotion { get; set; } = true;

    public IMotionPreference Motion { get; set; } = FullMotion.Instance;
}

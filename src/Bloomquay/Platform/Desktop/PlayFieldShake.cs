using System.Collections;
using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Scheduling;

namespace Bloomquay.Platform.Desktop;

/// <summary>
/// The desktop's vibration: a short shake of the play field (the "Floors" node), which then
/// returns to exactly where it was.
/// </summary>
public sealed class PlayFieldShake : IVibration
{
    public const string PlayFieldName = "Floors";
    private static readonly float[] Offsets = [3f, -3f, 2f, -2f, 1f, 0f];

    private readonly EngineLoop engine;
    private Sequence? shaking;
    private bool started;

    public PlayFieldShake(EngineLoop engine) => this.engine = engine;

    public void Initialize() => started = true;

    public void VibratePop()
    {
        if (!started || shaking is { IsRunning: true }) return;
        if (engine.Root.Find(PlayFieldName) is not { } field) return;
        shaking = engine.Scheduler.Start(Shake(field), this);
    }

    private static IEnumerator Shake(Engine.Scene.Node field)
    {
        var rest = field.Position;
        foreach (float offset in Offsets)
        {
            field.Position = rest + new Vector2(offset, 0);
            yield return null;
        }
        field.Position = rest;
    }
}

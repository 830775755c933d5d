using Bloomquay.Engine.Input;

namespace Bloomquay.Engine.Failures;

/// <summary>
/// A developer's way to see the error channel answer: the key fails the frame it is pressed in,
/// as a fault of game code would. Only developer runs add it.
/// </summary>
public sealed class FailureDrill : IFrameListener
{
    public const Key DrillKey = Key.F9;
    public const string Message = "a failure asked for with F9 (developer mode)";

    private readonly EngineLoop engine;

    public FailureDrill(EngineLoop engine) => this.engine = engine;

    public void OnFrame(float deltaTime)
    {
        if (engine.Input.WasKeyPressed(DrillKey)) throw new InvalidOperationException(Message);
    }
}

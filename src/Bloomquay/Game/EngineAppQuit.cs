using Bloomquay.Engine;
using Bloomquay.Platform;

namespace Bloomquay.Game;

/// <summary>Quitting the app: the engine ends the run at the next frame, as the window's close button does.</summary>
public sealed class EngineAppQuit : IAppQuit
{
    private readonly EngineLoop engine;

    public EngineAppQuit(EngineLoop engine) => this.engine = engine;

    public void Quit() => engine.RequestQuit();
}

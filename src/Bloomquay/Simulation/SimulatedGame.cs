using Bloomquay.Engine;
using Bloomquay.Engine.Input;
using Bloomquay.Engine.Media;
using Bloomquay.Game;
using Bloomquay.Platform;
using Bloomquay.Platform.Desktop;
using Bloomquay.State;

namespace Bloomquay.Simulation;

/// <summary>
/// One start of the real game on a <see cref="SimulatedDevice"/>, built by its composition root on
/// the desktop's services, with no window. Frames are a quarter second long, the game's own
/// production step, so hours of play pass in seconds. Disposing it quits as the player closing
/// the game does: the game saves.
/// </summary>
public sealed class SimulatedGame : IDisposable
{
    public const double FrameSeconds = 0.25;

    private readonly InputFrame input = new();

    internal SimulatedGame(SimulatedDevice device, int seed)
    {
        Device = device;
        Engine = new EngineLoop(device.Pictures, new SilentSoundLibrary(), seed, device.Report);
        var server = device.ParameterServer;
        var settings = new DeploymentSettings
        {
            ServerBaseAddress = server is null ? null : ParameterFolder.Address,
            // The player closes an advert as soon as it has paid, so a short one loses no play time.
            AdLoadDelaySeconds = FrameSeconds,
            AdCountdownSeconds = FrameSeconds,
            AdFillRate = device.AdFillRate,
        };
        var platform = DesktopPlatform.Create(Engine, new DataDirectory(device.DataDirectory), settings, device.Clock,
            offline: server is null, logger: device.Errors, http: server, reachability: server);
        Root = GameRoot.Start(Engine, platform);
    }

    public SimulatedDevice Device { get; }

    public EngineLoop Engine { get; }

    public GameRoot Root { get; }

    public GameData Record => GameDataHolder.GameDataRef();

    public void RunFrame()
    {
        Device.FramePassed(FrameSeconds);
        Engine.Frame(FrameSeconds, input);
        input.EndFrame();
    }

    /// <summary>Runs frames until the record is loaded; false when it is not within a minute.</summary>
    public bool RunUntilLoaded()
    {
        for (var frame = 0; frame < 60 / FrameSeconds && !GameDataHolder.IsDataLoaded(); frame++) RunFrame();
        return GameDataHolder.IsDataLoaded();
    }

    public void Dispose()
    {
        if (!Engine.HasQuit)
        {
            input.QuitRequested = true;
            RunFrame();
        }
        GameStatics.Reset();
    }
}

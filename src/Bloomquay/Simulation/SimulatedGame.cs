using Bloomquay.Engine;
using Bloomquay.Engine.Failures;
using Bloomquay.Engine.Input;
using Bloomquay.Engine.Media;
using Bloomquay.Game;
using Bloomquay.Platform;
using Bloomquay.Platform.Desktop;
using Bloomquay.State;

namespace Bloomquay.Simulation;

/// <summary>
/// The real game, built by its composition root on the desktop's services in a data directory of
/// its own, with no window and a simulated clock. Frames are a quarter second long, the game's
/// own production step, so hours of play pass in seconds. With a parameter folder the game finds
/// those files on its remote server; without one it is offline and plays the shipped files.
/// </summary>
public sealed class SimulatedGame : IDisposable
{
    public const double FrameSeconds = 0.25;

    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0);

    private readonly InputFrame input = new();
    private readonly List<EngineFailure> failures = new();
    private readonly string dataDirectory;

    public SimulatedGame(string? parameterFolder, IPictureAtlas? pictures = null)
    {
        dataDirectory = Directory.CreateTempSubdirectory("bloomquay-simulation-").FullName;
        Clock = new SimulatedClock(Start);
        Engine = new EngineLoop(pictures ?? new PictureAtlas(), new SilentSoundLibrary(), 1, failures.Add);
        var settings = new DeploymentSettings
        {
            ServerBaseAddress = parameterFolder is null ? null : ParameterFolder.Address,
            // The player closes an advert as soon as it has paid, so a short one loses no play time.
            AdLoadDelaySeconds = FrameSeconds,
            AdCountdownSeconds = FrameSeconds,
        };
        var server = parameterFolder is null ? null : new ParameterFolder(parameterFolder);
        var platform = DesktopPlatform.Create(Engine, new DataDirectory(dataDirectory), settings, Clock,
            offline: server is null, logger: Errors, http: server, reachability: server);
        Root = GameRoot.Start(Engine, platform);
    }

    public SimulatedClock Clock { get; }

    public EngineLoop Engine { get; }

    public GameRoot Root { get; }

    /// <summary>What the game wrote to its error log: parameters it refused, among others.</summary>
    public ErrorLog Errors { get; } = new();

    /// <summary>Failures of game code inside a frame; a sound run has none.</summary>
    public IReadOnlyList<EngineFailure> Failures => failures;

    /// <summary>Game seconds since the program started.</summary>
    public double Seconds => Engine.Time;

    public GameData Record => GameDataHolder.GameDataRef();

    public void RunFrame()
    {
        Clock.Advance(FrameSeconds);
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
        try
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open stays behind in the temporary folder; the run itself is done.
        }
    }
}

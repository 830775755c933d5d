using Bloomquay.Engine.Failures;
using Bloomquay.Engine.Media;
using Bloomquay.Platform;

namespace Bloomquay.Simulation;

/// <summary>
/// The phone the simulated player plays on: its clock, the game's data directory and the parameter
/// server, which outlive each start of the game. The game is started with <see cref="Open"/>
/// and closed by disposing it; time away passes with <see cref="Away"/>, no frames running.
/// </summary>
public sealed class SimulatedDevice : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0);

    private readonly List<EngineFailure> failures = new();
    private readonly bool keepData;
    private readonly Random seeds;

    /// <param name="dataDirectory">Where the game keeps its data, kept afterwards; none: a temporary folder.</param>
    public SimulatedDevice(string? parameterFolder, IPictureAtlas? pictures = null, int seed = 1, double adFillRate = 1, string? dataDirectory = null)
    {
        keepData = dataDirectory is not null;
        DataDirectory = dataDirectory ?? System.IO.Directory.CreateTempSubdirectory("bloomquay-simulation-").FullName;
        ParameterServer = parameterFolder is null ? null : new ParameterFolder(parameterFolder);
        Pictures = pictures ?? new PictureAtlas();
        AdFillRate = adFillRate;
        seeds = new Random(seed);
    }

    public SimulatedClock Clock { get; } = new(Start);

    public string DataDirectory { get; }

    /// <summary>Serves the parameter folder as the remote server; none: the game is offline and plays the shipped files.</summary>
    public ParameterFolder? ParameterServer { get; }

    public IPictureAtlas Pictures { get; }

    public double AdFillRate { get; }

    /// <summary>What the game wrote to its error log over every start: parameters it refused, among others.</summary>
    public ErrorLog Errors { get; } = new();

    /// <summary>Failures of game code inside a frame, over every start; a sound run has none.</summary>
    public IReadOnlyList<EngineFailure> Failures => failures;

    /// <summary>Seconds on the clock since the first start, time away included.</summary>
    public double Seconds { get; private set; }

    /// <summary>Seconds the game was open.</summary>
    public double PlayedSeconds { get; private set; }

    /// <summary>Starts the game as the player does; it closes, saving, when disposed.</summary>
    public SimulatedGame Open() => new(this, seeds.Next());

    /// <summary>Time passes with the game closed: the clocks move and nothing runs.</summary>
    public void Away(double seconds)
    {
        Clock.Advance(seconds);
        Seconds += seconds;
    }

    internal void FramePassed(double seconds)
    {
        Clock.Advance(seconds);
        Seconds += seconds;
        PlayedSeconds += seconds;
    }

    internal void Report(EngineFailure failure) => failures.Add(failure);

    public void Dispose()
    {
        if (keepData) return;
        try
        {
            System.IO.Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open stays behind in the temporary folder; the run itself is done.
        }
    }
}

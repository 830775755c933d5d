using Bloomquay.Engine;
using Bloomquay.Engine.Failures;
using Bloomquay.Engine.Media;
using Bloomquay.Game;
using Bloomquay.Platform;
using Bloomquay.Platform.Desktop;
using Bloomquay.Platform.Reports;
using Microsoft.Extensions.Logging.Abstractions;

namespace Bloomquay.Tests.Game.Reports;

/// <summary>
/// A session of the whole game as the program makes one: the capture is begun on the engine
/// before the game is built on it, and the engine's failures go to the capture (and a list).
/// </summary>
internal sealed class CapturedSession : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 23, 10, 0, 0);
    public const double Uptime = 86_400.25;

    /// <param name="minutesLater">How long after <see cref="Start"/> the session begins.</param>
    public CapturedSession(string dataDirectory, int seed, bool developer, string? recordTo = null, Action<EngineLoop>? prepare = null, int minutesLater = 0)
    {
        Data = new DataDirectory(dataDirectory);
        Clock = new SimulatedClock(Start.AddMinutes(minutesLater), Uptime + minutesLater * 60);
        var engine = new EngineLoop(new PictureAtlas(), new SilentSoundLibrary(), seed, failure =>
        {
            Failures.Add(failure);
            Capture!.Failed(failure);
        });
        Capture = new SessionCapture(engine, Clock, Uptime + minutesLater * 60, seed, developer, toldOfReport: false, Data,
            SessionFacts.Headless("test"), () => ["a log line"], NullLogger.Instance, recordTo);
        prepare?.Invoke(engine);
        GameRoot.Start(engine, DesktopPlatform.Create(engine, Data, new DeploymentSettings { DeveloperMode = developer }, Clock, offline: true));
        Host = new WindowLikeHost(engine, Clock, seed);
    }

    public DataDirectory Data { get; }

    public SimulatedClock Clock { get; }

    public SessionCapture Capture { get; }

    public WindowLikeHost Host { get; }

    public List<EngineFailure> Failures { get; } = new();

    public void Dispose() => Capture.Dispose();
}

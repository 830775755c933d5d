using Bloomquay.Engine;
using Bloomquay.Game;
using Bloomquay.Platform;
using Bloomquay.Platform.Desktop;
using Bloomquay.Platform.Purchases;
using Bloomquay.Platform.Reports;
using Bloomquay.State;
using Microsoft.Extensions.Logging.Abstractions;

namespace Bloomquay.Benchmarks;

/// <summary>
/// The real game on the headless host with the desktop services, offline, in a data directory of
/// its own, its session captured as the program captures every session (input recorder and ring)
/// unless told otherwise.
/// </summary>
internal sealed class BenchGame : IDisposable
{
    public BenchGame(bool captured = true)
    {
        Directory = System.IO.Directory.CreateTempSubdirectory("bloomquay-bench-").FullName;
        Clock = new SimulatedClock(new DateTime(2026, 12, 23, 10, 0, 0), Uptime);
        Host = new HeadlessHost(Clock, engine =>
        {
            var data = new DataDirectory(Directory);
            if (captured)
            {
                Capture = new SessionCapture(engine, Clock, Uptime, RandomSeed, developer: false, toldOfReport: false, data,
                    SessionFacts.Headless("benchmark"), () => [], NullLogger.Instance);
            }
            GameRoot.Start(engine, DesktopPlatform.Create(engine, data, new DeploymentSettings(), Clock, new NoStore(), offline: true));
        }, RandomSeed);
    }

    private const double Uptime = 3600;
    private const int RandomSeed = 1;

    public string Directory { get; }

    public SessionCapture? Capture { get; private set; }

    public SimulatedClock Clock { get; }

    public HeadlessHost Host { get; }

    /// <summary>Runs frames until the record is marked loaded; returns the frames it took.</summary>
    public int RunUntilLoaded()
    {
        int frames = 0;
        while (!GameDataHolder.IsDataLoaded() && frames < 600)
        {
            Host.RunFrame();
            frames++;
        }
        return frames;
    }

    public void Dispose()
    {
        Capture?.Dispose();
        System.IO.Directory.Delete(Directory, recursive: true);
    }

    /// <summary>A store that never opens: the benchmarks buy nothing.</summary>
    private sealed class NoStore : IPurchaseService
    {
        public void Initialize(IStoreListener listener, IReadOnlyList<string> consumableProductIds)
        {
        }
    }
}

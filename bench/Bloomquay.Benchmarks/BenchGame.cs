using Bloomquay.Engine;
using Bloomquay.Game;
using Bloomquay.Platform;
using Bloomquay.Platform.Desktop;
using Bloomquay.Platform.Purchases;
using Bloomquay.State;

namespace Bloomquay.Benchmarks;

/// <summary>The real game on the headless host with the desktop services, offline, in a data directory of its own.</summary>
internal sealed class BenchGame : IDisposable
{
    public BenchGame()
    {
        Directory = System.IO.Directory.CreateTempSubdirectory("bloomquay-bench-").FullName;
        Clock = new SimulatedClock(new DateTime(2026, 12, 23, 10, 0, 0));
        Host = new HeadlessHost(Clock, engine => GameRoot.Start(engine,
            DesktopPlatform.Create(engine, new DataDirectory(Directory), new DeploymentSettings(), Clock, new NoStore(), offline: true)));
    }

    public string Directory { get; }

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

    public void Dispose() => System.IO.Directory.Delete(Directory, recursive: true);

    /// <summary>A store that never opens: the benchmarks buy nothing.</summary>
    private sealed class NoStore : IPurchaseService
    {
        public void Initialize(IStoreListener listener, IReadOnlyList<string> consumableProductIds)
        {
        }
    }
}

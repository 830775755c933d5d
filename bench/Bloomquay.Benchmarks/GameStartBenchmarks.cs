using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Bloomquay.Benchmarks;

/// <summary>
/// From nothing to the record marked loaded: the composition root builds the services, the scene
/// and the controllers, then the frames of the splash and the loader's waits run on the simulated
/// clock (0.85 s of game time). The baseline builds only the headless host with an empty screen.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 15)]
public class GameStartBenchmarks
{
    [Benchmark(Baseline = true)]
    public long EmptyHost()
    {
        var host = new Bloomquay.Engine.HeadlessHost(new Bloomquay.Platform.SimulatedClock(DateTime.Now), _ => { });
        host.RunFrames(51);
        return host.Engine.FrameCount;
    }

    [Benchmark]
    public int StartToDataLoaded()
    {
        using var game = new BenchGame();
        return game.RunUntilLoaded();
    }
}

using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Bloomquay.Benchmarks;

/// <summary>
/// One hour of game time (216,000 frames) on the headless host with the engine-frame play field,
/// as --headless --seconds 3600 runs it; the baseline is one hour of an empty screen.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class HeadlessHourBenchmarks
{
    private EngineFrameScene emptyScreen = null!;
    private EngineFrameScene playField = null!;

    [IterationSetup]
    public void Setup()
    {
        emptyScreen = new EngineFrameScene(withPlayField: false);
        playField = new EngineFrameScene(withPlayField: true);
    }

    [Benchmark(Baseline = true)]
    public long EmptyScreenHour() => RunHour(emptyScreen);

    [Benchmark]
    public long PlayFieldHour() => RunHour(playField);

    private static long RunHour(EngineFrameScene scene)
    {
        scene.Host.RunSeconds(3600);
        return scene.Engine.FrameCount;
    }
}

using BenchmarkDotNet.Attributes;
using Bloomquay.Engine;

namespace Bloomquay.Benchmarks;

/// <summary>
/// One frame of the real game, loaded and running: the periodic update, the dialog queue, the
/// heads-up display and everything the scene holds, then the draw list. Baseline: an empty screen.
/// </summary>
[MemoryDiagnoser]
public class GameFrameBenchmarks
{
    private HeadlessHost emptyHost = null!;
    private BenchGame game = null!;

    [GlobalSetup]
    public void Setup()
    {
        emptyHost = new HeadlessHost(new Bloomquay.Platform.SimulatedClock(DateTime.Now), _ => { });
        game = new BenchGame();
        game.RunUntilLoaded();
        game.Host.RunSeconds(2);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark(Baseline = true)]
    public int EmptyScreenFrame()
    {
        emptyHost.RunFrame();
        return emptyHost.Engine.BuildDrawList().Count;
    }

    [Benchmark]
    public int GameFrame()
    {
        game.Host.RunFrame();
        return game.Host.Engine.BuildDrawList().Count;
    }
}

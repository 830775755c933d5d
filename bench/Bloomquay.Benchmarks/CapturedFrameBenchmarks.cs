using BenchmarkDotNet.Attributes;

namespace Bloomquay.Benchmarks;

/// <summary>
/// What capturing a session costs a steady frame of the real game: the running game with and
/// without the input recorder and its ring. Baseline: the frame without. One game a benchmark
/// (each runs in a process of its own): two games in one process would share the game's statics.
/// </summary>
[MemoryDiagnoser]
public class CapturedFrameBenchmarks
{
    private BenchGame game = null!;

    [GlobalSetup(Target = nameof(FrameNotCaptured))]
    public void SetupPlain() => game = Started(new BenchGame(captured: false));

    [GlobalSetup(Target = nameof(FrameCaptured))]
    public void SetupCaptured() => game = Started(new BenchGame(captured: true));

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark(Baseline = true)]
    public long FrameNotCaptured() => Frame();

    [Benchmark]
    public long FrameCaptured() => Frame();

    private static BenchGame Started(BenchGame started)
    {
        started.RunUntilLoaded();
        started.Host.RunSeconds(2);
        return started;
    }

    private long Frame()
    {
        game.Host.RunFrame();
        return game.Host.Engine.FrameCount;
    }
}

using BenchmarkDotNet.Attributes;
using Bloomquay.Engine;
using Bloomquay.Engine.Input;

namespace Bloomquay.Benchmarks;

/// <summary>
/// One engine frame without the GPU: update (input routing, frame work, sequences, animators,
/// tweens) and building the draw list. The baseline is the same frame on an empty screen.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private EngineLoop emptyScreen = null!;
    private EngineLoop playField = null!;
    private readonly InputFrame input = new();

    [GlobalSetup]
    public void Setup()
    {
        emptyScreen = new EngineFrameScene(withPlayField: false).Engine;
        playField = new EngineFrameScene(withPlayField: true).Engine;
        input.PointerPosition = new System.Numerics.Vector2(270, 500);
    }

    [Benchmark(Baseline = true)]
    public int EmptyScreenFrame() => Frame(emptyScreen);

    [Benchmark]
    public int PlayFieldFrame() => Frame(playField);

    private int Frame(EngineLoop engine)
    {
        engine.Frame(HeadlessHost.FrameSeconds, input);
        return engine.BuildDrawList().Count;
    }
}

using BenchmarkDotNet.Attributes;

namespace Bloomquay.Benchmarks;

/// <summary>
/// One frame of the running game with every floor open and all forty pots planted, without and
/// with the Rain booster (forty pots tapping seven times a second, with their pop-ups), on
/// catalogues of 1 to 400 copies of each flower. Each case builds only its own game: the games
/// share the statics, so a second one would take them over.
/// </summary>
[MemoryDiagnoser]
public class PlayFieldFrameBenchmarks
{
    private BenchGame game = null!;

    [Params(1, 10, 100, 400)]
    public int Copies { get; set; }

    [GlobalSetup(Target = nameof(PlantedBuildingFrame))]
    public void SetupCalm() => game = PlantedBuilding.Create(Copies, withRain: false);

    [GlobalSetup(Target = nameof(PlantedBuildingFrameWithRain))]
    public void SetupRain() => game = PlantedBuilding.Create(Copies, withRain: true);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark(Baseline = true)]
    public int PlantedBuildingFrame() => Frame();

    [Benchmark]
    public int PlantedBuildingFrameWithRain() => Frame();

    private int Frame()
    {
        game.Host.RunFrame();
        return game.Host.Engine.BuildDrawList().Count;
    }
}

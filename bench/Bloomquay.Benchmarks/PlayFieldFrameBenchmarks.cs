using BenchmarkDotNet.Attributes;
using Bloomquay.State;

namespace Bloomquay.Benchmarks;

/// <summary>
/// One frame of the running game with every floor open and all forty pots planted, without and
/// with the Rain booster (forty pots tapping seven times a second, with their pop-ups).
/// </summary>
[MemoryDiagnoser]
public class PlayFieldFrameBenchmarks
{
    private BenchGame calm = null!;
    private BenchGame rain = null!;

    [GlobalSetup]
    public void Setup()
    {
        calm = PlantedBuilding(withRain: false);
        rain = PlantedBuilding(withRain: true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        calm.Dispose();
        rain.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int PlantedBuildingFrame() => Frame(calm);

    [Benchmark]
    public int PlantedBuildingFrameWithRain() => Frame(rain);

    private static int Frame(BenchGame game)
    {
        game.Host.RunFrame();
        return game.Host.Engine.BuildDrawList().Count;
    }

    private static BenchGame PlantedBuilding(bool withRain)
    {
        var game = new BenchGame();
        game.RunUntilLoaded();
        var data = GameDataHolder.GameDataRef();
        data.TutorialCompleted = true;
        data.UnlockedFloors = Constants.FloorsCount - 1;
        int place = 0;
        for (int key = 0; place < Constants.FloorsCount * Plant.SlotsPerFloor; key = (key + 1) % data.Plants.Count)
        {
            var copies = data.Plants[key];
            var flower = copies[^1].IsPlanted() ? Plant.CreateDublicate(copies[^1]) : copies[^1];
            if (!ReferenceEquals(flower, copies[^1])) copies.Add(flower);
            flower.IsBuyed = true;
            flower.Level = 20;
            flower.Floor = place / Plant.SlotsPerFloor + 1;
            flower.Slot = place % Plant.SlotsPerFloor + 1;
            place++;
        }
        if (withRain) GameDataHolder.TimersRef().SetTimer(Booster.GetBoosterRainRef().TimerName, 1e9, false);
        // Warm up: pop-up pools, label caches, the first refreshes.
        game.Host.RunSeconds(3);
        return game;
    }
}

using BenchmarkDotNet.Attributes;
using Bloomquay.Game;
using Bloomquay.State;
using Bloomquay.Time;

namespace Bloomquay.Benchmarks;

/// <summary>
/// The quarter-second production step over a full record: 40 flowers planted on ten floors
/// (the 27 catalogue entries and 13 copies), Fertilizer and the doubling period running, and a
/// few growth and cooldown timers in the list. Baseline: the same walk over the record, reading each flower.
/// </summary>
[MemoryDiagnoser]
public class ProductionStepBenchmarks
{
    private const int Floors = 10;
    private const int SlotsPerFloor = 4;

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.Reset();
        var holder = new GameDataHolder();
        var data = Constants.CreateDefault();
        var timers = new Timers(null, false, data.TimersData);
        holder.gameData = data;
        holder.timers = timers;
        holder.dataLoaded = true;
        data.UnlockedFloors = Floors - 1;

        var pot = 0;
        foreach (var list in data.Plants.Values)
            Place(list[0], pot++);
        for (var key = 0; pot < Floors * SlotsPerFloor; key++)
        {
            var copy = Plant.CreateDublicate(data.Plants[key][0]);
            data.Plants[key].Add(copy);
            Place(copy, pot++);
        }

        timers.SetTimer(Booster.GetBoosterFertilizerRef().TimerName, 3600, false);
        timers.SetTimer(Constants.X2TimerName, 3600, true);
        timers.SetTimer(Booster.GetBoosterRainRef().TimeoutTimerName, 3600, true);
        foreach (var spare in data.Plants[26])
            timers.SetTimer(Guid.NewGuid().ToString(), 3600, true);
    }

    private static void Place(Plant plant, int pot)
    {
        plant.IsBuyed = true;
        plant.Level = pot % 50;
        plant.Floor = pot / SlotsPerFloor + 1;
        plant.Slot = pot % SlotsPerFloor + 1;
    }

    [Benchmark(Baseline = true)]
    public double WalkRecord()
    {
        var sum = 0.0;
        foreach (var plant in Plant.InKeyOrder())
            sum += plant.BaseRev;
        return sum;
    }

    [Benchmark]
    public double ProductionStep()
    {
        foreach (var plant in Plant.InKeyOrder())
            plant.Product(0.25f);
        return GameDataHolder.GameDataRef().Oxygen;
    }
}

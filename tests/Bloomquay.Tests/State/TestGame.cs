using Bloomquay.Game;
using Bloomquay.Platform;
using Bloomquay.Services.Analytics;
using Bloomquay.State;
using Bloomquay.Time;

namespace Bloomquay.Tests.State;

/// <summary>
/// A fresh new game on a simulated clock: default tuning, a new record and timer service in a new
/// holder, marked loaded, analytics going to recording fakes. Dispose puts the statics back.
/// </summary>
public sealed class TestGame : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0);

    public TestGame()
    {
        GameStatics.Reset();
        Clock = new SimulatedClock(Start);
        Timers.Clock = Clock;
        Analytics.SecondService = SecondAnalytics;
        Analytics.AppService = AppAnalytics;
        Holder = new GameDataHolder();
        Holder.QuestCompleted += Analytics.ReportQuestComplete;
        Data = Constants.CreateDefault();
        Holder.gameData = Data;
        Holder.timers = new Timers(null, false, Data.TimersData);
        Holder.dataLoaded = true;
    }

    public SimulatedClock Clock { get; }

    public GameDataHolder Holder { get; }

    public GameData Data { get; }

    public Timers Timers => Holder.timers!;

    public RecordingSecondAnalytics SecondAnalytics { get; } = new();

    public RecordingAppAnalytics AppAnalytics { get; } = new();

    public Plant Flower(int key) => Data.Plants[key][0];

    /// <summary>Buys the catalogue flower and stands it, grown, in that pot.</summary>
    public Plant PlantFlower(int key, int floor, int slot)
    {
        var plant = Flower(key);
        plant.IsBuyed = true;
        plant.Floor = floor;
        plant.Slot = slot;
        return plant;
    }

    /// <summary>Adds a grown copy of the flower in that pot.</summary>
    public Plant PlantCopy(int key, int floor, int slot)
    {
        var copy = Plant.CreateDublicate(Flower(key));
        copy.Floor = floor;
        copy.Slot = slot;
        Data.Plants[key].Add(copy);
        return copy;
    }

    public void Dispose() => GameStatics.Reset();
}

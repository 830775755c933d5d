/*
 * Builds the state a flower needs in a fixed order: statics are cleared first, the shared timer
 * clock is then replaced, and only after that are the record and the timers working on its
 * TimersData created.
 */
using Bloomquay.Game;
using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Time;

namespace Bloomquay.Tests.Features.Floors;

/// <summary>A live new-game record and timer service on a simulated clock, without the scene.</summary>
internal sealed class RecordFixture
{
    public RecordFixture()
    {
        GameStatics.Reset();
        Clock = new SimulatedClock(new DateTime(2026, 3, 1, 12, 0, 0));
        Timers.Clock = Clock;
        Data = Constants.CreateDefault();
        Data.UnlockedFloors = 1;
        Holder = new GameDataHolder { gameData = Data, timers = new Timers(null, false, Data.TimersData), dataLoaded = true };
    }

    public SimulatedClock Clock { get; }

    public GameData Data { get; }

    public GameDataHolder Holder { get; }

    public Timers TimersService => Holder.timers!;

    /// <summary>
    /// Takes the last copy under the key, which is the newest when a flower has several.
    /// </summary>
    public Plant Flower(int key) => Data.Plants[key][^1];
}

/*
 * Checks how Timers.Synchronize works out the corrected time from a saved timestamp, uptime and
 * offset when there is no server. The clock stands at 5,000 s of uptime: a smaller saved uptime
 * means the device stayed on, a larger one that it restarted, and each test takes one side.
 */
using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Time;

namespace Bloomquay.Tests.Time;

[Collection(GameCollection.Name)]
public sealed class TimersSynchronizeTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0);
    private readonly SimulatedClock clock = new(Start, uptimeSeconds: 5000);

    public TimersSynchronizeTests() => Timers.Clock = clock;

    public void Dispose() => Timers.Clock = new SystemClock();

    private static double Seconds(DateTime date) => (date - new DateTime(1970, 1, 1)).TotalSeconds;

    [Fact]
    public void Without_restart_corrected_time_is_the_last_one_plus_the_uptime_since()
    {
        // Saved 1000 s of uptime ago at a corrected time of Start - 1000; the wall clock was since moved forward an hour.
        var saved = new TimersData { Timestamp = Seconds(Start) - 1000, Uptime = 4000, Offset = 0 };
        clock.ShiftWallClock(3600);
        var timers = new Timers(null, false, saved);

        timers.Synchronize();

        Assert.Equal(Seconds(Start), timers.UnbiasedTimestamp());
        // The offset is device time minus corrected time, here Start + 3600 less Start.
        Assert.Equal(3600, timers.Save().Offset);
        Assert.Equal(1000, timers.LastSessionDiff());
        Assert.False(timers.IsVerified());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 7200)]
    public void After_a_restart_secure_mode_restarts_from_the_last_saved_time(bool secureMode, double offset)
    {
        // An uptime of 90,000 s cannot precede one of 5,000 s without a restart, so the time spent
        // closed cannot be measured by uptime.
        var saved = new TimersData { Timestamp = Seconds(Start) - 7200, Uptime = 90000, Offset = 0 };
        var timers = new Timers(null, secureMode, saved);

        timers.Synchronize();

        var state = timers.Save();
        // Timestamp is the device time in both rows. Subtracting the offset gives the corrected
        // time, which in secure mode is Start - 7200, the saved one.
        Assert.Equal((offset, Seconds(Start), 5000.0), (state.Offset, state.Timestamp, state.Uptime));
    }
}

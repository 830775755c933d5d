/*
 * Covers Timers without a server: countdowns, removal, speed, unknown names, reopening from a
 * save, the conversion helpers and Synchronize. Each test gets a new Timers over an empty
 * TimersData, moves the simulated clock by hand and reads the result. Remaining time is worked out
 * when asked for, while finished timers leave the list only in Update. Timers works directly on
 * the list inside the saved data, so some tests inspect or fill that list themselves.
 */
using Bloomquay.Game;
using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Time;

namespace Bloomquay.Tests.Time;

/// <summary>
/// Timers.Clock is static. Classes in one xUnit collection do not run in parallel, so tests that
/// swap the clock cannot disturb each other.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class TimersTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0);
    private readonly SimulatedClock clock = new(Start, uptimeSeconds: 5000);
    private readonly TimersData saved = new();
    private readonly Timers timers;

    public TimersTests()
    {
        GameStatics.Reset();
        Timers.Clock = clock;
        timers = new Timers(null, false, saved);
    }

    public void Dispose() => GameStatics.Reset();

    [Fact]
    public void Countdown_runs_on_the_clock_and_stays_until_the_next_update()
    {
        timers.SetTimer("grow", 10, true);
        clock.Advance(4);

        Assert.Equal(6, timers.GetRemainingTime("grow", false));
        Assert.Equal(4, timers.GetElapsedTime("grow"));
        Assert.Equal(10, timers.GetTimerDuration("grow"));

        // Running out and being removed are separate steps: at 10 s the timer reads 0 but still
        // exists, and only Update takes it away.
        clock.Advance(6);
        Assert.Equal(0, timers.GetRemainingTime("grow", false));
        Assert.True(timers.HasTimer("grow"));

        timers.Update();
        Assert.False(timers.HasTimer("grow"));
    }

    [Fact]
    public void Timers_that_are_not_auto_removed_stay_after_running_out()
    {
        // The last argument is the auto-remove flag. With false, the finished timer outlives
        // Update and has to be removed by name.
        timers.SetTimer("RainTimer", 8, false);
        clock.Advance(100);

        timers.Update();

        Assert.True(timers.HasTimer("RainTimer"));
        Assert.Equal(0, timers.GetRemainingTime("RainTimer", false));
    }

    [Fact]
    public void Shortening_past_zero_ends_the_countdown_at_once()
    {
        timers.SetTimer("grow", 300, true);

        // 300 - 600 would leave -300, but the remaining time stops at 0.
        timers.AddTime("grow", -600);

        Assert.Equal(0, timers.GetRemainingTime("grow", false));
    }

    [Fact]
    public void Adding_each_frame_holds_the_countdown_still()
    {
        timers.SetTimer("FertilizerTimer", 7, false);
        for (var frame = 0; frame < 10; frame++)
        {
            // Each pass takes one second and gives one back, so after ten passes 7 - 10 + 10 is
            // still 7.
            clock.Advance(1);
            timers.AddTime("FertilizerTimer", 1);
        }

        Assert.Equal(7, timers.GetRemainingTime("FertilizerTimer", false));
    }

    [Fact]
    public void Setting_an_existing_name_starts_it_over()
    {
        timers.SetTimer("X2TimerName", 600, true);
        clock.Advance(100);

        // The second call replaces the first timer: the duration is 50, the 100 s already elapsed
        // are forgotten, and the list still holds one entry.
        timers.SetTimer("X2TimerName", 50, true);

        Assert.Equal(50, timers.GetTimerDuration("X2TimerName"));
        Assert.Equal(0, timers.GetElapsedTime("X2TimerName"));
        Assert.Single(saved.Timers);
    }

    [Fact]
    public void Zero_second_timer_has_run_out_and_goes_at_the_next_update()
    {
        timers.SetTimer("now", 0, true);

        Assert.Equal(0, timers.GetRemainingTime("now", false));
        timers.Update();
        Assert.False(timers.HasTimer("now"));
    }

    [Fact]
    public void Timer_without_speed_adjusted_duration_counts_as_run_out_unless_speed_up_is_ignored()
    {
        // Added straight to the list, so SpeedDiff stays 0. The normal reading uses that and finds
        // the timer finished; passing true reads the plain Diff of 100.
        saved.Timers.Add(new Bloomquay.State.Timer { Name = "old", Diff = 100, Timestamp = timers.UnbiasedTimestamp(), AutoRemove = true });

        Assert.Equal(0, timers.GetRemainingTime("old", false));
        Assert.Equal(100, timers.GetRemainingTime("old", true));

        // Setting a speed fills in the missing duration, and at speed 1 it equals Diff.
        timers.SetSpeedAll(1);
        Assert.Equal(100, timers.GetRemainingTime("old", false));
    }

    [Fact]
    public void Missing_timers_answer_zero_and_ignore_changes()
    {
        // These four calls pass by finishing without an exception; callers need not check HasTimer
        // first.
        timers.RemoveTimer("none");
        timers.AddTime("none", 5);
        timers.SetSpeed("none", 1);
        timers.SetListener("none", TimerEvent.END, () => { });

        Assert.Equal((0.0, 0.0, 0.0, false), (timers.GetRemainingTime("none", true), timers.GetElapsedTime("none"),
            timers.GetTimerDuration("none"), timers.HasTimer("none")));
    }

    [Fact]
    public void Timer_names_are_case_sensitive()
    {
        timers.SetTimer("RainTimer", 8, false);

        Assert.False(timers.HasTimer("raintimer"));
    }

    [Fact]
    public void Countdowns_live_in_the_saved_list_and_run_on_while_closed()
    {
        timers.SetTimer("grow", 600, true);
        var state = timers.Save();
        // It must be the same list and not a copy: the reopened Timers below removes its entry
        // from this very list.
        Assert.Same(saved.Timers, state.Timers);

        // A full hour passes with nothing running. The countdown is kept as a start time and a
        // duration, so its 600 s are used up all the same.
        clock.Advance(3600);
        var reopened = new Timers(null, false, state);

        Assert.Equal(0, reopened.GetRemainingTime("grow", false));
        reopened.Update();
        Assert.Empty(saved.Timers);
    }

    [Fact]
    public void Moving_the_device_clock_moves_countdowns_without_a_reference_time()
    {
        timers.SetTimer("grow", 7200, true);

        // Only the wall clock moves, yet the countdown loses 3,600 of its 7,200 s, since with no
        // server and no Synchronize call device time is taken as it is.
        clock.ShiftWallClock(3600);

        Assert.Equal(3600, timers.GetRemainingTime("grow", false));
        Assert.False(timers.IsVerified());
    }

    [Fact]
    public void Clock_reads_whole_local_seconds_since_1970()
    {
        Assert.Equal((Start - new DateTime(1970, 1, 1)).TotalSeconds, Timers.GetCurrentUNIXTimestamp());
        // Less than a whole second passes, so neither the timestamp nor the uptime changes.
        clock.Advance(0.75);
        Assert.Equal((Start - new DateTime(1970, 1, 1)).TotalSeconds, Timers.GetCurrentUNIXTimestamp());
        Assert.Equal(5000, Timers.GetUptime());
        Assert.Equal(Timers.GetCurrentUNIXTimestamp(), timers.UnbiasedTimestamp());
    }

    /// <summary>
    /// Hours wrap at 24 and days are not shown: 90,000 s is one day and one hour, and reads
    /// "01:00:00".
    /// </summary>
    [Theory]
    [InlineData(59, "00:00:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(86400, "00:00:00")]
    [InlineData(90000, "01:00:00")]
    [InlineData(45296, "12:34:56")]
    public void Durations_show_the_time_within_the_day(int seconds, string text) =>
        Assert.Equal(text, Timers.ConvertSecondsToString(seconds));

    [Fact]
    public void Converts_between_date_times_and_seconds()
    {
        Assert.Equal(new DateTime(1970, 1, 2), Timers.ConvertFromUnixTimestamp(86400));
        // Fractions go down to the lower second, also before 1970: 86,400.5 gives 86,400 and -0.5
        // gives -1, where plain truncation would give 0.
        Assert.Equal(86400, Timers.ConvertToUnixTimestamp(new DateTime(1970, 1, 2, 0, 0, 0, 500)));
        Assert.Equal(-1, Timers.ConvertToUnixTimestamp(new DateTime(1969, 12, 31, 23, 59, 59, 500)));
        // Values no date can hold are mapped to the ends of the DateTime range instead of
        // throwing.
        Assert.Equal(DateTime.MaxValue, Timers.ConvertFromUnixTimestamp(double.PositiveInfinity));
        Assert.Equal(DateTime.MinValue, Timers.ConvertFromUnixTimestamp(double.NaN));
        Assert.Equal(0, Timers.TimeRemainingToNextDay());
    }

    private static double SecondsSince1970(DateTime date) => (date - new DateTime(1970, 1, 1)).TotalSeconds;

    [Fact]
    public void Without_restart_corrected_time_is_the_last_one_plus_the_uptime_since()
    {
        // Saved 1000 s of uptime ago at a corrected time of Start - 1000; the wall clock was since moved forward an hour.
        var saved = new TimersData { Timestamp = SecondsSince1970(Start) - 1000, Uptime = 4000, Offset = 0 };
        // The shift leaves the uptime at 5,000 s, so Synchronize can add the 5000 - 4000 = 1,000 s
        // to the saved time and ignore the extra hour.
        clock.ShiftWallClock(3600);
        var timers = new Timers(null, false, saved);

        timers.Synchronize();

        Assert.Equal(SecondsSince1970(Start), timers.UnbiasedTimestamp());
        Assert.Equal(3600, timers.Save().Offset);
        Assert.Equal(1000, timers.LastSessionDiff());
        Assert.False(timers.IsVerified());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 7200)]
    public void After_a_restart_secure_mode_restarts_from_the_last_saved_time(bool secureMode, double offset)
    {
        // The saved uptime is larger than the current 5,000 s, which marks a restart. Normal mode
        // then accepts the device time with offset 0; secure mode resumes at the saved time, 7,200
        // s behind the device.
        var saved = new TimersData { Timestamp = SecondsSince1970(Start) - 7200, Uptime = 90000, Offset = 0 };
        var timers = new Timers(null, secureMode, saved);

        timers.Synchronize();

        var state = timers.Save();
        Assert.Equal((offset, SecondsSince1970(Start), 5000.0), (state.Offset, state.Timestamp, state.Uptime));
    }
}

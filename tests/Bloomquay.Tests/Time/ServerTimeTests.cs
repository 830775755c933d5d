/*
 * Exercises Timers.GetServerTime on the scheduler of a headless host, with a simulated clock and a
 * fake web request. Each test prepares the answer, starts the routine through Run, lets simulated
 * time pass with RunSeconds, then reads the callback flag and the state of the timers. Clock and
 * Http are static members of Timers, so the constructor installs them and Dispose resets them.
 */
using Bloomquay.Engine;
using Bloomquay.Game;
using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Time;

namespace Bloomquay.Tests.Time;

[Collection(GameCollection.Name)]
public sealed class ServerTimeTests : IDisposable
{
    private const string TimeServer = "https://time.example.org/";
    private readonly SimulatedClock clock = new(new DateTime(2026, 3, 14, 9, 30, 0), 5000);
    private readonly HeadlessHost host;
    private readonly FakeRequest answer = new();
    private bool answered;

    public ServerTimeTests()
    {
        // The reset has to come before the assignments below, or it would undo them.
        GameStatics.Reset();
        host = new HeadlessHost(clock, _ => { });
        Timers.Clock = clock;
        Timers.Http = new FakeHttp(answer);
    }

    public void Dispose() => GameStatics.Reset();

    private void Run(Timers timers) => host.Engine.Scheduler.Start(timers.GetServerTime(() => answered = true));

    // The server's local time, sent as HTTP sends it.
    private void ServerSays(DateTime serverLocal) =>
        answer.Headers["Date"] = TimeZoneInfo.ConvertTimeToUtc(serverLocal, TimeZoneInfo.Local).ToString("R");

    [Fact]
    public void Without_a_server_it_answers_after_the_pause_and_trusts_the_device_clock()
    {
        // The saved offset of 99 must be replaced by 0. Continuing from the saved pair by uptime
        // would give 1 + (5000 - 1) = 5,000 s, far from the device time expected below.
        var timers = new Timers(null, false, new TimersData { Timestamp = 1, Uptime = 1, Offset = 99 });

        Run(timers);
        // The two checks bracket the pause: no callback by 0.25 s, a callback by about 0.35 s.
        host.RunSeconds(0.25);
        Assert.False(answered);
        host.RunSeconds(0.1);

        Assert.True(answered);
        Assert.Equal(Timers.GetCurrentUNIXTimestamp(), timers.UnbiasedTimestamp());
        Assert.Equal(0, timers.Save().Offset);
    }

    [Fact]
    public void Server_time_keeps_countdowns_honest_when_the_device_clock_was_moved()
    {
        var first = new Timers(TimeServer, false, new TimersData());
        ServerSays(clock.LocalNow);
        Run(first);
        host.RunSeconds(0.5);
        first.SetTimer("grow", 7200, true);
        var saved = first.Save();

        clock.ShiftWallClock(3600);
        // The device now runs an hour fast while the server stays on true time. Trusting the
        // device would leave 3,600 s of the 7,200, so the range below proves that the server's
        // time was used.
        ServerSays(clock.LocalNow.AddSeconds(-3600));
        var next = new Timers(TimeServer, false, saved);
        Run(next);
        host.RunSeconds(0.5);

        Assert.True(next.IsVerified());
        Assert.InRange(next.GetRemainingTime("grow", false), 7199, 7200);
    }

    [Fact]
    public void The_answer_is_awaited_frame_by_frame()
    {
        answer.IsDone = false;
        ServerSays(clock.LocalNow.AddSeconds(600));
        var timers = new Timers(TimeServer, false, new TimersData());

        Run(timers);
        host.RunSeconds(2);
        Assert.False(answered);

        answer.IsDone = true;
        host.RunSeconds(0.5);

        Assert.True(answered);
        Assert.True(timers.IsVerified());
        // The Date header is fixed before the two-second wait, so the device clock catches up a
        // little on the 600 s lead before the answer is read.
        Assert.InRange(timers.UnbiasedTimestamp() - Timers.GetCurrentUNIXTimestamp(), 597, 600);
    }

    /// <summary>
    /// The rows are an error status with a good date, a success with an unreadable date, and a
    /// success with no Date header.
    /// </summary>
    [Theory]
    [InlineData(503, "Sat, 14 Mar 2026 09:30:00 GMT")]
    [InlineData(200, "not a date")]
    [InlineData(200, null)]
    public void Without_a_usable_answer_it_falls_back_to_the_device_and_still_calls_back(int code, string? date)
    {
        answer.ResponseCode = code;
        if (date != null)
            answer.Headers["Date"] = date;
        var timers = new Timers(TimeServer, true, new TimersData());

        Run(timers);
        host.RunSeconds(0.5);

        Assert.True(answered);
        Assert.False(timers.IsVerified());
    }
}

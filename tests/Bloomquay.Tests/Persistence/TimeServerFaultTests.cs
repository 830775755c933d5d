/*
 * Starts the game against a time server that refuses or stays silent, and checks that it still
 * loads once and saves the device clock with its timers unverified. The fake Http must be in place
 * before Start, which sends the request.
 */
using Bloomquay.State;
using Bloomquay.Tests.Time;
using Bloomquay.Time;

namespace Bloomquay.Tests.Persistence;

/// <summary>A time server that refuses or never answers: the device clock is used and the start goes on in time.</summary>
[Collection(GameCollection.Name)]
public sealed class TimeServerFaultTests : IDisposable
{
    private readonly SaveFixture game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, 0.7)]
    [InlineData(false, 3.5)]
    public void Without_a_good_answer_the_saved_time_is_the_device_clock(bool refused, double seconds)
    {
        var request = refused ? new FakeRequest { ResponseCode = 0, Error = "Connection refused" } : new FakeRequest { IsDone = false };
        Timers.Http = new FakeHttp(request);
        game.Persist.TimeServerAddress = "http://127.0.0.1:9/";
        game.Persist.TimeServerWaitSeconds = 3;

        game.Persist.Start();
        // A refusal is dealt with inside 0.7 s, while silence uses up the 3 s wait set above, so
        // 3.5 s lands just past it.
        game.Host.RunSeconds(seconds);
        Assert.Equal(1, game.Controller.Loads);
        game.Persist.Save();

        Assert.False(GameDataHolder.TimersRef().IsVerified());
        // The last argument rounds both values to whole numbers before they are compared.
        Assert.Equal(Timers.GetCurrentUNIXTimestamp(), SaveSamples.Read(File.ReadAllBytes(game.SavePath)).Timestamp, 0);
    }
}

using Bloomquay.Game;
using System.Diagnostics;
using Bloomquay.Engine;
using Bloomquay.Persistence.Remote;
using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Time;

namespace Bloomquay.Tests.Persistence.Remote;

/// <summary>
/// A new game's record with default tuning, a headless engine for the download sequence and the
/// remote-parameter component, with every error line recorded.
/// </summary>
internal sealed class RemoteGame : IDisposable
{
    public RemoteGame(string? serverBaseAddress = null)
    {
        GameStatics.Reset();
        Constants.UseRemoteConfigServer(serverBaseAddress);
        var clock = new SimulatedClock(new DateTime(2026, 3, 1, 12, 0, 0));
        Timers.Clock = clock;
        var holder = new GameDataHolder { gameData = Constants.CreateDefault() };
        holder.timers = new Timers(null, false, holder.gameData.TimersData);
        GameLog.Use(Log);
        Host = new HeadlessHost(clock, _ => { });
        Remote = new RemoteConfig(Http, Host.Engine.Scheduler, () => Reloads++);
    }

    public RecordingLogger Log { get; } = new();

    public HttpClientService Http { get; } = new(TimeSpan.FromSeconds(20));

    public HeadlessHost Host { get; }

    public RemoteConfig Remote { get; }

    public int Reloads { get; private set; }

    public GameData Record => GameDataHolder.GameDataRef();

    public Dictionary<string, string> Stored => Record.GameSettings.RemoteStringParams ??= new();

    /// <summary>Runs frames until the condition holds or the real-time bound passes; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, double realSeconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > realSeconds)
                return false;
            Host.RunFrame();
            Thread.Yield();
        }
        return true;
    }

    /// <summary>Stores main params as if downloaded and applies everything stored.</summary>
    public void LoadMainParams(string json)
    {
        foreach (var (name, text) in JsonValueText.Members(json))
            Stored[name] = text;
        Remote.LoadParams();
    }

    public void Dispose()
    {
        Http.Dispose();
        GameStatics.Reset();
    }
}

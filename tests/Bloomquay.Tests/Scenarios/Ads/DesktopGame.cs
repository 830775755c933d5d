using Bloomquay.Engine;
using Bloomquay.Game;
using Bloomquay.Platform;
using Bloomquay.Platform.Desktop;
using Bloomquay.Platform.Purchases.Desktop;

namespace Bloomquay.Tests.Scenarios.Ads;

/// <summary>
/// The whole game on the headless host with the desktop program's own services (the ad network
/// and the store among them), offline, in a data directory of its own.
/// </summary>
internal sealed class DesktopGame : IDisposable
{
    public DesktopGame()
    {
        DataDirectory = Directory.CreateTempSubdirectory("bloomquay-ads-").FullName;
        Clock = new SimulatedClock(new DateTime(2026, 12, 23, 10, 0, 0));
        Host = new HeadlessHost(Clock, engine => GameRoot.Start(engine, DesktopPlatform.Create(engine, new DataDirectory(DataDirectory),
            Settings, Clock, new DesktopStore(engine, Settings, DataDirectory, Clock), offline: true)));
    }

    public DeploymentSettings Settings { get; } = new();

    public string DataDirectory { get; }

    public SimulatedClock Clock { get; }

    public HeadlessHost Host { get; }

    public static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "Scenarios", "Ads", name);

    public string[] Lines(string file)
    {
        string path = Path.Combine(DataDirectory, file);
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    public void Dispose()
    {
        if (Directory.Exists(DataDirectory)) Directory.Delete(DataDirectory, recursive: true);
    }
}

/*
 * Starts the whole game on the desktop platform services, with a temporary folder as data
 * directory, and leaves it through the exit question. The services write files there while the
 * script runs, and the test reads them back once the host has quit. The folder belongs to the test
 * instance and is deleted with everything in it on disposal.
 */
using Bloomquay.Engine;
using Bloomquay.Engine.Automation;
using Bloomquay.Game;
using Bloomquay.Platform;
using Bloomquay.Platform.Desktop;
using Bloomquay.Platform.Purchases.Desktop;

namespace Bloomquay.Tests.Scenarios;

/// <summary>The game on the desktop program's own services: what it reports ends up in the data directory.</summary>
[Collection(GameCollection.Name)]
public sealed class DesktopServicesScenario : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bloomquay-desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_first_minute_writes_its_events_the_install_mark_and_the_save_into_the_data_directory()
    {
        var clock = new SimulatedClock(new DateTime(2026, 12, 23, 10, 0, 0));
        var settings = new DeploymentSettings();
        GamePlatform? platform = null;
        // Built as the program builds it: the desktop store and the play field's shake by default.
        var host = new HeadlessHost(clock, engine => GameRoot.Start(engine,
            platform = DesktopPlatform.Create(engine, new DataDirectory(folder), settings, clock, offline: true)));
        // The start callback has to have run inside the host's constructor by now, as that is
        // where platform gets its value.
        Assert.IsType<DesktopStore>(platform!.Purchases);
        Assert.IsType<PlayFieldShake>(platform.Vibration);

        var result = new ScriptRunner(host).Run("wait 5\nkey Escape\nwait 0.5\ntap Dialogs/Exit/ClickExitButton\nwait 0.1");

        Assert.True(result.Succeeded, result.Error);
        Assert.True(host.HasQuit);
        var events = File.ReadAllLines(Path.Combine(folder, FileSecondAnalytics.FileName));
        Assert.Contains(events, line => line.Contains("\"event\":\"game_install\""));
        Assert.Contains(events, line => line.Contains("\"event\":\"app_start\""));
        var appEvents = File.ReadAllLines(Path.Combine(folder, FileAppAnalytics.FileName));
        Assert.Contains(appEvents, line => line.Contains("\"event\":\"app_start\""));
        // The release must be the very last line, so any app event logged after it fails the test.
        Assert.Contains("\"event\":\"release\"", appEvents[^1]);
        Assert.Contains("initialize", File.ReadAllText(Path.Combine(folder, FileSocialService.FileName)));
        // The whole file is compared, so one more stored preference in this first minute would
        // fail here.
        Assert.Equal("{\"app_install\":1}", File.ReadAllText(Path.Combine(folder, JsonFilePreferences.FileName)));
        Assert.True(File.Exists(Path.Combine(folder, "userData", "saves.dat")));
    }
}

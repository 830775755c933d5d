/*
 * Runs the desktop program's file-backed services against a temporary folder and reads back what
 * they left on disk. The analytics and attribution services each write a file of their own, which
 * is parsed as one JSON object a line. The preferences are tested by building a second instance
 * over the same folder, which plays the part of a restart. The check on web addresses touches
 * neither the folder nor the clock.
 */
using System.Text.Json;
using Bloomquay.Platform;
using Bloomquay.Platform.Desktop;

namespace Bloomquay.Tests.Platform.Desktop;

// Its failures are written to the game's one static log, which other tests read.
[Collection(GameCollection.Name)]
public sealed class FileSinksTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bloomquay-sinks-").FullName;
    private readonly SimulatedClock clock = new(new DateTime(2026, 12, 23, 10, 0, 0));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_event_of_each_service_is_one_json_object_a_line()
    {
        var second = new FileSecondAnalytics(folder, clock);
        second.ReportEvent("app_start", new Dictionary<string, object> { ["oxygen_balance"] = 600.5, ["exp"] = 3L });
        // An event with no parameters must still give a line, so two lines are expected from this
        // service.
        second.ReportEvent("rate_no", new Dictionary<string, object>());
        new FileAttributionService(folder, clock).TrackEvent("af_ad_view", new Dictionary<string, string> { ["af_adrev_placement_id"] = "grow" });
        var app = new FileAppAnalytics(folder, clock);
        // Collection is still off here, so this event must leave no trace; the single line
        // expected of this file below is the later app_start.
        app.LogEvent("dropped before collection", []);
        app.SetAnalyticsCollectionEnabled(true);
        // The user is set before the event because the test expects the id on the event's own
        // line, under "user".
        app.SetUserId("player");
        app.LogEvent("app_start", [AnalyticsParameter.Double("oxygen_balance", 600.5), AnalyticsParameter.Text("place", "grow")]);

        var lines = File.ReadAllLines(Path.Combine(folder, FileSecondAnalytics.FileName));
        Assert.Equal(2, lines.Length);
        using (var first = JsonDocument.Parse(lines[0]))
        {
            Assert.Equal("app_start", first.RootElement.GetProperty("event").GetString());
            Assert.Equal(600.5, first.RootElement.GetProperty("parameters").GetProperty("oxygen_balance").GetDouble());
            // The long 3L has to arrive as a JSON number, since GetInt64 throws on a string.
            Assert.Equal(3, first.RootElement.GetProperty("parameters").GetProperty("exp").GetInt64());
        }
        var attribution = File.ReadAllLines(Path.Combine(folder, FileAttributionService.FileName));
        Assert.Contains("\"af_adrev_placement_id\":\"grow\"", Assert.Single(attribution));
        var appLine = Assert.Single(File.ReadAllLines(Path.Combine(folder, FileAppAnalytics.FileName)));
        using var logged = JsonDocument.Parse(appLine);
        Assert.Equal("player", logged.RootElement.GetProperty("user").GetString());
        Assert.Equal("grow", logged.RootElement.GetProperty("parameters").GetProperty("place").GetString());
    }

    [Fact]
    public void Preferences_survive_a_restart_and_an_unreadable_file_is_set_aside()
    {
        new JsonFilePreferences(folder, clock).SetInt("app_install", 1);
        Assert.Equal(1, new JsonFilePreferences(folder, clock).GetInt("app_install"));

        // Overwrites the good file from the first half, so the next instance meets broken JSON
        // where a value was stored before.
        File.WriteAllText(Path.Combine(folder, JsonFilePreferences.FileName), "{ not json");
        var preferences = new JsonFilePreferences(folder, clock);
        Assert.False(preferences.HasKey("app_install"));
        // The broken file is kept under a .corrupt- name rather than lost, and exactly one such
        // copy may appear.
        Assert.Single(Directory.GetFiles(folder, JsonFilePreferences.FileName + ".corrupt-*"));
    }

    /// <summary>
    /// Both http and https pass; a local file address, text that looks like a command-line option
    /// and empty text are refused.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/bloomquay", true)]
    [InlineData("http://store.example/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string address, bool opened) =>
        Assert.Equal(opened, BrowserAddressOpener.IsWebAddress(address));
}

/*
 * Pins the written form of the preferences, statistics, reminders and event lines by comparing
 * whole files with literal text. Each test lets the real writer work in a temporary folder and
 * reads the result through Written, straight after the call, so the writers must have finished by
 * the time they return. The simulated clock makes the times in the event lines predictable. The
 * last test checks instead what happens to an event that cannot be written.
 */
using System.Text.Json;
using Bloomquay.Persistence;
using Bloomquay.Platform;
using Bloomquay.Platform.Desktop;
using Bloomquay.State;
using Bloomquay.Tests.Persistence.Remote;

namespace Bloomquay.Tests.Platform.Desktop;

/// <summary>
/// The exact text of every JSON file the game writes beside the save: players' tools and earlier
/// runs read these files, so names, casing, order, number forms and escaping must never drift.
/// </summary>
// Its failures are written to the game's one static log, which other tests read.
[Collection(GameCollection.Name)]
public sealed class WrittenJsonTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bloomquay-written-json-").FullName;
    /// <summary>
    /// The 250 milliseconds show up as .2500000 in the event lines, which proves that fractions of
    /// a second are kept at seven digits.
    /// </summary>
    private readonly SimulatedClock clock = new(new DateTime(2026, 12, 23, 10, 0, 0, 250));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Preferences_are_one_line_in_the_order_they_were_first_set()
    {
        var preferences = new JsonFilePreferences(folder, clock);
        preferences.SetInt("app_install", 1);
        preferences.SetInt("rate_shown", -3);
        // Setting a key again changes its value in place: app_install stays first and does not
        // move behind rate_shown.
        preferences.SetInt("app_install", 2);

        Assert.Equal("""{"app_install":2,"rate_shown":-3}""", Written(JsonFilePreferences.FileName));
    }

    [Fact]
    public void Statistics_are_indented_with_every_figure_under_its_property_name()
    {
        var file = new StatisticsFile(new DataDirectory(folder), new LocalFileStorage(), clock);
        // Queued without a callback; the file is read straight afterwards, so the write must
        // happen within this call.
        file.Queue(new PlayerStatistics
        {
            SecondsPlayed = 3600.25,
            Sessions = 3,
            OxygenProduced = 1.5e20,
            Taps = 9_000_000_000,
            FlowersBought = 4,
            FlowersUpgraded = 120,
            FloorsUnlocked = 2,
            AdvertsWatched = 1,
            OfflineSecondsCollected = 0.1,
            BestOxygenPerSecond = 1.0 / 3,
        });

        // The values are chosen for their number forms: 1.5e20 takes an exponent, 9,000,000,000 is
        // too large for an int, and 1.0 / 3 shows the shortest digits that read back as the same
        // double. The text has no line break after the closing brace.
        Assert.Equal("""
            {
              "SecondsPlayed": 3600.25,
              "Sessions": 3,
              "OxygenProduced": 1.5E+20,
              "Taps": 9000000000,
              "FlowersBought": 4,
              "FlowersUpgraded": 120,
              "FloorsUnlocked": 2,
              "AdvertsWatched": 1,
              "OfflineSecondsCollected": 0.1,
              "BestOxygenPerSecond": 0.3333333333333333
            }
            """, Written(StatisticsFile.FileName));
    }

    [Fact]
    public void Reminders_keep_the_channel_and_each_notification_with_its_options()
    {
        var service = new FileNotificationService(Path.Combine(folder, "notifications.json"));
        service.RegisterChannel(new NotificationChannel("reminders", "Reminders", "Your flowers miss you", 3));
        // No options are set here, so the expected text shows their defaults: null, null and
        // false, written out and not left off.
        service.Schedule(new LocalNotification("reminders", "Rain \"ready\"", "Tap <here> & grow", "icon_1", "icon_0",
            new DateTime(2026, 12, 24, 8, 30, 0)));
        // A UTC time is written with a Z, while the first reminder's time has no kind and gets no
        // suffix. The repeat of 25.5 hours becomes 1.01:30:00, one day and an hour and a half.
        service.Schedule(new LocalNotification("reminders", "Ünterwegs", "+5 💎", "icon_1", "icon_0",
            new DateTime(2026, 12, 25, 8, 30, 0, DateTimeKind.Utc))
        {
            RepeatInterval = TimeSpan.FromHours(25.5),
            Group = "daily",
            ShouldAutoCancel = true,
        });

        Assert.Equal("""
            {
              "Channel": {
                "Id": "reminders",
                "Name": "Reminders",
                "Description": "Your flowers miss you",
                "Importance": 3
              },
              "Scheduled": [
                {
                  "ChannelId": "reminders",
                  "Title": "Rain \u0022ready\u0022",
                  "Text": "Tap \u003Chere\u003E \u0026 grow",
                  "SmallIcon": "icon_1",
                  "LargeIcon": "icon_0",
                  "FireTime": "2026-12-24T08:30:00",
                  "RepeatInterval": null,
                  "Group": null,
                  "ShouldAutoCancel": false
                },
                {
                  "ChannelId": "reminders",
                  "Title": "\u00DCnterwegs",
                  "Text": "\u002B5 \uD83D\uDC8E",
                  "SmallIcon": "icon_1",
                  "LargeIcon": "icon_0",
                  "FireTime": "2026-12-25T08:30:00Z",
                  "RepeatInterval": "1.01:30:00",
                  "Group": "daily",
                  "ShouldAutoCancel": true
                }
              ]
            }
            """, Written("notifications.json"));
    }

    [Fact]
    public void An_event_line_holds_the_time_the_event_and_every_kind_of_detail_the_services_pass()
    {
        var file = new JsonLinesFile(Path.Combine(folder, "events.jsonl"), clock);
        file.Append("initialize");
        // One detail for each type of value, with dictionaries of three value types, since each
        // type may take its own path through the writer. The float 4.99f must come out as 4.99 and
        // not as the longer number that widening it to double would give.
        file.Append("purchase", new Dictionary<string, object?>
        {
            ["product"] = "flowers.ruby5 \"+\" Früh",
            ["price"] = 4.99m,
            ["amount"] = 4.99f,
            ["none"] = null,
            ["valid"] = true,
            ["seconds"] = 1800.0,
            ["level"] = 7,
            ["exp"] = 3L,
            ["values"] = new Dictionary<string, string> { ["af_currency"] = "USD" },
            ["parameters"] = new Dictionary<string, object> { ["tier"] = 5, ["share"] = 0.25, ["id"] = "<pack>" },
            ["nested"] = new Dictionary<string, object?> { ["place"] = "grow", ["gone"] = null },
        });

        // Null details are written and not dropped, 1800.0 loses its decimals, and ü, +, < and >
        // stay as they are while quotes get a backslash. The blank last line of the literal stands
        // for the line break that ends each event. Line endings are set to \n because the literal
        // otherwise takes those of the source file.
        Assert.Equal(
            """
            {"time":"2026-12-23T10:00:00.2500000","event":"initialize"}
            {"time":"2026-12-23T10:00:00.2500000","event":"purchase","product":"flowers.ruby5 \"+\" Früh","price":4.99,"amount":4.99,"none":null,"valid":true,"seconds":1800,"level":7,"exp":3,"values":{"af_currency":"USD"},"parameters":{"tier":5,"share":0.25,"id":"<pack>"},"nested":{"place":"grow","gone":null}}

            """.ReplaceLineEndings("\n"), Written("events.jsonl"));
    }

    [Fact]
    public void An_event_with_a_detail_of_a_kind_no_event_holds_is_reported_and_the_lines_around_it_are_written()
    {
        var log = new RecordingLogger();
        // The log is static, so the finally block must reset it even when an assertion fails, or
        // later tests would write to this recorder.
        GameLog.Use(log);
        try
        {
            var file = new JsonLinesFile(Path.Combine(folder, "events.jsonl"), clock);
            file.Append("before");
            // TimeSpan is the kind of value the writer does not accept; Append must report that
            // and not throw, or "after" would never be reached.
            file.Append("odd", new Dictionary<string, object?> { ["when"] = TimeSpan.FromSeconds(3) });
            file.Append("after");

            // Parsing each line also proves that the refused event left no half-written text
            // between its neighbours.
            Assert.Equal(["before", "after"], File.ReadAllLines(Path.Combine(folder, "events.jsonl"))
                .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()));
            // The message must name both the event and the type, so that the log alone leads to
            // the faulty call.
            Assert.Contains(log.Errors, line => line.Contains("event odd not written") && line.Contains("TimeSpan"));
        }
        finally
        {
            GameLog.Reset();
        }
    }

    private string Written(string name) => File.ReadAllText(Path.Combine(folder, name));
}

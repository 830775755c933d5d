/*
 * Checks that the notification service keeps its channel and schedule in a JSON file. A second
 * service opened on the same path stands for a restart and must show the same state. Changes made
 * inside BeginChanges scopes are held back until the last open scope ends, and content that can't
 * be read gives an empty schedule instead of an exception.
 */
using Bloomquay.Platform;

namespace Bloomquay.Tests.Platform;

// Its failures are written to the game's one static log, which other tests read.
[Collection(GameCollection.Name)]
public sealed class FileNotificationServiceTests : IDisposable
{
    /// <summary>
    /// Only named here, not created: the service has to make the folder itself on its first store.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "bloomquay-notifications-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(folder, "notifications.json");

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_channel_and_schedule_survive_a_restart_and_cancelling_empties_them()
    {
        var service = new FileNotificationService(FilePath);
        service.RegisterChannel(new NotificationChannel("id", "Name", "Description", 4));
        service.Schedule(new LocalNotification("id", "Title", "Text", "icon_1", "icon_0", new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)));

        var reopened = new FileNotificationService(FilePath);
        Assert.Equal(service.Channel, reopened.Channel);
        Assert.Equal(service.Scheduled, reopened.Scheduled);

        reopened.CancelAll();
        Assert.Empty(new FileNotificationService(FilePath).Scheduled);
    }

    [Fact]
    public void Changes_kept_together_are_stored_once_when_the_last_scope_ends()
    {
        var service = new FileNotificationService(FilePath);
        // Opened before the inner scope and closed after it, so the end of the inner one must not
        // yet store anything.
        var outer = service.BeginChanges();
        using (service.BeginChanges())
        {
            service.RegisterChannel(new NotificationChannel("id", "Name", "Description", 4));
            service.Schedule(new LocalNotification("id", "Title", "Text", "icon_1", "icon_0", new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)));
        }

        Assert.False(File.Exists(FilePath));
        outer.Dispose();
        // A second Dispose of the same scope must do no harm.
        outer.Dispose();

        var reopened = new FileNotificationService(FilePath);
        Assert.Equal(service.Channel, reopened.Channel);
        Assert.Equal(service.Scheduled, reopened.Scheduled);
    }

    /// <summary>
    /// Covers an empty file, broken JSON, valid JSON of the wrong root type, and the right root
    /// with a null entry and a number where text belongs.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Scheduled\": [null, {\"Text\": 5}]}")]
    public void An_unreadable_file_starts_an_empty_schedule(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, content);

        var service = new FileNotificationService(FilePath);

        Assert.Empty(service.Scheduled);
    }
}

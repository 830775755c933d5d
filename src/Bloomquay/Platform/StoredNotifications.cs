namespace Bloomquay.Platform;

/// <summary>What notifications.json holds: the registered channel and the scheduled reminders.</summary>
internal sealed record StoredNotifications(NotificationChannel? Channel, List<LocalNotification>? Scheduled);

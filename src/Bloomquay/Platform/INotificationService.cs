namespace Bloomquay.Platform;

/// <summary>The platform's local notifications: channel registration, scheduling and cancelling.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);

    void Schedule(LocalNotification notification);

    void CancelAllDisplayed();

    void CancelAllScheduled();

    void CancelAll();

    /// <summary>
    /// Keeps the changes made until the returned scope ends together, so that a service that
    /// stores its schedule writes it once for a whole reschedule rather than once per change.
    /// </summary>
    IDisposable BeginChanges();

    /// <summary>The notifications still to fire, in the order they were scheduled.</summary>
    IReadOnlyList<LocalNotification> Scheduled { get; }
}

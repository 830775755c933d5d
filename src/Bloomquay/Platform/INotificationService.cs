namespace Bloomquay.Platform;

/// <summary>The platform's local notifications: channel registration, scheduling and cancelling.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);

    void Schedule(LocalNotification notification);

    void CancelAllDisplayed();

    void CancelAllScheduled();

    void CancelAll();

    /// <summary>The notifications still to fire, in the order they were scheduled.</summary>
    IReadOnlyList<LocalNotification> Scheduled { get; }
}

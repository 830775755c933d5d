namespace Bloomquay.Persistence;

/// <summary>The reminder notifications; each save schedules them again while the player wants them.</summary>
public interface IReminders
{
    void CancelNotifications();
}

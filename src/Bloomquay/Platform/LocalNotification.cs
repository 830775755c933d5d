namespace Bloomquay.Platform;

/// <summary>
/// One scheduled local notification. Options the game never sets keep their zero values:
/// no repetition, no group, not cancelled automatically when tapped.
/// </summary>
public sealed record LocalNotification(
    string ChannelId,
    string Title,
    string Text,
    string SmallIcon,
    string LargeIcon,
    DateTime FireTime)
{
    public TimeSpan? RepeatInterval { get; init; }

    public string? Group { get; init; }

    public bool ShouldAutoCancel { get; init; }
}

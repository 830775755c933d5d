/*
 * Holds the fixed texts, icon names, channel and delays of the reminders as plain data, with no
 * scheduling logic of its own.
 */
using Bloomquay.Platform;

namespace Bloomquay.Persistence;

/// <summary>The reminders that call the player back, counted from the moment they are scheduled.</summary>
public static class ReminderSchedule
{
    public const string Title = "Bloomquay!";
    public const string SmallIcon = "icon_1";
    public const string LargeIcon = "icon_0";
    public const string FullPotText = "Come back! Your oxygen pot is full!";
    public const string GrowText = "Come back and grow new flowers!";

    /// <summary>Importance "high".</summary>
    public const int HighImportance = 4;

    public static readonly NotificationChannel Channel =
        new("default_sylvaro_channel_id", "Bloomquay Channel", "Generic notifications", HighImportance);

    /// <summary>
    /// Delays are in minutes and ascending: 120 is two hours, 1440 one day, 10080 a week and 43200
    /// thirty days.
    /// </summary>
    public static readonly IReadOnlyList<(int Minutes, string Text)> Reminders =
    [
        (120, FullPotText),
        (1440, GrowText),
        (4320, GrowText),
        (10080, GrowText),
        (20160, GrowText),
        (30240, GrowText),
        (43200, GrowText),
    ];
}

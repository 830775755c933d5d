namespace Bloomquay.Platform;

/// <summary>The device's clocks: the local wall clock and the time since boot.</summary>
public interface IClock
{
    /// <summary>The local date-time now, as the device shows it.</summary>
    DateTime LocalNow { get; }

    /// <summary>Whole seconds since the device booted.</summary>
    long UptimeSeconds { get; }
}

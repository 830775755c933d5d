using Bloomquay.Platform;
using Bloomquay.State;
using Timer = Bloomquay.State.Timer;

namespace Bloomquay.Time;

/// <summary>
/// The game's named countdowns and its notion of "now": the device clock corrected by an offset.
/// Countdowns are kept as start time and duration in the shared, saved timer list, so they run
/// on while the game is closed.
/// </summary>
public sealed partial class Timers
{
    public const int DEFAULT_SPEED = 1;

    private string? url;
    private bool secureMode;
    private bool verified;
    private List<Timer> timers = new();
    private double uptime;
    private double timestamp;
    private double offset;
    private double serverTime;
    private double uptimeAtLaunch;
    private double lastUptime;
    private double lastTimestamp;
    private double lastOffset;

    // Names of run-out timers collected by Update; kept to avoid a list per call.
    private readonly List<string> expired = new();

    public Timers(string? url, bool secureMode, TimersData timersData)
    {
        this.url = url;
        this.secureMode = secureMode;
        serverTime = 0;
        uptimeAtLaunch = 0;
        Load(timersData);
    }

    /// <summary>The device's clocks; the composition root sets it, tests pass a simulated one.</summary>
    public static IClock Clock { get; set; } = new SystemClock();

    /// <summary>Back to the start: the device's clocks and no time server.</summary>
    internal static void ResetServices()
    {
        Clock = new SystemClock();
        Http = null;
    }

    /// <summary>Takes over the saved countdown list itself (not a copy) and the last synchronisation.</summary>
    public void Load(TimersData timersData)
    {
        timers = timersData.Timers ??= new List<Timer>();
        lastTimestamp = timersData.Timestamp;
        lastOffset = timersData.Offset;
        lastUptime = timersData.Uptime;
    }

    /// <summary>The state to store in the record: the live list and the current synchronisation.</summary>
    public TimersData Save() => new()
    {
        Timers = timers,
        Timestamp = timestamp,
        Offset = offset,
        Uptime = uptime,
    };

    /// <summary>Starts the named countdown over with this duration.</summary>
    public void SetTimer(string name, double seconds, bool autoRemove)
    {
        if (HasTimer(name))
            RemoveTimer(name);
        timers.Add(new Timer { Name = name, AutoRemove = autoRemove, Diff = seconds, Timestamp = UnbiasedTimestamp() });
        SetSpeed(name, DEFAULT_SPEED);
    }

    /// <summary>The timer exists; it may have run out without being removed yet.</summary>
    public bool HasTimer(string name) => IndexOf(name) >= 0;

    /// <summary>Removes the last timer of this name, if any.</summary>
    public void RemoveTimer(string name)
    {
        for (var i = timers.Count - 1; i >= 0; i--)
        {
            if (timers[i].Name == name)
            {
                timers.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Lengthens (or, negative, shortens) every timer of this name.</summary>
    public void AddTime(string name, double seconds)
    {
        foreach (var timer in timers)
        {
            if (timer.Name == name)
            {
                timer.Diff += seconds;
                timer.SpeedDiff += seconds;
            }
        }
    }

    public double GetRemainingTime(string name, bool ignoreSpeedUp)
    {
        var index = IndexOf(name);
        return index < 0 ? 0 : Remaining(timers[index], ignoreSpeedUp);
    }

    public double GetElapsedTime(string name)
    {
        var index = IndexOf(name);
        return index < 0 ? 0 : Elapsed(timers[index]);
    }

    public double GetTimerDuration(string name)
    {
        var index = IndexOf(name);
        return index < 0 ? 0 : timers[index].Diff;
    }

    public void SetSpeed(string name, int speed)
    {
        var remaining = GetRemainingTime(name, true);
        foreach (var timer in timers)
        {
            if (timer.Name == name)
                timer.SpeedDiff = Elapsed(timer) + remaining / speed;
        }
    }

    public void SetSpeedAll(int speed)
    {
        foreach (var timer in timers)
            timer.SpeedDiff = Elapsed(timer) + Remaining(timer, true) / speed;
    }

    /// <summary>Accepted for callers that listen; no timer event is ever raised.</summary>
    public void SetListener(string name, TimerEvent timerEvent, Action callback)
    {
    }

    /// <summary>Removes every auto-remove timer that has run out.</summary>
    public void Update()
    {
        expired.Clear();
        foreach (var timer in timers)
        {
            if (timer.AutoRemove && EffectiveDuration(timer, false) - Elapsed(timer) <= 0)
                expired.Add(timer.Name);
        }

        foreach (var name in expired)
            RemoveTimer(name);
        expired.Clear();
    }

    /// <summary>The game's "now": the device clock corrected by the offset.</summary>
    public double UnbiasedTimestamp() => GetCurrentUNIXTimestamp() - offset;

    /// <summary>The current offset comes from server time.</summary>
    public bool IsVerified() => verified;

    /// <summary>Corrected time between the previous launch's synchronisation and this one.</summary>
    public double LastSessionDiff() => (timestamp - offset) - (lastTimestamp - lastOffset);

    private int IndexOf(string name)
    {
        for (var i = 0; i < timers.Count; i++)
        {
            if (timers[i].Name == name)
                return i;
        }

        return -1;
    }

    private double Elapsed(Timer timer) => UnbiasedTimestamp() - timer.Timestamp;

    private double Remaining(Timer timer, bool ignoreSpeedUp) =>
        Math.Max(0, EffectiveDuration(timer, ignoreSpeedUp) - Elapsed(timer));

    // A timer without a speed-adjusted duration counts as run out, unless the caller ignores speed-up.
    private static double EffectiveDuration(Timer timer, bool ignoreSpeedUp) =>
        timer.SpeedDiff != 0 || ignoreSpeedUp ? timer.Diff : 0;
}

using Bloomquay.Engine;
using Bloomquay.Platform;

namespace Bloomquay.Features.Floors;

/// <summary>The sounds and the vibration of the play field.</summary>
public sealed class PlayFieldFeedback
{
    private readonly EngineLoop engine;
    private readonly IVibration vibration;
    private readonly IPlayFieldSounds sounds;
    private int popNumber;

    public PlayFieldFeedback(EngineLoop engine, IVibration vibration, IPlayFieldSounds sounds)
    {
        this.engine = engine;
        this.vibration = vibration;
        this.sounds = sounds;
    }

    public EngineLoop Engine => engine;

    public void PlayClick() => sounds.Click.Play();

    /// <summary>A pop from a random place in the pop clip, cut after the pop's duration.</summary>
    public void PlayPop()
    {
        var source = sounds.Pop;
        var offsets = sounds.PopStartTimes;
        source.Stop();
        if (offsets.Length > 0) source.Time = offsets[engine.Random.Range(0, offsets.Length)];
        source.Play();
        int pop = ++popNumber;
        engine.Scheduler.After(sounds.PopDuration, () =>
        {
            // A newer pop owns the source now.
            if (pop == popNumber) source.Stop();
        });
    }

    /// <summary>
    /// The short pop vibration, which on the desktop shakes the play field: none while less
    /// motion is wanted. A failing device never costs the tap.
    /// </summary>
    public void Vibrate()
    {
        if (engine.Motion.ReduceMotion) return;
        try
        {
            vibration.VibratePop();
        }
        catch (Exception ex)
        {
            GameLog.Debug("vibration failed: " + ex.Message);
        }
    }
}

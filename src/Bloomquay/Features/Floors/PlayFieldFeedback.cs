using Bloomquay.Engine;
using Bloomquay.Game;
using Bloomquay.Platform;

namespace Bloomquay.Features.Floors;

/// <summary>The sounds and the vibration of the play field, played on the game controller's sources.</summary>
public sealed class PlayFieldFeedback
{
    private readonly EngineLoop engine;
    private readonly IVibration vibration;
    private int popNumber;

    public PlayFieldFeedback(EngineLoop engine, IVibration vibration)
    {
        this.engine = engine;
        this.vibration = vibration;
    }

    public EngineLoop Engine => engine;

    public void PlayClick() => GameController.instance?.click.Play();

    /// <summary>A pop from a random place in the pop clip, cut after the pop's duration.</summary>
    public void PlayPop()
    {
        var game = GameController.instance;
        if (game is null) return;
        var source = game.plant;
        var offsets = game.PopSoundsTime;
        source.Stop();
        if (offsets.Length > 0) source.Time = offsets[engine.Random.Range(0, offsets.Length)];
        source.Play();
        int pop = ++popNumber;
        engine.Scheduler.After(game.PopDuration, () =>
        {
            // A newer pop owns the source now.
            if (pop == popNumber) source.Stop();
        });
    }

    /// <summary>The short pop vibration; a failing device never costs the tap.</summary>
    public void Vibrate()
    {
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

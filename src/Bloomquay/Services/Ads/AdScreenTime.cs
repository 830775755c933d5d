using Bloomquay.State;

namespace Bloomquay.Services.Ads;

/// <summary>How long the advert on screen has covered the game, so that the running boosters lose no time under it.</summary>
public sealed class AdScreenTime
{
    private readonly GameDataHolder holder;

    public AdScreenTime(GameDataHolder holder) => this.holder = holder;

    /// <summary>When the advert on screen opened, on the unbiased clock; 0 when none.</summary>
    public double TimeFromAdStart { get; private set; }

    public void Opened() => TimeFromAdStart = UnbiasedNow();

    /// <summary>The running Rain and Fertilizer get back the time the advert took.</summary>
    public void CreditToBoosters()
    {
        // Without an opening there is no start to measure from: crediting "now - 0" would wreck the timers.
        if (TimeFromAdStart <= 0) return;
        double elapsed = UnbiasedNow() - TimeFromAdStart;
        if (elapsed <= 0) return;
        var timers = holder.timers;
        if (timers is not null && holder.gameData is not null)
        {
            timers.AddTime(Booster.GetBoosterRainRef().TimerName, elapsed);
            timers.AddTime(Booster.GetBoosterFertilizerRef().TimerName, elapsed);
        }
        TimeFromAdStart = 0;
    }

    private double UnbiasedNow() => holder.timers?.UnbiasedTimestamp() ?? 0;
}

using Bloomquay.State;

namespace Bloomquay.Features.Boosters;

/// <summary>
/// Rain and Fertilizer: a run started at will, then a cool-down, then ready again. The run
/// timer stays until the panel's update turns it into the cool-down; the cool-down removes itself.
/// </summary>
public static class TimedBooster
{
    /// <summary>How long a run of the booster at its level lasts, in seconds.</summary>
    public static int RunSeconds(Booster booster) => booster.Name == Booster.RainName
        ? Constants.RainDurationBase + (booster.Level - 1) * Constants.RainAdditionalSecondsPerLevel
        : Constants.FertilizerDurationBase + (booster.Level - 1) * Constants.FertilizerAdditionalSecondsPerLevel;

    public static bool IsRunning(Booster booster) => GameDataHolder.TimersRef().HasTimer(booster.TimerName);

    public static bool IsCooling(Booster booster) => GameDataHolder.TimersRef().HasTimer(booster.TimeoutTimerName);

    public static bool IsReady(Booster booster) => !IsRunning(booster) && !IsCooling(booster);

    public static void Start(Booster booster) =>
        GameDataHolder.TimersRef().SetTimer(booster.TimerName, RunSeconds(booster), false);

    /// <summary>A run with less than a whole second left ends: the cool-down starts. True when it ended now.</summary>
    public static bool EndRunIfOver(Booster booster)
    {
        var timers = GameDataHolder.TimersRef();
        if (!timers.HasTimer(booster.TimerName) || (int)timers.GetRemainingTime(booster.TimerName, false) > 0) return false;
        timers.RemoveTimer(booster.TimerName);
        timers.SetTimer(booster.TimeoutTimerName, Constants.BoostersTimeout, true);
        return true;
    }
}

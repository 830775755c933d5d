
namespace Bloomquay.State;

/// <summary>
/// What a time away pays: the producing flowers' output over the time away, limited to a cap and
/// cut to a share, both raised by the Offline booster's level.
/// </summary>
public static class OfflineIncome
{
    /// <summary>The longest absence that is paid, in seconds.</summary>
    public static int Cap(int level) => Constants.OfflineEarningsTimeBase + Constants.OfflineAdditionalTimePerLevel * (level - 1);

    /// <summary>The part of the production that is paid.</summary>
    public static double Share(int level) =>
        Constants.OfflineBasePercentage + Constants.OfflineAdditionalPercentagePerLevel * (level - 1);

    /// <summary>Seconds since the last save on the unbiased clock; an unreadable time stamp counts as no time.</summary>
    public static double AwaySeconds()
    {
        double away = GameDataHolder.TimersRef().UnbiasedTimestamp() - GameDataHolder.GameDataRef().Timestamp;
        return double.IsNaN(away) ? 0 : away;
    }

    /// <summary>The paid seconds: the time away in single precision, from 0 (a clock that went back) to the cap.</summary>
    public static float PaidSeconds(double away, int cap)
    {
        float seconds = (float)away;
        return seconds > 0 ? Math.Min(seconds, cap) : 0;
    }

    /// <summary>Every producing flower's output over the given seconds, booster multipliers left out.</summary>
    public static double Production(float seconds)
    {
        double sum = 0;
        foreach (var plant in Plant.InKeyOrder())
        {
            if (plant.CanProduceOxygen()) sum += plant.Oxygen * seconds;
        }
        return sum;
    }

    /// <summary>The plain production per second of every flower that can produce.</summary>
    public static double ProductionPerSecond() => Production(1);

    /// <summary>What the Offline booster at this level pays per second of absence for the current flowers.</summary>
    public static double PerSecond(int level) =>
        Constants.OfflineMultiplier * ProductionPerSecond() * Share(level);
}

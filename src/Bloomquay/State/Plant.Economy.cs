namespace Bloomquay.State;

public sealed partial class Plant
{
    private const int MultiUpgradeLevels = 10;

    /// <summary>Production per second of this copy, Premium included, timed boosts excluded.</summary>
    public double Oxygen
    {
        get => OxygenAt(Level);
        set { }
    }

    /// <summary>Price of the next single level.</summary>
    public double UpgradeCost
    {
        get => Math.Ceiling(RatePrice * Math.Pow(RateB, CurvePosition()) + C);
        set { }
    }

    /// <summary>Buying is priced as the step from level 0, the same as the next upgrade.</summary>
    public double BuyCost
    {
        get => UpgradeCost;
        set { }
    }

    /// <summary>Price of the next <see cref="UpgradeLevels"/> levels bought at once.</summary>
    public double UpgradeCostX10
    {
        get
        {
            var levels = UpgradeLevels();
            if (levels < 1)
                return 0;
            var position = CurvePosition();
            var sum = 0.0;
            for (var step = 0; step < levels; step++)
                sum += RatePrice * Math.Pow(RateB, position + step);
            return Math.Ceiling(sum);
        }
        set { }
    }

    /// <summary>What buying the given levels adds to this copy's production per second.</summary>
    public double OxygenGain(int levels) => OxygenAt(Level + Math.Max(0, levels)) - Oxygen;

    /// <summary>The levels the multi-level upgrade buys: up to ten, never past the highest level.</summary>
    public int UpgradeLevels() => Math.Min(MultiUpgradeLevels, Constants.MaxPlantLevel - Level);

    /// <summary>Production with the running boosts: Fertilizer and the doubling period.</summary>
    public double Yield()
    {
        var amount = Oxygen;
        var timers = GameDataHolder.TimersRef();
        if (timers.HasTimer(Booster.GetBoosterFertilizerRef().TimerName))
            amount *= Constants.FertilizerMultiplier;
        if (timers.HasTimer(Constants.X2TimerName))
            amount *= 2;
        return amount;
    }

    /// <summary>
    /// Pays this flower's production for one event (a tap: 1, the quarter-second step: 0.25)
    /// and buffers its experience; a flower out of a pot or still growing pays nothing.
    /// </summary>
    public void Product(float multiplier)
    {
        if (!IsPlanted() || HasTimer())
            return;
        var amount = Yield();
        var data = GameDataHolder.GameDataRef();
        if (amount > 0)
            data.BufferForExp += amount * multiplier * Constants.ExperienceMultiplier;
        data.AddToBalance(amount * multiplier, 0, 0, 0);
    }

    private double OxygenAt(int level) =>
        Math.Ceiling((C + BaseRev * (level + 1)) * Math.Pow(2, Booster.GetBoosterPremiumRef().Level - 1));

    // Copy n continues the price curve where copy n - 1 ended at its highest level.
    private int CurvePosition() => Level + Constants.MaxPlantLevel * (Counter - 1);
}

namespace Bloomquay.State;

/// <summary>Booster prices: the tuning sheet's table for a level first, else the booster's curve.</summary>
public static class BoosterPricing
{
    private const float OtherBase = 5f;
    private const float OtherCost = 1000f;

    public static double UpgradeCost(string name, int level)
    {
        var table = PriceTable(name);
        if (table != null)
        {
            foreach (var entry in table)
            {
                if (entry != null && entry.level == level)
                    return entry.price;
            }
        }

        return Curve(name, level);
    }

    private static Constants.BoosterPrice[]? PriceTable(string name) => name switch
    {
        Booster.PremiumName => Constants.PremiumPrices,
        Booster.RainName => Constants.RainPrices,
        Booster.FertilizerName => Constants.FertilizerPrices,
        Booster.OfflineName => Constants.OfflinePrices,
        _ => null,
    };

    // Single precision, as the prices were tuned, then widened. Premium's power uses the level
    // itself, the others the level above the first.
    private static double Curve(string name, int level) => name switch
    {
        Booster.PremiumName => MathF.Pow(Constants.PremiumBase, level) * Constants.PremiumCost,
        Booster.RainName => Stepped(level, Constants.RainBase, Constants.RainCost, Constants.StartRainCost),
        Booster.FertilizerName => Stepped(level, Constants.FertilizerBase, Constants.FertilizerCost, Constants.StartFertilizerCost),
        Booster.OfflineName => Stepped(level, Constants.OfflineBase, Constants.OfflineCost, Constants.StartOfflineCost),
        _ => MathF.Pow(OtherBase, level - 1) * OtherCost,
    };

    private static float Stepped(int level, float powerBase, int cost, int startCost) =>
        level == 1 ? startCost : MathF.Pow(powerBase, level - 1) * cost + startCost;
}

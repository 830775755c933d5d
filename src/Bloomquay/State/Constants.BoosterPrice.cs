/*
 * Holds one row of a price table, which BoosterPricing.UpgradeCost searches by level before it
 * falls back on the booster's curve.
 */
namespace Bloomquay.State;

public static partial class Constants
{
    /// <summary>A booster's fixed price at one level.</summary>
    [Serializable]
    public sealed class BoosterPrice
    {
        public int level;

        public double price;

        public BoosterPrice()
        {
        }

        public BoosterPrice(int level, double price)
        {
            this.level = level;
            this.price = price;
        }
    }
}

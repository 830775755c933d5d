namespace Bloomquay.State;

public static partial class Constants
{
    /// <summary>A crystal pack of the store.</summary>
    [Serializable]
    public sealed class InApp
    {
        /// <summary>Store product identifier.</summary>
        public string iapID = "";

        /// <summary>Display name.</summary>
        public string name = "";

        /// <summary>Nominal price in whole US dollars.</summary>
        public int tier;

        /// <summary>Crystals granted.</summary>
        public int amount;

        /// <summary>The store's price text; none until the store supplies it.</summary>
        public string? localizedPrice;

        public InApp()
        {
        }

        public InApp(string iapID, string name, int tier, int amount)
        {
            this.iapID = iapID;
            this.name = name;
            this.tier = tier;
            this.amount = amount;
        }
    }
}

namespace Bloomquay.State;

public static partial class Constants
{
    /// <summary>One day of the daily bonus.</summary>
    [Serializable]
    public sealed class DailyReward
    {
        /// <summary>"rain", "fertilizer", "crystals" or "offline".</summary>
        public string name = "";

        /// <summary>Sprite name.</summary>
        public string icon = "";

        public int amount;

        public DailyReward()
        {
        }

        public DailyReward(string name, string icon, int amount)
        {
            this.name = name;
            this.icon = icon;
            this.amount = amount;
        }
    }
}

namespace Bloomquay.State;

public static partial class Constants
{
    /// <summary>A price table as read from a remote file, whose bare array arrives wrapped in this one member.</summary>
    [Serializable]
    public sealed class BoosterPrices
    {
        public BoosterPrice[] prices = [];
    }
}

namespace Bloomquay.Platform.Ads;

/// <summary>The reward an ad unit grants; the game decides what it is worth.</summary>
public sealed class AdRewardEventArgs : EventArgs
{
    public AdRewardEventArgs(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    public string Type { get; }

    public double Amount { get; }
}

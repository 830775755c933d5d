namespace Bloomquay.Platform.Ads;

/// <summary>The outcome of the advertising service's start-up.</summary>
public sealed class AdInitStatus
{
    public AdInitStatus(bool ready, string description)
    {
        Ready = ready;
        Description = description;
    }

    public bool Ready { get; }

    public string Description { get; }
}

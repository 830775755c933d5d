namespace Bloomquay.Services.Ads;

/// <summary>One configured placement and the ad unit that serves it.</summary>
public sealed class Placement
{
    public Placement(AdPlaces name, string adUnitId)
    {
        Name = name;
        AdUnitId = adUnitId;
    }

    public AdPlaces Name { get; }

    public string AdUnitId { get; }
}

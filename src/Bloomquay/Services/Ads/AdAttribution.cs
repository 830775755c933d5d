using Bloomquay.Platform;

namespace Bloomquay.Services.Ads;

/// <summary>Tells the attribution service that an advert was watched at a placement.</summary>
public sealed class AdAttribution
{
    private const string AdViewEvent = "af_ad_view";
    private const string PlacementValue = "af_adrev_placement_id";

    private readonly IAttributionService attribution;

    public AdAttribution(IAttributionService attribution) => this.attribution = attribution;

    public void SendEventToAttribution(string placement) =>
        attribution.TrackEvent(AdViewEvent, new Dictionary<string, string> { [PlacementValue] = placement });
}

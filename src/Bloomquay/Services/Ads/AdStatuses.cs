using System.Text;

namespace Bloomquay.Services.Ads;

/// <summary>The last known state of each placement's advert and of the interstitial, for the developer read-out.</summary>
public sealed class AdStatuses
{
    public const string Loading = "loading";
    public const string Loaded = "loaded";
    public const string Error = "error";
    public const string NotAvailable = "not available";
    public const string NoInfo = "no info";

    /// <summary>None until the adverts are first set up, and again right after they are all dropped.</summary>
    public Dictionary<AdPlaces, string>? Map { get; private set; }

    public void EnsureExists() => Map ??= new Dictionary<AdPlaces, string>();

    public void Set(AdPlaces place, string status) => (Map ??= new Dictionary<AdPlaces, string>())[place] = status;

    /// <summary>Keeps the status the placement has; one without a status counts as loaded.</summary>
    public void KeepOrLoaded(AdPlaces place)
    {
        EnsureExists();
        Map!.TryAdd(place, Loaded);
    }

    public void Remove(AdPlaces place) => Map?.Remove(place);

    public void Forget() => Map = null;

    /// <summary>One line per configured placement in settings order, then the interstitial's.</summary>
    public string DebugInfo(IReadOnlyList<Placement> placements)
    {
        if (Map is null) return NoInfo;
        var text = new StringBuilder();
        foreach (var placement in placements) AppendStatus(text, placement.Name);
        AppendStatus(text, AdPlaces.INTERSTITIAL);
        return text.ToString();
    }

    private void AppendStatus(StringBuilder text, AdPlaces place)
    {
        text.Append(place.ToString()).Append(':');
        text.Append(Map!.TryGetValue(place, out var status) ? status : NotAvailable);
        text.Append('\n');
    }
}

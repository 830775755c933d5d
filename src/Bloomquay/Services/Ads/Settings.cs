using Bloomquay.Platform;

namespace Bloomquay.Services.Ads;

/// <summary>The placements of the platform the game runs on, in the order they are set up.</summary>
public sealed class Settings
{
    public Settings(IReadOnlyList<Placement> placements, string interstitialAdUnitId)
    {
        Placements = placements;
        InterstitialAdUnitId = interstitialAdUnitId;
    }

    public IReadOnlyList<Placement> Placements { get; }

    public string InterstitialAdUnitId { get; }

    /// <summary>The ad unit of the first placement with this name; empty when none is configured.</summary>
    public string GetAdUnitId(AdPlaces name)
    {
        foreach (var placement in Placements)
        {
            if (placement.Name == name) return placement.AdUnitId;
        }
        return "";
    }

    /// <summary>The deployment's placements; a name that is no placement is logged and left out.</summary>
    public static Settings From(DeploymentSettings deployment)
    {
        var placements = new List<Placement>();
        foreach (var unit in deployment.AdUnits)
        {
            if (Enum.TryParse(unit.Placement, ignoreCase: false, out AdPlaces place) && Enum.IsDefined(place) && !int.TryParse(unit.Placement, out _))
                placements.Add(new Placement(place, unit.AdUnitId));
            else
                GameLog.Error("adunit - " + unit.Placement);
        }
        return new Settings(placements, deployment.InterstitialAdUnitId);
    }
}

namespace Bloomquay.Platform.Ads;

/// <summary>One placement of the deployment: the placement's name and its ad unit.</summary>
public sealed class AdUnitSetting
{
    public string Placement { get; set; } = "";

    public string AdUnitId { get; set; } = "";
}

using Bloomquay.Persistence.Remote;

namespace Bloomquay.Simulation;

/// <summary>The four parameter files by name, and which file an entry of the game's error log came from.</summary>
internal static class ParameterFiles
{
    public const string Main = ShippedParameters.MainParams + ".json";
    public const string Flowers = ShippedParameters.FlowersParams + ".json";
    public const string Boosters = ShippedParameters.BoostersPrices + ".json";
    public const string Experience = ShippedParameters.RequiredXp + ".json";

    public static readonly IReadOnlyList<string> All = [Main, Flowers, Boosters, Experience];

    /// <summary>The file the game read <paramref name="entry"/> from.</summary>
    public static string Of(string entry) => entry switch
    {
        TextParameters.FlowersEntry => Flowers,
        TextParameters.RequiredExperienceEntry => Experience,
        _ when TextParameters.PriceTables.Contains(entry) => Boosters,
        _ => Main,
    };

    /// <summary>The file a whole-file refusal of the download names, or null for any other line.</summary>
    public static string? OfDownloadError(string line) => line switch
    {
        RemoteConfig.MainError => Main,
        RemoteConfig.FlowersError => Flowers,
        RemoteConfig.BoostersError => Boosters,
        RemoteConfig.RequiredXpError => Experience,
        _ => null,
    };
}

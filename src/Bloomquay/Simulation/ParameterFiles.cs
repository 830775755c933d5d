using Bloomquay.Persistence.Remote;

namespace Bloomquay.Simulation;

/// <summary>The four parameter files by name, and which file a whole-file line of the game's error log names.</summary>
internal static class ParameterFiles
{
    public const string Extension = ".json";
    public const string Main = ShippedParameters.MainParams + Extension;
    public const string Flowers = ShippedParameters.FlowersParams + Extension;
    public const string Boosters = ShippedParameters.BoostersPrices + Extension;
    public const string Experience = ShippedParameters.RequiredXp + Extension;

    /// <summary>The entry of a finding about a file as a whole.</summary>
    public const string WholeFile = "(whole file)";

    public static readonly IReadOnlyList<string> All = [Main, Flowers, Boosters, Experience];

    /// <summary>The file whose download key is <paramref name="key"/>, or null for any other text.</summary>
    public static string? OfDownloadError(string key) => key switch
    {
        RemoteConfig.MainError => Main,
        RemoteConfig.FlowersError => Flowers,
        RemoteConfig.BoostersError => Boosters,
        RemoteConfig.RequiredXpError => Experience,
        _ => null,
    };
}

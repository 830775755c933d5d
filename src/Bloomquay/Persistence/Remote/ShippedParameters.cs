using System.Reflection;

namespace Bloomquay.Persistence.Remote;

/// <summary>The four parameter files that travel with the game, embedded in the library.</summary>
public static class ShippedParameters
{
    public const string MainParams = "main_params";
    public const string FlowersParams = "flowers_params";
    public const string BoostersPrices = "boosters_prices";
    public const string RequiredXp = "required_xp";

    /// <summary>The text of the shipped file <paramref name="name"/> (one of the names above).</summary>
    public static string Read(string name)
    {
        var assembly = typeof(ShippedParameters).Assembly;
        using var stream = assembly.GetManifestResourceStream($"Bloomquay.Data.{name}.json")
            ?? throw new InvalidOperationException($"The shipped parameter file {name} is missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}

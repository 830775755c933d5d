using Bloomquay.Platform;
using Bloomquay.State;

namespace Bloomquay.Persistence.Remote;

/// <summary>
/// Applies parameters stored as text: the flower file, the experience file, the four booster price
/// tables, and every other entry onto the tuning field of the same name.
/// </summary>
internal sealed class TextParameters
{
    public const string FlowersEntry = "FlowersJsonParams";
    public const string RequiredExperienceEntry = "RequiredExperience";

    private static readonly IReadOnlySet<string> PriceTables = new HashSet<string>(StringComparer.Ordinal)
    {
        "PremiumPrices", "RainPrices", "FertilizerPrices", "OfflinePrices",
    };

    private readonly TuningSheet sheet;

    public TextParameters(TuningSheet sheet) => this.sheet = sheet;

    /// <summary>Applies every entry in order; one that fails is logged and the rest still apply.</summary>
    public void ApplyAll(GameData record, IEnumerable<KeyValuePair<string, string>> entries)
    {
        foreach (var (name, text) in entries.ToList())
            Guarded(FileOf(name), name, text, () => Apply(record, name, text));
    }

    /// <summary>The parameter file an entry comes from, named in its refusals.</summary>
    public static string FileOf(string name) => name switch
    {
        FlowersEntry => ShippedParameters.FlowersParams,
        RequiredExperienceEntry => ShippedParameters.RequiredXp,
        _ when PriceTables.Contains(name) => ShippedParameters.BoostersPrices,
        _ => ShippedParameters.MainParams,
    };

    /// <summary>Runs one rule; any failure writes the file, the entry and the error's text to the error log.</summary>
    public static void Guarded(string file, string name, string text, Action rule)
    {
        try
        {
            rule();
        }
        catch (Exception e)
        {
            // A bad remote value must never stop the load: the entry is reported and skipped.
            GameLog.Error($"{file}: {name} - {text}");
            GameLog.Error(e.Message);
        }
    }

    private void Apply(GameData record, string name, string text)
    {
        if (name == FlowersEntry)
        {
            FlowerTuning.Apply(record, ParameterJson.Read<ListFlowerParam>(text, ParameterLimits.MostFlowers));
        }
        else if (name == RequiredExperienceEntry)
        {
            Guarded(ShippedParameters.RequiredXp, name, text, () => sheet.SetValue("RequiredExperience", ParameterJson.Read<RequiredXP>(text).required_xp));
            sheet.SetValue("OxygenReward", ParameterJson.Read<OxygenReward>(text).oxygen_reward);
        }
        else if (PriceTables.Contains(name))
        {
            sheet.SetValue(name, ParameterJson.Read<Constants.BoosterPrices>("{ \"prices\" : " + text + "}").prices);
        }
        else
        {
            sheet.SetFromText(name, text);
        }
    }
}

using System.Globalization;
using Bloomquay.Platform;
using Bloomquay.State;

namespace Bloomquay.Persistence.Remote;

/// <summary>
/// Writes remote flower parameters into the catalogue entry and every owned copy of a flower; an
/// entry with a value out of range is logged and the flower keeps its tuning.
/// </summary>
internal static class FlowerTuning
{
    public static void Apply(GameData record, ListFlowerParam list)
    {
        foreach (var param in list.flowers_params ?? [])
        {
            if (param is null || Refused(param))
                continue;
            foreach (var plant in FlowersAt(record, param.table_position))
            {
                // A file without a name keeps the flower's name rather than leaving it blank.
                plant.Name = param.name ?? plant.Name;
                plant.BaseRev = param.base_rev;
                plant.RatePrice = param.rate_price;
                plant.RateB = param.rate_b;
                plant.C = param.c;
                plant.Timeout = param.timeout;
                plant.RequiredLevel = param.required_level;
            }
        }
    }

    /// <summary>Applies a spreadsheet flower entry: a table position and "base_rev;rate_price;rate_b".</summary>
    public static void Apply(GameData record, string position, string values)
    {
        var tablePosition = int.Parse(position, NumberStyles.Integer, CultureInfo.InvariantCulture);
        var numbers = values.Split(';')
            .Select(piece => double.Parse(piece, NumberStyles.Float, CultureInfo.InvariantCulture))
            .ToArray();
        if (numbers.Length != 3)
            throw new FormatException("A flower needs three numbers: base_rev;rate_price;rate_b");
        if (FlowerLimits.Refusal(numbers[0], numbers[1], numbers[2]) is { } refusal)
            throw new FormatException(refusal);
        foreach (var plant in FlowersAt(record, tablePosition))
        {
            plant.BaseRev = numbers[0];
            plant.RatePrice = numbers[1];
            plant.RateB = numbers[2];
        }
    }

    // A flower with any value out of range keeps all it had: half a tuning is no tuning.
    private static bool Refused(FlowerParam flower)
    {
        var refused = false;
        foreach (var (field, value, reason) in FlowerLimits.Refusals(flower))
        {
            GameLog.Error($"{ShippedParameters.FlowersParams}: flower {flower.table_position} {field} - {ParameterConversion.TextOf(value)}");
            GameLog.Error(reason);
            refused = true;
        }
        if (FlowerLimits.NameRefusal(flower.name) is { } nameReason)
        {
            GameLog.Error($"{ShippedParameters.FlowersParams}: flower {flower.table_position} name - {FlowerLimits.Shown(flower.name!)}");
            GameLog.Error(nameReason);
            refused = true;
        }
        return refused;
    }

    private static IEnumerable<Plant> FlowersAt(GameData record, int tablePosition)
    {
        var count = record.Plants.Count;
        for (var key = 0; key < count; key++)
        {
            if (!record.Plants.TryGetValue(key, out var copies))
                continue;
            foreach (var plant in copies.Where(plant => plant.TablePosition == tablePosition))
                yield return plant;
        }
    }
}

namespace Bloomquay.Persistence.Remote;

/// <summary>
/// What a flower's tuning may be: a growth time divides the growing, the price curve's rate is
/// raised to a power, and yields and prices must stay finite however the economy multiplies them.
/// </summary>
internal static class FlowerLimits
{
    private static readonly ValueRange GrowthSeconds = new(1, 10 * 365.25 * 24 * 3600);
    private static readonly ValueRange Yield = ValueRange.Positive(ParameterLimits.LargestAmount);
    private static readonly ValueRange Price = ValueRange.Positive(ParameterLimits.LargestAmount);
    private static readonly ValueRange PriceRate = ValueRange.Positive(10);
    private static readonly ValueRange Extra = new(0, ParameterLimits.LargestAmount);
    private static readonly ValueRange Level = new(0, 10_000);

    /// <summary>Each field of the entry that is out of its range, with its value and why.</summary>
    public static IEnumerable<(string Field, double Value, string Reason)> Refusals(FlowerParam flower)
    {
        (string, double, ValueRange)[] fields =
        [
            ("table_position", flower.table_position, Level), ("timeout", flower.timeout, GrowthSeconds),
            ("base_rev", flower.base_rev, Yield), ("rate_price", flower.rate_price, Price),
            ("rate_b", flower.rate_b, PriceRate), ("c", flower.c, Extra), ("required_level", flower.required_level, Level),
        ];
        return fields.Where(field => !field.Item3.Contains(field.Item2))
            .Select(field => (field.Item1, field.Item2, $"{field.Item1} must be {field.Item3.Describe()}"));
    }

    /// <summary>The spreadsheet's three numbers, base_rev;rate_price;rate_b: the first one out of range, or null.</summary>
    public static string? Refusal(double baseRev, double ratePrice, double rateB) =>
        !Yield.Contains(baseRev) ? $"base_rev must be {Yield.Describe()}"
        : !Price.Contains(ratePrice) ? $"rate_price must be {Price.Describe()}"
        : !PriceRate.Contains(rateB) ? $"rate_b must be {PriceRate.Describe()}"
        : null;

    /// <summary>Why a flower name cannot be shown in the game, or null for one that can (or none, which keeps the name).</summary>
    public static string? NameRefusal(string? name) =>
        name is not null && (name.Length > ParameterLimits.LongestName || name.Any(char.IsControl))
            ? $"name must be at most {ParameterLimits.LongestName} characters, with no control characters"
            : null;

    /// <summary>A refused name as a log may show it: its start, control characters written out.</summary>
    public static string Shown(string name)
    {
        var start = name.Length > ParameterLimits.LongestName ? name[..ParameterLimits.LongestName] : name;
        var shown = string.Concat(start.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
        return name.Length > start.Length ? $"{shown}... ({name.Length} characters)" : shown;
    }
}

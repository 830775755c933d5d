namespace Bloomquay.Persistence.Remote;

/// <summary>
/// Values the game cannot run with are refused before they reach the tuning sheet: the field keeps
/// its value and the refusal is logged like any unreadable value.
/// </summary>
internal static class ParameterLimits
{
    // Divisors and loop bounds: zero or less would divide by zero or leave no floor to play on. A
    // flower's price curve position is its level plus this many levels per earlier copy, in 32 bits.
    private static readonly IReadOnlyDictionary<string, (int Min, int Max)> Ranges = new Dictionary<string, (int Min, int Max)>(StringComparer.Ordinal)
    {
        ["FloorsCount"] = (1, int.MaxValue),
        ["MaxPlantLevel"] = (1, 10_000),
        ["RainTapsPerSec"] = (1, int.MaxValue),
    };

    // Durations, waits and counts of seconds: a negative one has no meaning and ends waits at once.
    private static readonly IReadOnlySet<string> NotNegative = new HashSet<string>(StringComparer.Ordinal)
    {
        "RemoteConfigTimeout", "AppStartEventTimeout", "AppAdTimeout", "AppAdShowTimeout", "OfflineMinutes",
        "AdLoadingTimeout", "AdCanCancelTimeout", "BoostPlantForAdTime", "BoostersTimeout", "MoveTimeSeconds",
        "RainDurationBase", "RainAdditionalSecondsPerLevel", "FertilizerDurationBase",
        "FertilizerAdditionalSecondsPerLevel", "OfflineEarningsTimeBase", "OfflineAdditionalTimePerLevel",
        "BeeBonusOxygenSecondsMin", "BeeBonusOxygenSecondsMax", "NewLevelOxygenSeconds", "X2Time",
        "PlantsInDialogVisible", "MinInterstitialTimeInterval", "BeeIdleTime", "BeeSpeedMultiplier",
    };

    // The bee's flight phases divide by their length.
    private static readonly IReadOnlySet<string> Positive = new HashSet<string>(StringComparer.Ordinal)
    {
        "BeeInTime", "BeeFlightTime", "BeeOutTime",
    };

    /// <summary>Throws <see cref="FormatException"/> when the value must not be set.</summary>
    public static void Check(string name, object? value)
    {
        switch (value)
        {
            case null when name is "RequiredExperience" or "OxygenReward":
                return;
            case null:
                throw new FormatException($"{name} cannot be empty");
            case int number when Ranges.TryGetValue(name, out var range) && (number < range.Min || number > range.Max):
                throw new FormatException($"{name} must be between {range.Min} and {range.Max}");
            case double or float when !double.IsFinite(Convert.ToDouble(value)):
                throw new FormatException($"{name} must be a finite number");
            case object[] items when items.Any(item => item is null):
                throw new FormatException($"{name} cannot hold empty entries");
            case double[] numbers when numbers.Any(number => !double.IsFinite(number)):
                throw new FormatException($"{name} must hold finite numbers");
            case Array { Length: 0 } when name is "FloorsRequiredLevels" or "FloorsUnlockCosts":
                throw new FormatException($"{name} needs an entry for every floor");
        }
        if (NotNegative.Contains(name) && Convert.ToDouble(value) < 0)
            throw new FormatException($"{name} cannot be negative");
        if (Positive.Contains(name) && !(Convert.ToDouble(value) > 0))
            throw new FormatException($"{name} must be more than 0");
    }

    /// <summary>
    /// Brings values that depend on one another back in line once a whole set has been applied, so
    /// that the order of the entries does not matter: the floor list never reaches past the floor tables.
    /// </summary>
    public static void Reconcile(TuningSheet sheet, Action<string> log)
    {
        if (sheet.Get("FloorsCount") is not int floors
            || sheet.Get("FloorsRequiredLevels") is not Array levels
            || sheet.Get("FloorsUnlockCosts") is not Array costs)
            return;
        var shortest = Math.Min(levels.Length, costs.Length);
        if (floors <= shortest)
            return;
        log($"FloorsCount - {floors}");
        log($"FloorsCount lowered to {shortest}, the length of the floor tables");
        sheet.SetValue("FloorsCount", shortest);
    }
}

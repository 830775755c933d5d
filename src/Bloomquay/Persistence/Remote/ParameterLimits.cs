namespace Bloomquay.Persistence.Remote;

/// <summary>
/// Values the game cannot run with are refused before they reach the tuning sheet: the field keeps
/// its value and the refusal is logged like any unreadable value. Every number of the sheet has its
/// range, wide enough for any sane tuning.
/// </summary>
internal static class ParameterLimits
{
    private const double TenYears = 10 * 365.25 * 24 * 3600;
    private const double Levels = 10_000;
    private const double BoosterLevels = 200;
    private const double Amounts = int.MaxValue;

    // A number this size stays finite however the economy multiplies it.
    internal const double LargestAmount = 1e100;

    /// <summary>The longest list of a parameter: a level table of every level there can be.</summary>
    internal const int LongestList = (int)Levels;

    /// <summary>The most flowers a flower file may tune; the catalogue holds a few dozen.</summary>
    internal const int MostFlowers = 1_000;

    /// <summary>The longest flower name, and the shortest that is refused for the log that shows it.</summary>
    internal const int LongestName = 64;

    private static readonly ValueRange Seconds = new(0, TenYears);
    private static readonly ValueRange Level = new(0, Levels);
    private static readonly ValueRange Amount = new(0, Amounts);
    private static readonly ValueRange Multiplier = ValueRange.Positive(1_000_000);
    private static readonly ValueRange PowerBase = ValueRange.Positive(100);
    private static readonly ValueRange Share = new(0, 1);

    private static readonly IReadOnlyDictionary<string, ValueRange> Ranges = new Dictionary<string, ValueRange>(StringComparer.Ordinal)
    {
        // Divisors and loop bounds: zero or less would divide by zero or leave no floor to play on. A
        // flower's price curve position is its level plus this many levels per earlier copy, in 32 bits.
        ["FloorsCount"] = new(1, int.MaxValue),
        ["MaxPlantLevel"] = new(1, Levels),
        ["RainTapsPerSec"] = new(1, int.MaxValue),
        // Premium doubles every flower's yield per level: past a couple of hundred levels it is no longer a number.
        ["MaxPremiumLevel"] = new(1, BoosterLevels),
        ["MaxRainLevel"] = new(1, BoosterLevels),
        ["MaxFertilizerLevel"] = new(1, BoosterLevels),
        ["MaxOfflineLevel"] = new(1, BoosterLevels),
        ["PlantsInDialogVisible"] = ValueRange.Positive(100),
        ["OfflineMinutes"] = new(0, TenYears / 60),
        ["ControlVersion"] = new(0, int.MaxValue),
        ["RateGameShowCount"] = new(0, Levels),
        ["DailyBonusStartSession"] = new(0, int.MaxValue),
        ["OfflineBasePercentage"] = Share,
        ["OfflineAdditionalPercentagePerLevel"] = Share,
        ["FertilizerMultiplier"] = Multiplier,
        ["BeeSpeedMultiplier"] = new(0, 1_000_000),
    };

    private static readonly (ValueRange Range, string[] Names)[] Kinds =
    [
        (Seconds, ["RemoteConfigTimeout", "AppStartEventTimeout", "AppAdTimeout", "AppAdShowTimeout", "AdLoadingTimeout",
            "AdCanCancelTimeout", "BoostPlantForAdTime", "BoostersTimeout", "MoveTimeSeconds", "RainDurationBase",
            "RainAdditionalSecondsPerLevel", "FertilizerDurationBase", "FertilizerAdditionalSecondsPerLevel",
            "OfflineEarningsTimeBase", "OfflineAdditionalTimePerLevel", "BeeBonusOxygenSecondsMin",
            "BeeBonusOxygenSecondsMax", "NewLevelOxygenSeconds", "X2Time", "MinInterstitialTimeInterval", "BeeIdleTime"]),
        // The bee's flight phases divide by their length.
        (ValueRange.Positive(TenYears), ["BeeInTime", "BeeFlightTime", "BeeOutTime"]),
        (Level, ["RateGameRequiredLevel", "RequestPushesLevel", "DailyBonusStartLevel", "MinInterstitialLevel"]),
        (Amount, ["StartHardValue", "StartOxygenValue", "MoveTimeCost", "PremiumCost", "StartRainCost", "RainCost",
            "StartFertilizerCost", "FertilizerCost", "StartOfflineCost", "OfflineCost", "BeeBonusCrystals"]),
        (Multiplier, ["OfflineAdMultiplier", "LevelRewardAdMultiplier", "ExperienceMultiplier", "OfflineMultiplier"]),
        (PowerBase, ["PremiumBase", "RainBase", "FertilizerBase", "OfflineBase"]),
    ];

    private static readonly IReadOnlyDictionary<string, ValueRange> AllRanges =
        Kinds.SelectMany(kind => kind.Names.Select(name => KeyValuePair.Create(name, kind.Range)))
            .Concat(Ranges).ToDictionary(StringComparer.Ordinal);

    /// <summary>The range of a number of the sheet, if it has one.</summary>
    public static ValueRange? RangeOf(string name) => AllRanges.TryGetValue(name, out var range) ? range : null;

    /// <summary>Throws <see cref="FormatException"/> when the value must not be set.</summary>
    public static void Check(string name, object? value)
    {
        switch (value)
        {
            case null when name is "RequiredExperience" or "OxygenReward":
                return;
            case null:
                throw new FormatException($"{name} cannot be empty");
            case int or float or double when RangeOf(name) is { } range && !range.Contains(Convert.ToDouble(value)):
                throw new FormatException($"{name} must be {range.Describe()}");
            case object[] items when items.Any(item => item is null):
                throw new FormatException($"{name} cannot hold empty entries");
            case Array { Length: 0 } when name is not "OxygenReward":
                throw new FormatException($"{name} needs at least one entry");
            case Array { Length: > LongestList } list:
                throw new FormatException($"{name} holds {list.Length} entries, more than {LongestList}");
            case double[] numbers when numbers.Any(number => !new ValueRange(0, LargestAmount).Contains(number)):
                throw new FormatException($"{name} must hold numbers between 0 and {LargestAmount:G}");
            case int[] numbers when numbers.Any(number => !Level.Contains(number)):
                throw new FormatException($"{name} must hold levels {Level.Describe()}");
            case long[] experience when name is "RequiredExperience" && experience.Any(points => points <= 0):
                throw new FormatException($"{name} must hold amounts of experience more than 0");
            case long[] rewards when rewards.Any(reward => reward < 0):
                throw new FormatException($"{name} cannot hold negative rewards");
            case State.Constants.BoosterPrice[] prices when prices.Any(p => !Level.Contains(p.level) || !new ValueRange(0, LargestAmount).Contains(p.price)):
                throw new FormatException($"{name} must hold levels {Level.Describe()} with prices between 0 and {LargestAmount:G}");
        }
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

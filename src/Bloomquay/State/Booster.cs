namespace Bloomquay.State;

/// <summary>
/// One of the four upgradable boosts, found by position in the record's list:
/// Premium, Rain, Fertilizer, Offline.
/// </summary>
[Serializable]
public sealed class Booster
{
    public const string PremiumName = "Premium";
    public const string RainName = "Rain";
    public const string FertilizerName = "Fertilizer";
    public const string OfflineName = "Offline";

    private const string RunTimerSuffix = "Timer";
    private const string CooldownTimerSuffix = "TimeoutTimer";
    private const int OtherMaxLevel = 20;

    public static readonly string ReloadTimeoutTimerName = "ReloadTimeoutTimer";

    public string Name { get; set; } = "";

    public int Level { get; set; }

    /// <summary>One upgrade may be taken without payment.</summary>
    public bool Free { get; set; }

    // The timer names are asked for every production step; built once per name, not per call.
    [NonSerialized]
    private string? timerNamesFor;

    [NonSerialized]
    private string timerName = "";

    [NonSerialized]
    private string timeoutTimerName = "";

    /// <summary>Price of the next level: crystals for Premium, oxygen for the others.</summary>
    public double UpgradeCost
    {
        get => BoosterPricing.UpgradeCost(Name, Level);
        set { }
    }

    /// <summary>The run timer's name.</summary>
    public string TimerName
    {
        get
        {
            RefreshTimerNames();
            return timerName;
        }
    }

    /// <summary>The cooldown timer's name.</summary>
    public string TimeoutTimerName
    {
        get
        {
            RefreshTimerNames();
            return timeoutTimerName;
        }
    }

    /// <summary>Only a level equal to the cap counts as maxed.</summary>
    public bool IsMaxed() => Level == MaxLevel();

    public bool HasFree() => Free;

    public static Booster GetBoosterPremiumRef() => GameDataHolder.GameDataRef().Boosters[0];

    public static Booster GetBoosterRainRef() => GameDataHolder.GameDataRef().Boosters[1];

    public static Booster GetBoosterFertilizerRef() => GameDataHolder.GameDataRef().Boosters[2];

    public static Booster GetBoosterOfflineRef() => GameDataHolder.GameDataRef().Boosters[3];

    private int MaxLevel() => Name switch
    {
        PremiumName => Constants.MaxPremiumLevel,
        RainName => Constants.MaxRainLevel,
        FertilizerName => Constants.MaxFertilizerLevel,
        OfflineName => Constants.MaxOfflineLevel,
        _ => OtherMaxLevel,
    };

    private void RefreshTimerNames()
    {
        if (ReferenceEquals(timerNamesFor, Name))
            return;
        timerNamesFor = Name;
        timerName = Name + RunTimerSuffix;
        timeoutTimerName = Name + CooldownTimerSuffix;
    }
}

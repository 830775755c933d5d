/*
 * Fills the shared, changeable tuning values with their built-in defaults and builds the addresses
 * of the four remote parameter files. ResetToDefaults ends up calling UseRemoteConfigServer with
 * no server, so a server address has to be set after a reset, not before it. The MemberNotNull
 * lists tell the compiler which members are assigned here, and a member dropped from a method body
 * must leave its list too.
 */
using System.Diagnostics.CodeAnalysis;

namespace Bloomquay.State;

public static partial class Constants
{
    /// <summary>
    /// Starts and ends with a slash, because the server address is joined in front of it and a file
    /// name behind it without adding one.
    /// </summary>
    private const string RemoteConfigDirectory = "/ostrelconfigs/Flowerconfig/";
    private const string MainParamsFile = "main_params.json";
    private const string BoostersPricesFile = "boosters_prices.json";
    private const string RequiredXpFile = "required_xp.json";
    private const string FlowersParamsFile = "flowers_params.json";

    /// <summary>
    /// Puts every value back to the built-in default, with fresh arrays, as at program start.
    /// The remote parameter addresses point at no server until <see cref="UseRemoteConfigServer"/>.
    /// </summary>
    [MemberNotNull(nameof(X2TimerName), nameof(RemoteConfigMainParamsURL), nameof(RemoteConfigBoostersPricesURL),
        nameof(RemoteConfigRequiredXPURL), nameof(RemoteConfigFlowersParamsURL), nameof(DailyRewards), nameof(InApps),
        nameof(OfflinePrices), nameof(RainPrices), nameof(FertilizerPrices), nameof(PremiumPrices),
        nameof(FloorsRequiredLevels), nameof(FloorsUnlockCosts), nameof(questsNames))]
    internal static void ResetToDefaults()
    {
        DEBUG_BUILD = false;
        RemoteConfigTimeout = 5;
        AppStartEventTimeout = 1200;
        AppAdTimeout = 1800;
        AppAdShowTimeout = 180;
        OfflineAdMultiplier = 2.0;
        LevelRewardAdMultiplier = 3.0;
        ControlVersion = 1;
        FloorsCount = 10;
        OfflineMinutes = 300;
        AdLoadingTimeout = 5;
        AdCanCancelTimeout = 5;
        StartHardValue = 100;
        StartOxygenValue = 600;
        MaxPlantLevel = 50;
        RateGameShowCount = 1;
        RateGameRequiredLevel = 10;
        RequestPushesLevel = 3;
        // SuspiciousValues divides by this when it estimates the oxygen produced during a level;
        // 1.0 leaves the estimate unscaled.
        ExperienceMultiplier = 1.0;
        OfflineMultiplier = 1.0;
        BoostPlantForAdTime = 600;
        BoostersTimeout = 300;
        MoveTimeCost = 100;
        MoveTimeSeconds = 14400;
        // Premium's curve raises the base to the level itself: level 2 costs 2.0^2 * 100 = 400.
        PremiumBase = 2.0f;
        PremiumCost = 100;
        MaxPremiumLevel = 20;
        // Rain's curve uses the level minus one and adds the start cost: level 2 costs 1.75 * 4000
        // + 1000 = 8000, level 3 costs 3.0625 * 4000 + 1000 = 13250. Fertilizer and Offline follow
        // the same formula with their own numbers.
        RainBase = 1.75f;
        StartRainCost = 1000;
        RainCost = 4000;
        MaxRainLevel = 20;
        RainTapsPerSec = 7;
        RainDurationBase = 8;
        RainAdditionalSecondsPerLevel = 1;
        FertilizerMultiplier = 2;
        FertilizerBase = 1.75f;
        StartFertilizerCost = 2000;
        FertilizerCost = 4000;
        MaxFertilizerLevel = 20;
        FertilizerDurationBase = 7;
        FertilizerAdditionalSecondsPerLevel = 1;
        StartOfflineCost = 1500;
        OfflineEarningsTimeBase = 14400;
        MaxOfflineLevel = 20;
        OfflineCost = 4000;
        OfflineBase = 1.75f;
        OfflineAdditionalTimePerLevel = 900;
        OfflineBasePercentage = 0.2;
        OfflineAdditionalPercentagePerLevel = 0.05;
        DailyBonusStartLevel = 3;
        DailyBonusStartSession = 2;
        BeeBonusCrystals = 10;
        BeeBonusOxygenSecondsMin = 400;
        BeeBonusOxygenSecondsMax = 600;
        BeeIdleTime = 100f;
        BeeInTime = 4f;
        BeeFlightTime = 12f;
        BeeOutTime = 4f;
        BeeSpeedMultiplier = 1f;
        NewLevelOxygenSeconds = 200;
        X2Time = 600;
        X2TimerName = "X2TimerName";
        PlantsInDialogVisible = 6.0f;
        InterstitialEnabled = true;
        MinInterstitialLevel = 10;
        MinInterstitialTimeInterval = 300.0f;
        // There is no built-in experience or reward table, so code that reads either one has to
        // cope with null until it is filled.
        RequiredExperience = null;
        OxygenReward = null;
        // Assigns the four addresses that this method's MemberNotNull list promises, and drops any
        // server set earlier.
        UseRemoteConfigServer(null);

        // The arrays and their entries are created anew on each call, so changes made to the
        // previous ones do not survive a reset.
        DailyRewards =
        [
            new("rain", "boosters_1", 1),
            new("fertilizer", "boosters_4", 1),
            new("crystals", "boosters_3", 5),
            new("offline", "boosters_2", 1),
            new("crystals", "boosters_3", 10),
        ];
        InApps =
        [
            new("flowers.ruby1", "100 rubies", 1, 100),
            new("flowers.ruby5", "550 rubies", 5, 550),
            new("flowers.ruby20", "2200 rubies", 20, 2200),
            new("flowers.ruby40", "4500 rubies", 40, 4500),
            new("flowers.ruby100", "11000 rubies", 100, 11000),
        ];
        // Only level 1 is listed for each booster, so from level 2 on the price comes from the
        // curve. A change to a start cost above does not reach the level 1 price unless the entry
        // here changes with it.
        OfflinePrices = [new(1, 1500)];
        RainPrices = [new(1, 1000)];
        FertilizerPrices = [new(1, 2000)];
        PremiumPrices = [new(1, 200)];
        // Position 0 is the first floor, and the costs below follow the same order. Levels should
        // not fall from one floor to the next, or SuspiciousValues reports them. Both tables have
        // 11 entries, one more than FloorsCount.
        FloorsRequiredLevels = [0, 5, 20, 40, 60, 80, 100, 120, 140, 160, 180];
        FloorsUnlockCosts =
        [
            0, 0, 100000, 1000000, 10000000, 100000000, 1000000000, 10000000000, 100000000000, 1000000000000,
            10000000000000,
        ];
        questsNames = ["Tap on flowers 50 times", "Upgrade flowers 25 times", "Plant 10 flowers"];
    }

    /// <summary>Points the four remote parameter addresses at a server (a deployment setting); none: no server.</summary>
    [MemberNotNull(nameof(RemoteConfigMainParamsURL), nameof(RemoteConfigBoostersPricesURL),
        nameof(RemoteConfigRequiredXPURL), nameof(RemoteConfigFlowersParamsURL))]
    public static void UseRemoteConfigServer(string? serverBaseAddress)
    {
        // Trimming makes an address with a closing slash and one without it give the same result.
        var directory = (serverBaseAddress ?? "").TrimEnd('/') + RemoteConfigDirectory;
        RemoteConfigMainParamsURL = directory + MainParamsFile;
        RemoteConfigBoostersPricesURL = directory + BoostersPricesFile;
        RemoteConfigRequiredXPURL = directory + RequiredXpFile;
        RemoteConfigFlowersParamsURL = directory + FlowersParamsFile;
    }
}

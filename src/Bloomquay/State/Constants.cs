using System.Diagnostics.CodeAnalysis;

namespace Bloomquay.State;

/// <summary>
/// The game's tuning sheet. Every value is a public static field that a remote parameter of the
/// same name may replace at start-up; the game reads them at the moment of use.
/// </summary>
[SuppressMessage("Usage", "CA2211:Non-constant fields should not be visible", Justification = "Remote parameters overwrite these by name.")]
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "Names are those of the remote parameters.")]
[TuningFields]
public static partial class Constants
{
    public static bool DEBUG_BUILD;
    public static int RemoteConfigTimeout;
    public static int AppStartEventTimeout;
    public static int AppAdTimeout;
    public static int AppAdShowTimeout;
    public static double OfflineAdMultiplier;
    public static double LevelRewardAdMultiplier;
    public static int ControlVersion;
    public static int FloorsCount;
    public static int OfflineMinutes;
    public static int AdLoadingTimeout;
    public static int AdCanCancelTimeout;
    public static int StartHardValue;
    public static int StartOxygenValue;
    public static int MaxPlantLevel;
    public static int RateGameShowCount;
    public static int RateGameRequiredLevel;
    public static int RequestPushesLevel;
    public static double ExperienceMultiplier;
    public static double OfflineMultiplier;
    public static int BoostPlantForAdTime;
    public static int BoostersTimeout;
    public static int MoveTimeCost;
    public static int MoveTimeSeconds;
    public static float PremiumBase;
    public static int PremiumCost;
    public static int MaxPremiumLevel;
    public static float RainBase;
    public static int StartRainCost;
    public static int RainCost;
    public static int MaxRainLevel;
    public static int RainTapsPerSec;
    public static int RainDurationBase;
    public static int RainAdditionalSecondsPerLevel;
    public static int FertilizerMultiplier;
    public static float FertilizerBase;
    public static int StartFertilizerCost;
    public static int FertilizerCost;
    public static int MaxFertilizerLevel;
    public static int FertilizerDurationBase;
    public static int FertilizerAdditionalSecondsPerLevel;
    public static int StartOfflineCost;
    public static int OfflineEarningsTimeBase;
    public static int MaxOfflineLevel;
    public static int OfflineCost;
    public static float OfflineBase;
    public static int OfflineAdditionalTimePerLevel;
    public static double OfflineBasePercentage;
    public static double OfflineAdditionalPercentagePerLevel;
    public static int DailyBonusStartLevel;
    public static int DailyBonusStartSession;
    public static int BeeBonusCrystals;
    public static int BeeBonusOxygenSecondsMin;
    public static int BeeBonusOxygenSecondsMax;

    /// <summary>The bee's cycle, in seconds of its phase timer: waiting off screen, flying in, cruising, flying out.</summary>
    public static float BeeIdleTime;
    public static float BeeInTime;
    public static float BeeFlightTime;
    public static float BeeOutTime;

    /// <summary>How fast the bee's phase timer runs against real time.</summary>
    public static float BeeSpeedMultiplier;
    public static int NewLevelOxygenSeconds;
    public static int X2Time;
    public static string X2TimerName;
    public static float PlantsInDialogVisible;
    public static bool InterstitialEnabled;
    public static int MinInterstitialLevel;
    public static float MinInterstitialTimeInterval;

    /// <summary>Experience needed per level; only ever set by a remote parameter.</summary>
    public static long[]? RequiredExperience;

    /// <summary>Level-up reward per level; only ever set by a remote parameter.</summary>
    public static long[]? OxygenReward;

    public static string RemoteConfigMainParamsURL;
    public static string RemoteConfigBoostersPricesURL;
    public static string RemoteConfigRequiredXPURL;
    public static string RemoteConfigFlowersParamsURL;

    /// <summary>Daily-bonus day d (from 1) pays entry (d - 1) mod 5.</summary>
    public static DailyReward[] DailyRewards;

    /// <summary>The crystal packs of the store.</summary>
    public static InApp[] InApps;

    public static BoosterPrice[] OfflinePrices;
    public static BoosterPrice[] RainPrices;
    public static BoosterPrice[] FertilizerPrices;
    public static BoosterPrice[] PremiumPrices;

    /// <summary>Shown level needed to unlock each floor, by floor number 0 to 10.</summary>
    public static int[] FloorsRequiredLevels;

    /// <summary>Oxygen price of each floor, by floor number 0 to 10.</summary>
    public static double[] FloorsUnlockCosts;

    /// <summary>The quests' display texts, by quest Idx.</summary>
    public static string[] questsNames;

    static Constants() => ResetToDefaults();
}

namespace Bloomquay.Features.Boosters;

/// <summary>The player texts of the boosters panel, spelled as the game shows them.</summary>
public static class BoosterTexts
{
    public const string Ready = "READY";
    public const string Maxed = "MAXED";
    public const string FreeUpgrade = "free upgrade";
    public const string LevelPrefix = "Level ";
    public const string ReloadBoosters = "Reload boosters";
    public const string PremiumDescription = "Get 2X all profits\nPermanently";
    public const string FertilizerDescription = "x oxygen per second\nFor ";
    public const string RainDescription = " auto taps per second\nFor ";
    public const string DescriptionSeconds = " seconds";
    public const string OfflineDescription = "/sec offline income";
    public const string TimeSkip = "Time skip";
    public const string PremiumLevel = "Premium level ";

    public const string UseBoosterEvent = "use_booster";
    public const string UpgradeBoosterEvent = "upgrade_booster";
    public const string BoosterNameParameter = "booster_name";
}

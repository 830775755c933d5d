/*
 * Gathers the boosters panel's wording and its analytics names. Each text property asks GameTexts
 * again on every read, so nothing is stored here, while the event and parameter names are fixed
 * constants that the click handlers report with.
 */
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Boosters;

/// <summary>The player texts of the boosters panel, spelled as the game shows them.</summary>
public static class BoosterTexts
{
    public static string Ready => GameTexts.Get(TextKey.Ready);
    public static string Maxed => GameTexts.Get(TextKey.Maxed);
    public static string FreeUpgrade => GameTexts.Get(TextKey.FreeUpgrade);
    public static string ReloadBoosters => GameTexts.Get(TextKey.ReloadBoosters);
    public static string PremiumDescription => GameTexts.Get(TextKey.PremiumDescription);

    public const string UseBoosterEvent = "use_booster";
    public const string UpgradeBoosterEvent = "upgrade_booster";
    public const string BoosterNameParameter = "booster_name";
}

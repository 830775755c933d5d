/*
 * Maps a placement to its fixed reporting label in one switch; NONE, DEFAULT and undefined values
 * give null, so a caller brings its own fallback, as AdController.ShownLabel does with the enum's
 * name, "DEFAULT" for AdPlaces.DEFAULT.
 */
namespace Bloomquay.Services.Ads;

/// <summary>The label each placement is reported under; null for the placements never reported.</summary>
public static class AdPlaceLabels
{
    public const string Reload = "reload";

    public static string? Of(AdPlaces place) => place switch
    {
        AdPlaces.REALOAD_BOOSTERS => "boosters",
        AdPlaces.BOOST_PLANT => "merge",
        AdPlaces.DOUBLE_OFFLINE => "grow",
        AdPlaces.SEED_PACK => "seed_box",
        AdPlaces.CHEAT => "cheats",
        AdPlaces.UPGRADE_PLANT => "upgrade",
        AdPlaces.NEW_LEVEL => "new_level",
        AdPlaces.BEE_BONUS => "bee_bonus",
        AdPlaces.X2_OXYGEN => "x2_oxygen",
        AdPlaces.INTERSTITIAL => "interstitial",
        _ => null,
    };
}

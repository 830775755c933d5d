namespace Bloomquay.Services.Ads;

/// <summary>Where the game shows an advert. The values are fixed: they key statuses and settings.</summary>
public enum AdPlaces
{
    NONE = 0,
    REALOAD_BOOSTERS = 1,
    BOOST_PLANT = 2,
    DOUBLE_OFFLINE = 3,
    SEED_PACK = 4,
    CHEAT = 5,
    UPGRADE_PLANT = 6,
    NEW_LEVEL = 7,
    BEE_BONUS = 8,
    X2_OXYGEN = 9,
    DEFAULT = 10,
    INTERSTITIAL = 11,
}

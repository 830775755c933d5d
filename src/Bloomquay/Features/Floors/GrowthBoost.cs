using Bloomquay.State;

namespace Bloomquay.Features.Floors;

/// <summary>A rewarded advert that cuts a growing flower's remaining time.</summary>
public static class GrowthBoost
{
    public static void Request(Plant flower)
    {
        // Connected to the advert controller once it is part of the game.
        _ = flower;
    }
}

using Bloomquay.State;

namespace Bloomquay.Features.Floors;

/// <summary>
/// The unlock rules of a floor. Floors open one at a time from the bottom, so only the lowest
/// locked floor can be bought, always at its own price.
/// </summary>
public static class FloorLock
{
    public static bool IsUnlocked(GameData data, int floor) => floor <= data.UnlockedFloors + 1;

    /// <summary>The one floor whose unlock button is usable once its level is reached.</summary>
    public static int NextFloorToUnlock(GameData data) => data.UnlockedFloors + 2;

    /// <summary>The shown player level the floor needs; none when the table is too short.</summary>
    public static int? RequiredLevel(int floor)
    {
        int[]? table = Constants.FloorsRequiredLevels;
        return table is not null && floor >= 1 && floor - 1 < table.Length ? table[floor - 1] : null;
    }

    /// <summary>The floor's unlock price; none when the table is too short.</summary>
    public static double? UnlockCost(int floor)
    {
        double[]? table = Constants.FloorsUnlockCosts;
        return table is not null && floor >= 1 && floor - 1 < table.Length ? table[floor - 1] : null;
    }

    public static FloorLockState StateOf(GameData data, int floor)
    {
        if (IsUnlocked(data, floor)) return FloorLockState.Unlocked;
        int? required = RequiredLevel(floor);
        if (required is null || UnlockCost(floor) is null) return FloorLockState.NotForSale;
        if (data.Level + 1 < required) return FloorLockState.NeedsLevel;
        return floor == NextFloorToUnlock(data) ? FloorLockState.OffersUnlock : FloorLockState.AwaitsLowerFloor;
    }
}

namespace Bloomquay.Features.Floors;

/// <summary>How a floor row presents itself.</summary>
public enum FloorLockState
{
    /// <summary>Open: its pots are shown.</summary>
    Unlocked,

    /// <summary>Locked, and the player's level is below the floor's requirement.</summary>
    NeedsLevel,

    /// <summary>The lowest locked floor, level met: its unlock button is usable.</summary>
    OffersUnlock,

    /// <summary>Level met, but a lower floor must be unlocked first: price shown, no usable button.</summary>
    AwaitsLowerFloor,

    /// <summary>The tuning tables have no entry for this floor: it stays locked.</summary>
    NotForSale,
}

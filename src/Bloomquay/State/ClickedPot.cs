namespace Bloomquay.State;

/// <summary>
/// The pot the player last chose from the flower list (a tap on an empty pot); the next flower
/// planted goes there. Owned and written by the flower list; 0 and 0 mean no pot is chosen.
/// </summary>
public static class ClickedPot
{
    public static int ClickedFloor { get; private set; }

    public static int ClickedSlot { get; private set; }

    public static void Set(int floor, int slot)
    {
        ClickedFloor = floor;
        ClickedSlot = slot;
    }

    public static void Clear() => Set(0, 0);
}

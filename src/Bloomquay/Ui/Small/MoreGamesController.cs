/*
 * Supplies the wording, button labels and event names of a StorePageDialog for another game; with
 * no store page its Open button cannot be used.
 */
using Bloomquay.Platform;

namespace Bloomquay.Ui.Small;

/// <summary>The offer of our other game.</summary>
public sealed class MoreGamesController : StorePageDialog
{
    public MoreGamesController(IAddressOpener opener, string? otherGameStorePage)
        : base(DialogTypes.MoreGames, "More games", "Try our other game: free in the store.",
            "Open", "Close", opener, otherGameStorePage, "crosspromo_click_store", "crosspromo_close")
    {
    }
}

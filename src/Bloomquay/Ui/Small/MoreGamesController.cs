/*
 * Passes fixed texts, event names and the page address to StorePageDialog, which runs both
 * buttons; a null or empty address disables yes.
 */
using Bloomquay.Platform;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui.Small;

/// <summary>The offer of our other game.</summary>
public sealed class MoreGamesController : StorePageDialog
{
    public MoreGamesController(IAddressOpener opener, string? otherGameStorePage)
        : base(DialogTypes.MoreGames, TextKey.MoreGamesTitle, TextKey.MoreGamesMessage,
            TextKey.Open, TextKey.Close, opener, otherGameStorePage, "crosspromo_click_store", "crosspromo_close")
    {
    }
}

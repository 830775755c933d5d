using Bloomquay.Platform;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui.Small;

/// <summary>The request to rate the game in the store.</summary>
public sealed class RateGameController : StorePageDialog
{
    public RateGameController(IAddressOpener opener, string? gameStorePage)
        : base(DialogTypes.RateGame, TextKey.RateTitle, TextKey.RateMessage,
            TextKey.Rate, TextKey.Later, opener, gameStorePage, "rate_yes", "rate_no")
    {
    }
}

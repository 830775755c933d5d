using Bloomquay.Platform;

namespace Bloomquay.Ui.Small;

/// <summary>The request to rate the game in the store.</summary>
public sealed class RateGameController : StorePageDialog
{
    public RateGameController(IAddressOpener opener, string? gameStorePage)
        : base(DialogTypes.RateGame, "Enjoying Bloomquay?", "Tell other gardeners: rate the game in the store.",
            "Rate", "Later", opener, gameStorePage, "rate_yes", "rate_no")
    {
    }
}

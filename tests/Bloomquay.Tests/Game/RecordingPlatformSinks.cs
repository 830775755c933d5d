/*
 * Acts as attribution, social, vibration and store service at once, noting calls as short texts in
 * one shared list, which keeps their order across services.
 */
using Bloomquay.Platform;
using Bloomquay.Platform.Purchases;

namespace Bloomquay.Tests.Game;

internal sealed class RecordingPlatformSinks : IAttributionService, ISocialService, IVibration, IPurchaseService
{
    public List<string> Calls { get; } = new();

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, string> values) => Calls.Add("attribution " + eventName);

    public void Initialize(Action onInitComplete, Action<bool> onHideApp)
    {
        // Noted before the callback runs, so it precedes whatever the callback triggers.
        Calls.Add("social start");
        onInitComplete();
    }

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters) => Calls.Add("social purchase");

    public void Initialize() => Calls.Add("vibration start");

    public void VibratePop() => Calls.Add("vibrate");

    /// <summary>
    /// The listener is not kept, so no store result ever reaches the game.
    /// </summary>
    public void Initialize(IStoreListener listener, IReadOnlyList<string> consumableProductIds) => Calls.Add("store start");
}

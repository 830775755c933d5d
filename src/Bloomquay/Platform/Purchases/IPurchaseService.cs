namespace Bloomquay.Platform.Purchases;

/// <summary>
/// The platform's in-app purchase service. It answers its listener on the main thread, some
/// time after the request.
/// </summary>
public interface IPurchaseService
{
    /// <summary>
    /// The platform's purchase sheet takes the app to the background, as on a phone; false where
    /// the sheet is drawn over the running game.
    /// </summary>
    bool PurchaseSheetLeavesApp => true;

    /// <summary>
    /// Registers the products, each bought any number of times, and starts the service; the
    /// listener hears <see cref="IStoreListener.OnInitialized"/> or <see cref="IStoreListener.OnInitializeFailed"/>.
    /// </summary>
    void Initialize(IStoreListener listener, IReadOnlyList<string> consumableProductIds);
}

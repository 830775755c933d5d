namespace Bloomquay.Platform.Purchases;

/// <summary>What the purchase service tells the game.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IExtensionProvider extensions);

    void OnInitializeFailed(InitializationFailureReason error);

    /// <summary>A purchase is paid; answer <see cref="PurchaseProcessingResult.Complete"/> once it is credited.</summary>
    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args);

    void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason);
}

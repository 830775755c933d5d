namespace Bloomquay.Platform.Purchases;

/// <summary>The started purchase service: its products and the purchase flow.</summary>
public interface IStoreController
{
    /// <summary>The product with this identifier, or null.</summary>
    Product? WithID(string productId);

    /// <summary>Opens the platform's purchase sheet; the outcome reaches the listener.</summary>
    void InitiatePurchase(Product product);

    /// <summary>Consumes a purchase that the listener answered with <see cref="PurchaseProcessingResult.Pending"/>.</summary>
    void ConfirmPendingPurchase(Product product);
}

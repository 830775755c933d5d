namespace Bloomquay.Platform.Purchases;

/// <summary>A paid purchase, as the service hands it to the listener.</summary>
public sealed class PurchaseEventArgs : EventArgs
{
    public PurchaseEventArgs(Product purchasedProduct, string transactionId)
    {
        PurchasedProduct = purchasedProduct;
        TransactionId = transactionId;
    }

    public Product PurchasedProduct { get; }

    public string TransactionId { get; }
}

namespace Bloomquay.Platform.Purchases;

/// <summary>One product of the store as the purchase service knows it.</summary>
public sealed class Product
{
    public Product(string id, string storeSpecificId, bool availableToPurchase, ProductMetadata? metadata)
    {
        Id = id;
        StoreSpecificId = storeSpecificId;
        AvailableToPurchase = availableToPurchase;
        Metadata = metadata;
    }

    /// <summary>The identifier the game registered.</summary>
    public string Id { get; }

    /// <summary>The identifier in the platform's own store.</summary>
    public string StoreSpecificId { get; }

    public bool AvailableToPurchase { get; }

    /// <summary>The store's texts and price; null when the store sent none.</summary>
    public ProductMetadata? Metadata { get; }

    public bool HasMetadata => Metadata is not null;
}

namespace Bloomquay.Platform.Purchases;

/// <summary>A product as the deployment's store lists it, with the price text it shows.</summary>
public sealed class StoreProductSetting
{
    public string Id { get; init; } = "";

    public string Title { get; init; } = "";

    public decimal Price { get; init; }

    public string PriceText { get; init; } = "";

    public string CurrencyCode { get; init; } = "USD";
}

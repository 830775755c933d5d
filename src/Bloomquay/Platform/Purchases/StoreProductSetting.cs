namespace Bloomquay.Platform.Purchases;

/// <summary>A product as the deployment's store lists it, with the price text it shows.</summary>
public sealed class StoreProductSetting
{
    public string Id { get; set; } = "";

    public string Title { get; set; } = "";

    public decimal Price { get; set; }

    public string PriceText { get; set; } = "";

    public string CurrencyCode { get; set; } = "USD";
}

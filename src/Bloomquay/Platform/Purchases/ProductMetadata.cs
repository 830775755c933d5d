namespace Bloomquay.Platform.Purchases;

/// <summary>A product's texts and price as the store shows them to this player.</summary>
public sealed class ProductMetadata
{
    public ProductMetadata(string localizedTitle, string localizedPriceString, decimal localizedPrice, string isoCurrencyCode)
    {
        LocalizedTitle = localizedTitle;
        LocalizedPriceString = localizedPriceString;
        LocalizedPrice = localizedPrice;
        IsoCurrencyCode = isoCurrencyCode;
    }

    public string LocalizedTitle { get; }

    /// <summary>The price as the store writes it, currency included.</summary>
    public string LocalizedPriceString { get; }

    public decimal LocalizedPrice { get; }

    public string IsoCurrencyCode { get; }
}

namespace Bloomquay.Platform.Purchases;

/// <summary>The listener's answer to a paid purchase.</summary>
public enum PurchaseProcessingResult
{
    /// <summary>Credited: the purchase is consumed.</summary>
    Complete,

    /// <summary>Not yet credited: the service keeps it until it is confirmed.</summary>
    Pending,
}

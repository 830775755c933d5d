/*
 * Tells the listener why start-up failed; DesktopStore reports only NoProductsAvailable.
 */
namespace Bloomquay.Platform.Purchases;

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

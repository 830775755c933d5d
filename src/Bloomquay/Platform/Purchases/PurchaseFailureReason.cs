/*
 * Tells the listener why a purchase failed; DesktopStore uses only the first three and
 * UserCancelled.
 */
namespace Bloomquay.Platform.Purchases;

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

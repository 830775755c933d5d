/*
 * Carries a pack purchase from the Buy button to the player's balance through the purchase
 * service's callbacks. InitializePurchases registers the pack ids with this object as listener,
 * and OnInitialized stores the controller and extensions that buying and restoring depend on.
 * ClickStore puts up the waiting overlay and starts the purchase; the outcome arrives separately,
 * in ProcessPurchase, which credits and reports the pack, or in OnPurchaseFailed, which changes no
 * player data. Both outcomes close the overlay.
 */
using System.Globalization;
using Bloomquay.Platform;
using Bloomquay.Platform.Purchases;
using Bloomquay.Services.Ads;
using Bloomquay.Services.Analytics;
using Bloomquay.State;

namespace Bloomquay.Services.Store;

public sealed partial class StoreController
{
    public const string BundleMarker = "bundle";
    public const string Currency = "USD";

    private const string PurchaseHardEvent = "purchase_hard";
    private const string PurchaseBundleEvent = "purchase_bundle";
    private const string PriceParameter = "price";
    private const string AttributionPurchaseEvent = "af_purchase";

    /// <summary>Registers every pack with the purchase service and starts it, unless it is ready.</summary>
    public void InitializePurchases()
    {
        if (IsInitialized()) return;
        var ids = Constants.InApps.Select(pack => pack.iapID).ToArray();
        purchases.Initialize(this, ids);
    }

    /// <summary>A row's Buy button: the waiting overlay goes up while the purchase sheet is open.</summary>
    public void ClickStore(string iapId)
    {
        click.Play();
        // Opened before the purchase starts, so that a callback raised while InitiatePurchase is
        // still running finds the overlay already requested.
        WaitingOverlay.Open();
        // The return from a purchase sheet that took the app to the background needs only the partial reload.
        if (purchases.PurchaseSheetLeavesApp) Persistence.PersistData.instance?.SetReloadEnabled(false);
        BuyProductID(iapId);
    }

    public void BuyProductID(string productId)
    {
        if (!IsInitialized())
        {
            GameLog.Debug("BuyProductID FAIL. Not initialized.");
            return;
        }
        // The ! is not checked at run time: this relies on IsInitialized being true only when the
        // controller is set.
        var product = m_StoreController!.WithID(productId);
        if (product is null || !product.AvailableToPurchase)
        {
            GameLog.Debug("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }
        GameLog.Debug(string.Format(CultureInfo.InvariantCulture, "Purchasing product asychronously: '{0}'", product.Id));
        m_StoreController.InitiatePurchase(product);
    }

    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            GameLog.Debug("RestorePurchases FAIL. Not initialized.");
            return;
        }
        var extensions = m_StoreExtensionProvider!;
        if (!extensions.SupportsRestore)
        {
            GameLog.Debug("RestorePurchases FAIL. Not supported on this platform. Current = " + extensions.PlatformName);
            return;
        }
        GameLog.Debug("RestorePurchases started ...");
        // The callback only logs the result; nothing in it touches the balance or the purchased
        // list.
        extensions.RestoreTransactions(result => GameLog.Debug(
            "RestorePurchases continuing: " + result.ToString(CultureInfo.InvariantCulture) + ". If no further messages, no purchases available to restore."));
    }

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        GameLog.Debug("OnInitialized: PASS");
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
        // Prices are copied before Load so that it sees them. A pack without a product or metadata
        // keeps its old localizedPrice, and while that is empty InAppController.Fill shows the
        // tier price, such as 0.99$ for tier 1.
        foreach (var pack in Constants.InApps)
        {
            var product = controller.WithID(pack.iapID);
            if (product?.Metadata is { } metadata) pack.localizedPrice = metadata.LocalizedPriceString;
        }
        Load();
    }

    public void OnInitializeFailed(InitializationFailureReason error) =>
        GameLog.Debug("OnInitializeFailed InitializationFailureReason:" + error);

    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
    {
        WaitingOverlay.Close();
        string id = args.PurchasedProduct.Id;
        // The match is exact and case-sensitive. An id that belongs to no pack credits and reports
        // nothing, yet is still answered with Complete.
        var pack = Array.Find(Constants.InApps, candidate => string.Equals(candidate.iapID, id, StringComparison.Ordinal));
        if (pack is null)
        {
            GameLog.Debug(string.Format(CultureInfo.InvariantCulture, "ProcessPurchase: FAIL. Unrecognized product: '{0}'", id));
            Load();
            return PurchaseProcessingResult.Complete;
        }
        var data = GameDataHolder.GameDataRef();
        data.Purchased.Add(pack.iapID);
        // Reported before the balance changes, so the progress parameters that Analytics reads
        // from the game data describe the player before this pack is credited.
        Report(pack);
        data.AddToBalance(0, pack.amount, 0, 0);
        Load();
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason)
    {
        GameLog.Debug(string.Format(CultureInfo.InvariantCulture, "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.StoreSpecificId, failureReason));
        WaitingOverlay.Close();
    }

    private void Report(Constants.InApp pack)
    {
        // The pack's id alone picks the event: one containing "bundle" in lower case is a bundle,
        // any other a hard purchase.
        string purchaseEvent = pack.iapID.Contains(BundleMarker, StringComparison.Ordinal) ? PurchaseBundleEvent : PurchaseHardEvent;
        Analytics.Analytics.SendEvent(purchaseEvent, parameters: new Dictionary<string, object> { [PriceParameter] = pack.tier });

        // Revenue comes from the tier, not from the localized price the player saw, which is why
        // the currency is constant. For tier 5 the revenue is 4.99, while both price parameters
        // carry 5 and af_quantity carries "5".
        float revenue = (float)InAppController.DollarPrice(pack.tier);
        string tier = pack.tier.ToString(CultureInfo.InvariantCulture);
        attribution.TrackEvent(AttributionPurchaseEvent, new Dictionary<string, string>
        {
            ["af_currency"] = Currency,
            ["af_revenue"] = revenue.ToString(CultureInfo.InvariantCulture),
            ["af_quantity"] = tier,
        });
        social.LogPurchase(revenue, Currency, new Dictionary<string, object>
        {
            ["status"] = "valid",
            ["value"] = revenue,
            ["currency"] = Currency,
            ["price"] = pack.tier,
            ["amount"] = pack.amount,
            ["id"] = pack.iapID,
        });
    }
}

using System.Collections;
using System.Globalization;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Persistence;
using Bloomquay.Platform;
using Bloomquay.Platform.Purchases;
using Bloomquay.Services.Ads;
using Bloomquay.State;

namespace Bloomquay.Services.Store;

/// <summary>
/// Sells the crystal packs through the purchase service, whose listener it is: starts the service
/// shortly after it is built, buys a pack behind the waiting overlay, credits the crystals when a
/// purchase is confirmed and reports it to the analytics, attribution and social services.
/// </summary>
public sealed class StorePurchases : IStoreListener
{
    public const string BundleMarker = "bundle";
    public const string Currency = "USD";
    public const float InitializeDelay = 0.15f;

    private const string PurchaseHardEvent = "purchase_hard";
    private const string PurchaseBundleEvent = "purchase_bundle";
    private const string PriceParameter = "price";
    private const string AttributionPurchaseEvent = "af_purchase";

    private readonly IPurchaseService purchases;
    private readonly IAttributionService attribution;
    private readonly ISocialService social;
    private readonly IWaitingOverlay overlay;
    private readonly IReloadSwitch reload;

    public StorePurchases(IPurchaseService purchases, Scheduler scheduler, IAttributionService attribution, ISocialService social,
        IWaitingOverlay overlay, IReloadSwitch reload)
    {
        this.purchases = purchases;
        this.attribution = attribution;
        this.social = social;
        this.overlay = overlay;
        this.reload = reload;
        scheduler.Start(StartPurchases(), this);
    }

    /// <summary>What the store shows changed: the service sent its prices, or a purchase was answered.</summary>
    public event Action? PacksChanged;

    /// <summary>The purchase service's controller, once it is ready.</summary>
    public static IStoreController? m_StoreController { get; private set; }

    /// <summary>The purchase service's platform extensions, once it is ready.</summary>
    public static IExtensionProvider? m_StoreExtensionProvider { get; private set; }

    /// <summary>Forgets the purchase service of a previous game, so that a new store starts it again.</summary>
    internal static void ResetServices()
    {
        m_StoreController = null;
        m_StoreExtensionProvider = null;
    }

    public static bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    /// <summary>The dollar price of a tier, one cent under it: 0.99 for tier 1.</summary>
    public static decimal DollarPrice(int tier) => tier - 0.01m;

    /// <summary>Registers every pack with the purchase service and starts it, unless it is ready.</summary>
    public void InitializePurchases()
    {
        if (IsInitialized()) return;
        var ids = Constants.InApps.Select(pack => pack.iapID).ToArray();
        purchases.Initialize(this, ids);
    }

    /// <summary>A pack's Buy button: the waiting overlay goes up while the purchase sheet is open.</summary>
    public void Purchase(string iapId)
    {
        overlay.OpenWaitingOverlay();
        // The return from a purchase sheet that took the app to the background needs only the partial reload.
        if (purchases.PurchaseSheetLeavesApp) reload.SetReloadEnabled(false);
        BuyProductID(iapId);
    }

    public void BuyProductID(string productId)
    {
        if (!IsInitialized())
        {
            GameLog.Debug("BuyProductID FAIL. Not initialized.");
            return;
        }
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
        extensions.RestoreTransactions(result => GameLog.Debug(
            "RestorePurchases continuing: " + result.ToString(CultureInfo.InvariantCulture) + ". If no further messages, no purchases available to restore."));
    }

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        GameLog.Debug("OnInitialized: PASS");
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
        foreach (var pack in Constants.InApps)
        {
            var product = controller.WithID(pack.iapID);
            if (product?.Metadata is { } metadata) pack.localizedPrice = metadata.LocalizedPriceString;
        }
        PacksChanged?.Invoke();
    }

    public void OnInitializeFailed(InitializationFailureReason error) =>
        GameLog.Debug("OnInitializeFailed InitializationFailureReason:" + error);

    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
    {
        overlay.CloseWaitingOverlay();
        string id = args.PurchasedProduct.Id;
        var pack = Array.Find(Constants.InApps, candidate => string.Equals(candidate.iapID, id, StringComparison.Ordinal));
        if (pack is null)
        {
            GameLog.Debug(string.Format(CultureInfo.InvariantCulture, "ProcessPurchase: FAIL. Unrecognized product: '{0}'", id));
            PacksChanged?.Invoke();
            return PurchaseProcessingResult.Complete;
        }
        var data = GameDataHolder.GameDataRef();
        data.Purchased.Add(pack.iapID);
        Report(pack);
        data.AddToBalance(0, pack.amount, 0, 0);
        PacksChanged?.Invoke();
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason)
    {
        GameLog.Debug(string.Format(CultureInfo.InvariantCulture, "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.StoreSpecificId, failureReason));
        overlay.CloseWaitingOverlay();
    }

    private IEnumerator StartPurchases()
    {
        yield return Wait.Seconds(InitializeDelay);
        if (m_StoreController is null) InitializePurchases();
    }

    private void Report(Constants.InApp pack)
    {
        string purchaseEvent = pack.iapID.Contains(BundleMarker, StringComparison.Ordinal) ? PurchaseBundleEvent : PurchaseHardEvent;
        Analytics.Analytics.SendEvent(purchaseEvent, parameters: new Dictionary<string, object> { [PriceParameter] = pack.tier });

        float revenue = (float)DollarPrice(pack.tier);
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

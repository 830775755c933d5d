/*
 * Runs the purchase flow against one sheet and a local record. Initialize waits the configured
 * delay, then Start builds the product list and hands this object to the listener as both
 * controller and extensions. InitiatePurchase either reports a refusal or presents the sheet,
 * whose buttons lead to Buy or Cancel. Buy records the purchase before asking the listener; a
 * Pending answer blocks that product until ConfirmPendingPurchase releases it.
 */
using System.Globalization;
using Bloomquay.Engine;
using Bloomquay.Platform.Desktop;

namespace Bloomquay.Platform.Purchases.Desktop;

/// <summary>
/// The desktop program's purchase service: it sells the deployment's products through a sheet over
/// the game, starts after a delay of game time, and records every purchase in the data directory.
/// </summary>
public sealed class DesktopStore : IPurchaseService, IStoreController, IExtensionProvider
{
    public const string RecordFileName = "purchases.jsonl";
    public const string Platform = "Desktop";

    private readonly EngineLoop engine;
    private readonly DeploymentSettings settings;
    private readonly IClock clock;
    private readonly JsonLinesFile record;
    /// <summary>
    /// Ids of products paid for but not yet confirmed; while an id is here, Refusal turns away
    /// another purchase of that product.
    /// </summary>
    private readonly HashSet<string> pending = new(StringComparer.Ordinal);
    private List<Product> products = new();
    private IStoreListener? listener;
    /// <summary>
    /// Set only once at least one product can be sold; until then every purchase is refused.
    /// </summary>
    private bool started;
    /// <summary>
    /// Counts this run's purchases, so two within the same second still get different transaction
    /// ids: the third ends in "-3".
    /// </summary>
    private int transactions;

    public DesktopStore(EngineLoop engine, DeploymentSettings settings, string dataDirectory, IClock clock)
    {
        this.engine = engine;
        this.settings = settings;
        this.clock = clock;
        record = new JsonLinesFile(Path.Combine(dataDirectory, RecordFileName), clock);
        Sheet = engine.Root.Add(new StoreSheet());
    }

    public StoreSheet Sheet { get; }

    public string PlatformName => Platform;

    public bool SupportsRestore => false;

    /// <summary>The sheet is drawn over the running game: the app never leaves the foreground for it.</summary>
    public bool PurchaseSheetLeavesApp => false;

    public void Initialize(IStoreListener listener, IReadOnlyList<string> consumableProductIds)
    {
        // Copied because Start runs later, when the caller may have changed its list.
        var ids = consumableProductIds.ToArray();
        this.listener = listener;
        engine.Scheduler.After(settings.StoreInitDelaySeconds, () => Start(listener, ids), this);
    }

    public Product? WithID(string productId) => products.Find(product => product.Id == productId);

    public void InitiatePurchase(Product product)
    {
        // Looked up again by id, so the sheet works with this store's own entry and not with
        // whatever object the caller passed.
        var offered = started ? WithID(product.Id) : null;
        if (Refusal(offered) is { } reason)
        {
            // Goes through the scheduler rather than calling the listener from inside this method,
            // and names the caller's product, since offered may be null.
            engine.Scheduler.After(0, () => listener?.OnPurchaseFailed(product, reason), this);
            return;
        }
        // No refusal means offered is not null. Without metadata the sheet shows the id and an
        // empty price.
        Sheet.Present(offered!.Metadata?.LocalizedTitle ?? offered.Id, offered.Metadata?.LocalizedPriceString ?? "",
            () => Buy(offered), () => Cancel(offered));
    }

    public void ConfirmPendingPurchase(Product product)
    {
        // Only a pending id is recorded, so confirming the same purchase twice writes one line.
        if (pending.Remove(product.Id)) Record("confirm", product, null);
    }

    public void RestoreTransactions(Action<bool> onResult) => engine.Scheduler.After(0, () => onResult(false), this);

    private void Start(IStoreListener target, string[] ids)
    {
        // A repeated id yields one product, and the order of first appearance is kept.
        products = ids.Distinct(StringComparer.Ordinal).Select(Describe).ToList();
        if (!products.Exists(product => product.AvailableToPurchase))
        {
            target.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
            return;
        }
        started = true;
        target.OnInitialized(this, this);
    }

    /// <summary>Why the sheet cannot open for this product; null when it can.</summary>
    private PurchaseFailureReason? Refusal(Product? offered)
    {
        // Checked first: before the start offered is null too, and would otherwise be reported as
        // an unavailable product.
        if (!started) return PurchaseFailureReason.PurchasingUnavailable;
        if (offered is null || !offered.AvailableToPurchase) return PurchaseFailureReason.ProductUnavailable;
        if (Sheet.Shown || pending.Contains(offered.Id)) return PurchaseFailureReason.ExistingPurchasePending;
        return null;
    }

    private Product Describe(string id)
    {
        var listed = settings.StoreProducts.FirstOrDefault(product => product.Id == id);
        // An id the settings do not list still becomes a product, so WithID finds it, but it
        // cannot be bought.
        if (listed is null) return new Product(id, id, availableToPurchase: false, metadata: null);
        var metadata = new ProductMetadata(listed.Title, listed.PriceText, listed.Price, listed.CurrencyCode);
        return new Product(id, id, availableToPurchase: true, metadata);
    }

    private void Buy(Product product)
    {
        // Closed before the listener is told, because a shown sheet would make Refusal reject a
        // purchase started from its answer.
        Sheet.Dismiss();
        transactions++;
        string transaction = "desktop-" + clock.LocalNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + "-" + transactions.ToString(CultureInfo.InvariantCulture);
        // Written before the listener runs, so the payment is on record even if processing throws.
        Record("purchase", product, transaction);
        // Starts as Pending so that an exception below leaves the purchase pending instead of
        // counting it as credited.
        var result = PurchaseProcessingResult.Pending;
        try
        {
            result = listener!.ProcessPurchase(new PurchaseEventArgs(product, transaction));
        }
        catch (Exception ex)
        {
            GameLog.Error("a purchase was not processed: " + ex);
        }
        // A purchase the game did not take stays paid and pending, as a real store keeps it.
        if (result == PurchaseProcessingResult.Pending) pending.Add(product.Id);
    }

    private void Cancel(Product product)
    {
        Sheet.Dismiss();
        listener?.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
    }

    /// <summary>
    /// Without metadata, price and currency are null; a confirmation has no transaction id.
    /// </summary>
    private void Record(string kind, Product product, string? transaction) =>
        record.Append(kind, new Dictionary<string, object?>
        {
            ["product"] = product.Id,
            ["price"] = product.Metadata?.LocalizedPrice,
            ["currency"] = product.Metadata?.IsoCurrencyCode,
            ["transaction"] = transaction,
        });
}

/*
 * Runs the desktop store on a headless host with a simulated clock, and follows it through a
 * recording listener. A test starts the store, lets its start delay pass, opens the purchase sheet
 * with InitiatePurchase and clicks one of its buttons. The outcome is read from three places: the
 * sheet, the listener's list of calls and the purchase record on disk. Products come from the
 * controller that the listener receives on start, so Buyable works only after a successful Start.
 */
using Bloomquay.Engine;
using Bloomquay.Platform;
using Bloomquay.Platform.Purchases;
using Bloomquay.Platform.Purchases.Desktop;

namespace Bloomquay.Tests.Platform.Purchases;

public sealed class DesktopStoreTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test; nothing is created here, which lets the cancel test check that
    /// no record file appears.
    /// </summary>
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "bloomquay-store-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingStoreListener listener = new();
    private readonly HeadlessHost host;
    private readonly DesktopStore store;

    public DesktopStoreTests()
    {
        var clock = new SimulatedClock(new DateTime(2026, 3, 1, 12, 0, 0));
        DesktopStore? created = null;
        // The store needs the engine, which the host hands to this callback; the local carries the
        // store out. The callback has run by the time the constructor returns, so the field can be
        // set right after.
        host = new HeadlessHost(clock, engine => created = new DesktopStore(engine, new DeploymentSettings(), dataDirectory, clock));
        store = created!;
    }

    public void Dispose()
    {
        if (Directory.Exists(dataDirectory)) Directory.Delete(dataDirectory, recursive: true);
    }

    private string RecordPath => Path.Combine(dataDirectory, DesktopStore.RecordFileName);

    private void Start(params string[] ids)
    {
        store.Initialize(listener, ids);
        // 1.1 simulated seconds is past the start delay, which the first test places between 0.9
        // and 1.1 seconds.
        host.RunSeconds(1.1);
    }

    private Product Buyable(string id) => listener.Controller!.WithID(id)!;

    [Fact]
    public void Starts_after_its_delay_with_the_price_texts_and_marks_unknown_products_unavailable()
    {
        store.Initialize(listener, ["flowers.ruby5", "flowers.ruby_gone"]);
        host.RunSeconds(0.9);
        Assert.Empty(listener.Heard);

        // 0.9 and 0.2 make 1.1 seconds, so the start falls within this step.
        host.RunSeconds(0.2);

        Assert.Equal(["initialized"], listener.Heard);
        var pack = Buyable("flowers.ruby5");
        Assert.True(pack.AvailableToPurchase);
        Assert.Equal("$4.99", pack.Metadata!.LocalizedPriceString);
        // An unknown id is still listed, but without metadata, so the listener can look it up and
        // see that it can't be bought.
        var gone = Buyable("flowers.ruby_gone");
        Assert.False(gone.AvailableToPurchase);
        Assert.False(gone.HasMetadata);
    }

    [Fact]
    public void A_store_with_nothing_to_sell_fails_to_start()
    {
        // The only product asked for is unknown, so nothing is left to sell and the start is
        // reported as failed.
        Start("flowers.unknown");

        Assert.Equal(["initialize failed NoProductsAvailable"], listener.Heard);
    }

    [Fact]
    public void Buying_on_the_sheet_hands_the_purchase_over_and_records_it()
    {
        Start("flowers.ruby1", "flowers.ruby5");
        store.InitiatePurchase(Buyable("flowers.ruby5"));

        Assert.True(store.Sheet.Shown);
        Assert.Equal("550 rubies", store.Sheet.ProductText.Text);
        Assert.Equal("$4.99", store.Sheet.PriceText.Text);
        store.Sheet.BuyButton.Click();

        Assert.False(store.Sheet.Shown);
        // The list is compared whole, so an extra or repeated call to the listener would fail the
        // test too.
        Assert.Equal(["initialized", "purchase flowers.ruby5"], listener.Heard);
        var line = Assert.Single(File.ReadAllLines(RecordPath));
        Assert.Contains("\"product\":\"flowers.ruby5\"", line);
        Assert.Contains("\"price\":4.99", line);
    }

    [Fact]
    public void Cancelling_the_sheet_reports_the_user_cancelled_and_records_nothing()
    {
        Start("flowers.ruby1");
        store.InitiatePurchase(Buyable("flowers.ruby1"));

        store.Sheet.CancelButton.Click();

        Assert.False(store.Sheet.Shown);
        Assert.Equal(["initialized", "failed flowers.ruby1 UserCancelled"], listener.Heard);
        Assert.False(File.Exists(RecordPath));
    }

    [Fact]
    public void A_purchase_left_pending_blocks_the_next_one_until_it_is_confirmed()
    {
        Start("flowers.ruby1");
        // Has to be set before the click on Buy, since the listener gives this answer while the
        // purchase is being handed over.
        listener.Answer = PurchaseProcessingResult.Pending;
        var pack = Buyable("flowers.ruby1");
        store.InitiatePurchase(pack);
        store.Sheet.BuyButton.Click();

        store.InitiatePurchase(pack);
        // The refusal is looked for after one frame, so the test does not depend on it arriving
        // during the call.
        host.RunFrame();
        Assert.Equal("failed flowers.ruby1 ExistingPurchasePending", listener.Heard[^1]);

        store.ConfirmPendingPurchase(pack);
        store.InitiatePurchase(pack);
        Assert.True(store.Sheet.Shown);
        // The sheet has only been opened again, not bought from, so the second record line does
        // not come from a second purchase.
        Assert.Equal(2, File.ReadAllLines(RecordPath).Length);
    }

    [Fact]
    public void A_purchase_before_the_store_has_started_is_refused()
    {
        store.Initialize(listener, ["flowers.ruby1"]);
        // Built by hand because the listener has no controller until the store has started.
        store.InitiatePurchase(new Product("flowers.ruby1", "flowers.ruby1", true, null));
        // A single frame is shorter than the start delay, so the refusal is heard while
        // "initialized" is still to come.
        host.RunFrame();

        Assert.False(store.Sheet.Shown);
        Assert.Equal(["failed flowers.ruby1 PurchasingUnavailable"], listener.Heard);
    }
}

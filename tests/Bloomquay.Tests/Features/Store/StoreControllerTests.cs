/*
 * Tests the store panel and the purchase flow behind it, from the price rows through the
 * confirmation sheet to the credited crystals and the reports. The fixture starts with the store
 * not yet answering; StartStore brings the store's answer, and Open shows the panel. A purchase
 * raises the loading overlay, and its outcome closes it again. Results are read from the game
 * data, the recorded analytics, attribution and social events, and the log lines.
 */
using Bloomquay.Features.Store;
using Bloomquay.Platform;
using Bloomquay.Platform.Purchases;
using Bloomquay.Services.Store;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Features.Store;

[Collection(GameCollection.Name)]
public sealed class StoreControllerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some tests swap in a fixture whose store sells other products.
    /// </summary>
    private StoreFixture shop = new();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void Rows_show_the_tier_prices_until_the_store_answers_with_its_own()
    {
        // The pack table's own prices have the dollar sign last and the store's have it first,
        // which tells the two sources apart.
        Assert.Equal(["0.99$", "4.99$", "19.99$", "39.99$", "99.99$"], shop.Costs);
        Assert.Equal(["100 rubies", "550 rubies", "2200 rubies", "4500 rubies", "11000 rubies"], shop.Store.Rows.Select(row => row.Name.Text));

        shop.StartStore();

        Assert.Equal(["$0.99", "$4.99", "$19.99", "$39.99", "$99.99"], shop.Costs);
        Assert.Contains("OnInitialized: PASS", shop.Log.Lines);
        // The rows are filled again when the store answers, and there must still be five and not
        // ten.
        Assert.Equal(5, shop.Store.StoreList.Children.Count(node => node.Name.StartsWith(StoreController.RowName, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_pack_table_shorter_than_the_five_rows_shows_the_packs_it_has()
    {
        // The table is cut to three packs before Load, which has to stop there and not read on to
        // a fourth.
        Constants.InApps = Constants.InApps[..3];

        shop.Store.Load();

        Assert.Equal(["0.99$", "4.99$", "19.99$"], shop.Costs);
    }

    [Theory]
    [InlineData(650f)]
    [InlineData(535f)]
    [InlineData(300f)]
    public void Every_row_ends_inside_the_panel_whatever_its_height(float panelHeight)
    {
        var background = shop.Store.Background;
        // The height is changed before Load, which lays the rows out to fit the panel it finds.
        background.Size = background.Size with { Y = panelHeight };

        shop.Store.Load();

        var panel = background.WorldRect;
        var last = shop.Store.Rows[^1].Row.WorldRect;
        Assert.True(last.Bottom <= panel.Bottom, $"the last row ends at {last.Bottom}, the panel at {panel.Bottom}");
        Assert.True(last.X >= panel.X && last.Right <= panel.Right);
    }

    [Fact]
    public void Buying_the_550_pack_credits_it_and_reports_it_everywhere()
    {
        shop.StartStore();
        shop.Open();
        int crystals = shop.Game.Data.Crystals;

        shop.Tap(shop.Store.Rows[1].Buy);
        Assert.True(shop.Loading.IsShown);
        Assert.True(shop.Purchases.Sheet.Shown);
        // Tapping a row only opens the sheet; the purchase goes through when its button is
        // clicked, and a frame is run before the result is read.
        shop.Purchases.Sheet.BuyButton.Click();
        shop.Host.RunFrame();

        Assert.Equal(crystals + 550, shop.Game.Data.Crystals);
        Assert.Equal(["flowers.ruby5"], shop.Game.Data.Purchased);
        Assert.False(shop.Loading.IsShown);
        var sent = Assert.Single(shop.Game.SecondAnalytics.Events);
        Assert.Equal("purchase_hard", sent.Name);
        // Two prices are reported: the pack's whole number 5 here, and the store's exact 4.99 as
        // revenue. The attribution event's af_quantity also carries the 5, not the 550 crystals.
        Assert.Equal(5, sent.Parameters["price"]);
        var (name, values) = Assert.Single(shop.Attribution.Events);
        Assert.Equal("af_purchase", name);
        Assert.Equal(new Dictionary<string, string> { ["af_currency"] = "USD", ["af_revenue"] = "4.99", ["af_quantity"] = "5" }, values);
        var social = Assert.Single(shop.Social.Purchases);
        Assert.Equal((4.99f, "USD"), (social.Amount, social.Currency));
        // The values are picked by key in a fixed order, so the check doesn't depend on the order
        // of the dictionary.
        Assert.Equal<object>(["valid", 4.99f, "USD", 5, 550, "flowers.ruby5"],
            new[] { "status", "value", "currency", "price", "amount", "id" }.Select(key => social.Parameters[key]));
        Assert.Contains("Purchasing product asychronously: 'flowers.ruby5'", shop.Log.Lines);
    }

    [Fact]
    public void A_pack_whose_identifier_names_a_bundle_is_reported_as_a_bundle()
    {
        shop.Dispose();
        shop = new StoreFixture(new DeploymentSettings
        {
            StoreProducts = [new() { Id = "flowers.bundle_starter", Title = "Starter bundle", Price = 2.99m, PriceText = "$2.99" }],
        });
        // Replaced before StartStore, so that the pack table and the store's product list name the
        // same identifier.
        Constants.InApps[0] = new Constants.InApp("flowers.bundle_starter", "Starter bundle", 3, 300);
        shop.StartStore();
        shop.Open();

        shop.Buy(0);

        Assert.Equal(["purchase_bundle"], shop.EventNames);
        // Revenue is the store's 2.99, not the pack's rounded price of 3.
        Assert.Equal("2.99", shop.Attribution.Events[0].Values["af_revenue"]);
    }

    [Fact]
    public void A_cancelled_purchase_closes_the_overlay_and_changes_nothing_else()
    {
        shop.StartStore();
        shop.Open();
        int crystals = shop.Game.Data.Crystals;

        // The sheet is turned down instead of confirmed, so the failure path has to close the
        // overlay.
        shop.Buy(0, confirm: false);

        Assert.False(shop.Loading.IsShown);
        Assert.Equal(crystals, shop.Game.Data.Crystals);
        Assert.Empty(shop.Game.Data.Purchased);
        Assert.Empty(shop.EventNames);
        Assert.Empty(shop.Attribution.Events);
        Assert.Contains("OnPurchaseFailed: FAIL. Product: 'flowers.ruby1', PurchaseFailureReason: UserCancelled", shop.Log.Lines);
    }

    [Fact]
    public void A_confirmed_product_the_game_does_not_sell_credits_nothing_and_is_completed()
    {
        var stranger = new Product("flowers.ruby7", "flowers.ruby7", true, null);

        // Called directly, as the store would on delivery, with an identifier missing from the
        // pack table. The answer is still Complete, which tells the store that it need not deliver
        // the purchase again.
        var answer = shop.Sales.ProcessPurchase(new PurchaseEventArgs(stranger, "t1"));

        Assert.Equal(PurchaseProcessingResult.Complete, answer);
        Assert.Empty(shop.Game.Data.Purchased);
        Assert.Empty(shop.EventNames);
        Assert.Contains("ProcessPurchase: FAIL. Unrecognized product: 'flowers.ruby7'", shop.Log.Lines);
    }

    [Fact]
    public void Before_the_store_is_ready_a_purchase_leaves_the_overlay_for_the_player_to_cancel()
    {
        // StartStore is left out on purpose of the case: no answer will come to close the overlay,
        // so only the cancel button can.
        shop.Open();

        shop.Store.Rows[2].Buy.Click();
        shop.Host.RunFrame();

        Assert.True(shop.Loading.IsShown);
        // A later sibling is drawn over an earlier one.
        Assert.True(shop.Loading.SiblingIndex > shop.Store.SiblingIndex, "the overlay covers the store panel");
        Assert.False(shop.Purchases.Sheet.Shown);
        Assert.Contains("BuyProductID FAIL. Not initialized.", shop.Log.Lines);
        shop.Loading.CancelLoadingClick();
        Assert.False(shop.Loading.IsShown);
    }

    [Fact]
    public void A_pack_the_store_does_not_sell_is_not_bought_and_a_store_with_none_never_starts()
    {
        shop.Dispose();
        shop = new StoreFixture(new DeploymentSettings { StoreProducts = [new() { Id = "flowers.ruby1", Title = "100 rubies", Price = 0.99m, PriceText = "$0.99" }] });
        shop.StartStore();
        shop.Open();

        shop.Store.Rows[4].Buy.Click();
        shop.Host.RunFrame();

        // Only the first pack has a store price; the other rows keep those of the pack table.
        Assert.Equal(["$0.99", "4.99$", "19.99$", "39.99$", "99.99$"], shop.Costs);
        Assert.False(shop.Purchases.Sheet.Shown);
        Assert.Contains("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase", shop.Log.Lines);

        shop.Dispose();
        shop = new StoreFixture(new DeploymentSettings { StoreProducts = [] });
        shop.StartStore();
        Assert.Contains("OnInitializeFailed InitializationFailureReason:NoProductsAvailable", shop.Log.Lines);
        Assert.False(StorePurchases.IsInitialized());
    }

    [Fact]
    public void Restoring_is_refused_until_ready_and_then_as_unsupported()
    {
        // The same call is made before and after the store starts, and the log has to hold the two
        // refusals in that order.
        shop.Sales.RestorePurchases();
        shop.StartStore();
        shop.Sales.RestorePurchases();

        Assert.Equal(["RestorePurchases FAIL. Not initialized.", "RestorePurchases FAIL. Not supported on this platform. Current = Desktop"],
            shop.Log.Lines.Where(line => line.StartsWith("RestorePurchases", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_panel_slides_up_from_below_the_screen_and_refuses_to_close_while_the_floors_scroll()
    {
        shop.Dialogs.StoreClick();
        shop.Host.RunFrame();
        Assert.True(shop.Store.IsShown);
        // After one frame the panel is still near the bottom edge, at the start of its slide.
        Assert.True(shop.Store.Background.Position.Y > Layout.FloorsBottom - 100);

        shop.Host.RunSeconds(0.35);
        Assert.Equal(shop.Store.defaultPosition, shop.Store.Background.Position);

        // While this flag is set Close does nothing, and the wait shows that the closing is not
        // merely delayed.
        shop.Dialogs.processing = true;
        shop.Store.Close();
        shop.Host.RunSeconds(0.4);
        Assert.True(shop.Store.IsShown);

        shop.Dialogs.processing = false;
        shop.Store.Close();
        shop.Host.RunSeconds(0.4);
        Assert.False(shop.Store.IsShown);
        Assert.Equal(DialogTypes.None, shop.Dialogs.GetActiveDialog());
    }
}

/*
 * Tests the in-game store from catalog text to paid pebbles. The nested Shop builds an IAPManager
 * in a test scene with a catalog supplied as a string, a confirmation that answers at once, and
 * analytics kept in memory. Purchases go either through Buy, which includes the confirmation, or
 * straight to ProcessPurchase, which tests the payout alone. Listeners on the currency and failure
 * events collect the results that the tests compare. The last tests need no Shop, as they call the
 * catalog parser and the pack selection directly.
 */
using Tamsel.Content.Economy;
using Tamsel.Engine;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.Content;
using Tamsel.Services.Analytics;
using Tamsel.Services.Store;
using Tamsel.Testing;
using Tamsel.UI.Purchases;

namespace Tamsel.Game.Tests.Services.Store;

public class StoreTests
{
    /// <summary>
    /// The smallest catalog used for a full purchase: one product with one payout of 100 pebbles.
    /// The tests compare its title, price and quantity literally, so a change here has to be made
    /// there too.
    /// </summary>
    private const string Catalog = """
        { "products": [
          { "id": "pouch", "type": "Consumable", "defaultDescription": { "title": "Pouch", "description": "100 pebbles" },
            "price": { "value": 4.99, "text": "4.99", "currency": "EUR" }, "storeIDs": [ { "store": "Desktop", "id": "pouch" } ],
            "payouts": [ { "t": "Currency", "st": "pebbles", "q": 100, "d": "" } ] }
        ] }
        """;

    /// <summary>Answers the store's question the way the test says.</summary>
    private sealed class Answer(bool yes) : IPurchaseConfirmation
    {
        public int Asked { get; private set; }

        public void Ask(Product product, Action confirmed, Action cancelled)
        {
            // Counts before calling back, and calls back synchronously, so a purchase is settled
            // by the time Buy returns and no frames need stepping.
            Asked++;
            (yes ? confirmed : cancelled)();
        }
    }

    private sealed class Shop : IDisposable
    {
        private readonly TestScope scope = new();

        public Shop(string? catalog, bool confirm = true)
        {
            // The event has to exist before the scene is built, because the listener below
            // subscribes to this very instance. The confirmation is set early for the same reason:
            // the store receives it during the build.
            Pebbles.CurrencyReceivedEvent = new CurrencyEvent("PebblesReceived");
            Confirmation = new Answer(confirm);
            scope.Run(scene =>
            {
                Manager = scene.CreateObject("IAPManager").AddComponent(new IAPManager
                {
                    LoadCatalogText = () => catalog,
                    Store = new DesktopStoreService { Confirmation = Confirmation },
                    PebblesCurrency = Pebbles,
                    Analytics = Analytics,
                });
                // Each payment adds one entry, so comparing the whole list catches a double
                // payment as well as a wrong amount. Manager must already be assigned here, since
                // the next listener uses its failure event.
                scene.CreateObject("Received").Listen(Pebbles.CurrencyReceivedEvent, dto => Granted.Add(dto.Quantity));
                scene.CreateObject("Failed").Listen(Manager.IAPPurchaseFailedEvent, () => Failures++);
            });
        }

        public Currency Pebbles { get; } = Fixtures.Currency("Pebbles");

        public IAPManager Manager { get; private set; } = null!;

        public Answer Confirmation { get; }

        public MemoryAnalyticsService Analytics { get; } = new();

        public List<int> Granted { get; } = new();

        public int Failures { get; private set; }

        public LogCapture Log => scope.Log;

        /// <summary>
        /// Enters through the manager's event handler, so a product that is not in the catalog, or
        /// a closed store, can be tried as well.
        /// </summary>
        public void Buy(Product product) => Manager.OnPurchaseProductEvent(new ProductEventDto { Product = product });

        public void Dispose() => scope.Dispose();
    }

    [Fact]
    public void A_confirmed_purchase_pays_the_payout_in_pebbles_and_records_it()
    {
        using var shop = new Shop(Catalog);
        var pouch = Assert.Single(shop.Manager.StoreController!.Products);
        Assert.Equal(("Pouch", "100 pebbles", 4.99m, "EUR"), (pouch.Metadata.LocalizedTitle, pouch.Metadata.LocalizedDescription, pouch.Metadata.LocalizedPrice, pouch.Metadata.IsoCurrencyCode));

        shop.Buy(pouch);

        Assert.Equal(1, shop.Confirmation.Asked);
        Assert.Equal(new[] { 100 }, shop.Granted);
        // Analytics must hold exactly one record, with the same quantity that was paid.
        Assert.Equal(100, Assert.Single(shop.Analytics.Named("purchasedPebbles"))["quantity"]);
    }

    [Fact]
    public void A_cancelled_purchase_pays_nothing_and_reports_the_cancellation()
    {
        using var shop = new Shop(Catalog, confirm: false);

        shop.Buy(shop.Manager.StoreController!.Products[0]);

        Assert.Empty(shop.Granted);
        // A cancellation counts as a failed purchase: it raises the failure event once and leaves
        // its reason on the manager.
        Assert.Equal(1, shop.Failures);
        Assert.Equal(PurchaseFailureReason.UserCancelled, shop.Manager.LastPurchaseFailure);
        Assert.Empty(shop.Analytics.Named("purchasedPebbles"));
    }

    /// <summary>
    /// The two halves tell the rounding rule apart: 2.5 goes down to 2 and 3.5 goes up to 4, both
    /// to the even neighbour. Rounding halves upwards would give 3 for the first.
    /// </summary>
    [Theory]
    [InlineData(100, 100)]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    public void The_payout_quantity_is_rounded_to_the_nearest_whole_pebble_halves_to_even(double quantity, int granted)
    {
        using var shop = new Shop(Catalog);
        var product = new Product { Id = "odd", Payouts = { new ProductPayout { Quantity = quantity } } };

        Assert.Equal(PurchaseProcessingResult.Complete, shop.Manager.ProcessPurchase(product));

        Assert.Equal(new[] { granted }, shop.Granted);
    }

    [Fact]
    public void A_product_without_a_payout_stays_pending_and_one_with_two_pays_the_first()
    {
        using var shop = new Shop(Catalog);

        // With no payout there is nothing to grant, so the purchase must not be reported as
        // complete.
        Assert.Equal(PurchaseProcessingResult.Pending, shop.Manager.ProcessPurchase(new Product { Id = "empty" }));
        Assert.True(shop.Log.Contains("[IAPManager] Null payout definition for product: empty"));

        shop.Manager.ProcessPurchase(new Product { Id = "two", Payouts = { new ProductPayout { Quantity = 10 }, new ProductPayout { Quantity = 20 } } });
        Assert.True(shop.Log.Contains("[IAPManager] Product misconfigured!! Should only have 1 payout but has 2: two"));
        // Only the 10 is there: the empty product paid nothing, and the second payout of 20 was
        // passed over, not added.
        Assert.Equal(new[] { 10 }, shop.Granted);
    }

    /// <summary>
    /// The rows go from no text at all, through broken JSON, to valid JSON of the wrong shape: no
    /// product list, a product without an id, and a quantity that is not a number.
    /// </summary>
    [Theory]
    [InlineData(null, "missing")]
    [InlineData("{ not json", "could not be read")]
    [InlineData("{ \"items\": [] }", "could not be read")]
    [InlineData("{ \"products\": [ { \"type\": \"Consumable\" } ] }", "could not be read")]
    [InlineData("{ \"products\": [ { \"id\": \"p\", \"payouts\": [ { \"q\": \"lots\" } ] } ] }", "could not be read")]
    public void A_missing_or_malformed_catalog_leaves_the_store_closed_with_a_clear_message(string? catalog, string message)
    {
        using var shop = new Shop(catalog);

        Assert.Null(shop.Manager.StoreController);
        Assert.Contains(message, shop.Manager.Problem);

        // Buying while the store is closed must end as a reported failure, not an exception, even
        // though no controller exists.
        shop.Buy(new Product { Id = "pouch" });
        Assert.Equal(PurchaseFailureReason.PurchasingUnavailable, shop.Manager.LastPurchaseFailure);
        Assert.Empty(shop.Granted);
    }

    [Fact]
    public void The_parser_names_the_faulty_product()
    {
        // The first product is acceptable with an id alone, yet the result is empty: one faulty
        // entry rejects the whole catalog. Products are counted from one in the message, so the
        // second is "product 2".
        Assert.False(ProductCatalog.TryParse("{ \"products\": [ { \"id\": \"a\" }, { \"id\": \"b\", \"type\": \"Gift\" } ] }", out var products, out var error));
        Assert.Empty(products);
        Assert.Equal("product 2: \"b\" has an unknown \"type\"", error);
    }

    [Fact]
    public void Packs_stop_before_the_first_sale_product_and_go_cheapest_first()
    {
        Product Pack(string id, decimal price) => new() { Id = id, Metadata = { LocalizedPrice = price } };
        // The cut comes before the sorting: "summer_sale" ends the list, so "c" is dropped
        // although it costs less than "a". What remains, 4.99 and 0.99, is then ordered by price
        // to give b, a.
        var store = new[] { Pack("a", 4.99m), Pack("b", 0.99m), Pack("summer_sale", 0.49m), Pack("c", 1.99m) };

        Assert.Equal(new[] { "b", "a" }, PurchasesMenuUI.PacksToShow(store).Select(p => p.Id));
    }

    [Fact]
    public void The_shipped_catalog_offers_at_least_five_packs_of_one_pebble_payout_each()
    {
        var text = File.ReadAllText(Tamsel.Engine.Assets.AssetPaths.Resolve(Tamsel.UI.Shell.GameUI.ProductCatalogPath));

        // Passing the parser's error as the assertion message makes a broken shipped catalog name
        // its own fault in the test output.
        Assert.True(ProductCatalog.TryParse(text, out var products, out var error), error);
        var packs = PurchasesMenuUI.PacksToShow(products);
        Assert.True(packs.Count >= 5);
        // This covers all products in the file, including those that PacksToShow leaves out.
        Assert.All(products, p => Assert.Equal("pebbles", Assert.Single(p.Payouts).Subtype));
    }
}

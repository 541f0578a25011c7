/*
 * Turns catalog text into a full list of products or fails with one message. TryParse checks the
 * outer shape and hands each array entry to TryReadProduct, which uses TryReadType for the type
 * and Text for strings. A bad id, type or payout quantity rejects the whole catalog, while absent
 * store ids, descriptions or prices leave defaults. IAPManager starts the store with the list, or
 * logs the error and shows the player a fixed text.
 */
using System.Globalization;
using System.Text.Json;

namespace Tamsel.Services.Store;

/// <summary>
/// Reads the store's product catalog ("IAPProductCatalog"): <c>products</c>, each with <c>id</c>,
/// <c>type</c>, <c>storeIDs</c> ({ <c>store</c>, <c>id</c> }), <c>payouts</c> ({ <c>t</c>, <c>st</c>,
/// <c>q</c>, <c>d</c> }) and what the desktop store shows: <c>defaultDescription</c> ({ <c>title</c>,
/// <c>description</c> }) and <c>price</c> ({ <c>value</c>, <c>text</c>, <c>currency</c> }).
/// </summary>
public static class ProductCatalog
{
    /// <summary>
    /// The products in catalog order, or false with a message that names what is wrong (never throws
    /// for bad text).
    /// </summary>
    public static bool TryParse(string text, out List<Product> products, out string error)
    {
        products = new List<Product>();
        error = "";
        try
        {
            // The elements read below are views into this document, so their values are copied
            // into products before it is disposed on return.
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // The kind is tested first because TryGetProperty throws on anything but an object,
            // such as a root of [1, 2].
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("products", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                error = "the catalog has no list \"products\"";
                return false;
            }
            var index = 0;
            foreach (var entry in list.EnumerateArray())
            {
                if (!TryReadProduct(entry, out var product, out var problem))
                {
                    // Positions are counted from 1: a faulty second entry has index 1 and is
                    // reported as "product 2". Clearing then drops the products read before it, so
                    // the caller gets no partial catalog.
                    error = $"product {index + 1}: {problem}";
                    products.Clear();
                    return false;
                }
                products.Add(product);
                index++;
            }
            return true;
        }
        catch (JsonException e)
        {
            error = $"the catalog is not valid JSON (line {(e.LineNumber ?? 0) + 1}): {e.Message}";
            return false;
        }
    }

    private static bool TryReadProduct(JsonElement entry, out Product product, out string problem)
    {
        product = new Product();
        problem = "";
        if (entry.ValueKind != JsonValueKind.Object)
        {
            problem = "is not an object";
            return false;
        }
        product.Id = Text(entry, "id");
        // Text gives "" for a missing or non-string id, so a numeric id such as 7 is refused too.
        if (product.Id.Length == 0)
        {
            problem = "has no \"id\"";
            return false;
        }
        if (!TryReadType(entry, out var type))
        {
            problem = $"\"{product.Id}\" has an unknown \"type\"";
            return false;
        }
        product.Type = type;
        if (entry.TryGetProperty("storeIDs", out var stores) && stores.ValueKind == JsonValueKind.Array)
        {
            // A store name listed twice keeps its last id.
            foreach (var store in stores.EnumerateArray())
                product.StoreIds[Text(store, "store")] = Text(store, "id");
        }
        // A product without payouts is accepted here; IAPManager.ProcessPurchase answers Pending
        // for it.
        if (entry.TryGetProperty("payouts", out var payouts) && payouts.ValueKind == JsonValueKind.Array)
        {
            foreach (var payout in payouts.EnumerateArray())
            {
                if (!payout.TryGetProperty("q", out var q) || q.ValueKind != JsonValueKind.Number)
                {
                    problem = $"\"{product.Id}\" has a payout without a number \"q\"";
                    return false;
                }
                product.Payouts.Add(new ProductPayout { Type = Text(payout, "t"), Subtype = Text(payout, "st"), Quantity = q.GetDouble(), Data = Text(payout, "d") });
            }
        }
        if (entry.TryGetProperty("defaultDescription", out var description))
        {
            product.Metadata.LocalizedTitle = Text(description, "title");
            product.Metadata.LocalizedDescription = Text(description, "description");
        }
        if (entry.TryGetProperty("price", out var price))
        {
            if (price.TryGetProperty("value", out var value) && value.ValueKind == JsonValueKind.Number)
                product.Metadata.LocalizedPrice = value.GetDecimal();
            product.Metadata.IsoCurrencyCode = Text(price, "currency");
            product.Metadata.LocalizedPriceString = Text(price, "text");
            // Without a text the number is shown, with a dot whatever the machine's culture: 4.5
            // becomes "4.50", and a missing value "0.00".
            if (product.Metadata.LocalizedPriceString.Length == 0)
                product.Metadata.LocalizedPriceString = product.Metadata.LocalizedPrice.ToString("0.00", CultureInfo.InvariantCulture);
        }
        return true;
    }

    private static bool TryReadType(JsonElement entry, out ProductType type)
    {
        type = ProductType.Consumable;
        // An absent type counts as Consumable; a present but unusable one fails.
        if (!entry.TryGetProperty("type", out var value))
            return true;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && Enum.IsDefined(typeof(ProductType), number))
        {
            type = (ProductType)number;
            return true;
        }
        // Enum.TryParse also takes digits, so "1" gives NonConsumable, while "7" parses and is
        // turned away by IsDefined. Case matters: "consumable" fails.
        return value.ValueKind == JsonValueKind.String && Enum.TryParse(value.GetString(), ignoreCase: false, out type) && Enum.IsDefined(type);
    }

    private static string Text(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? ""
            : "";
}

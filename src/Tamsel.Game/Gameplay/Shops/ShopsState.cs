using Tamsel.Content.Economy;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.State;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.Shops;

/// <summary>
/// The shop branch of the save tree: each shop's offered entries, its next daily restock and the price
/// of a paid restock. Keeps every stored entry paired with its content and carries out purchases.
/// </summary>
/// <remarks>Main thread only. Operations on a shop id it does not know log a warning and change nothing.</remarks>
public sealed class ShopsState : BaseState
{
    private readonly SortedDictionary<string, ShopData> cache = new(StringComparer.Ordinal);

    public ShopsState(GameState state, ShopsTable shopsTable, ShopItemTable shopItemTable)
    {
        State = state;
        ShopsTable = shopsTable;
        ShopItemTable = shopItemTable;
    }

    public GameState State { get; }

    public ShopsTable ShopsTable { get; set; }

    public ShopItemTable ShopItemTable { get; set; }

    /// <summary>Raised after a shop's entries were rebuilt (at load and after every restock).</summary>
    public ShopEvent ShopRestockedEvent { get; set; } = new("ShopRestocked");

    /// <summary>Purchases travel on it; the backpack adds the items and spends the shells.</summary>
    public ItemEvent ItemBoughtEvent { get; set; } = new("ItemBought");

    /// <summary>The price of a shop's first paid restock.</summary>
    public int InitialRestockCost { get; set; } = 50;

    /// <summary>How much dearer each paid restock makes the next, in percent.</summary>
    public int RestockCostIncreasePercentage { get; set; } = 50;

    /// <summary>The boost that makes a number of restocks a day free; none for no such boost.</summary>
    public Boost? ShopBoost { get; set; }

    protected override void LoadInternal()
    {
        cache.Clear();
        var shops = State.Data.ShopsState.Shops;
        foreach (var shop in ShopsTable.GetAllShops().Values)
        {
            if (!shops.Exists(s => s.ShopId == shop.Id))
                shops.Add(new ShopDto { ShopId = shop.Id, NextRestockTimestampUnixSeconds = 0, RestockCost = InitialRestockCost, DailyBoughtRestockCount = 0 });
        }
        foreach (var shop in shops)
            LoadShopToCache(shop);
    }

    public void AddNewShopItem(string shopId, ShopItemData shopItemData)
    {
        if (!TryGetShopOrWarn(shopId, out var shop))
            return;
        shop.Data.ShopItems.Add(shopItemData.Data);
        shop.ItemsCache[shopItemData.ShopItem.Id] = shopItemData;
    }

    /// <summary>Refills an entry to its full quantity when its item refreshes.</summary>
    public void RefreshShopItem(string shopId, ShopItemData shopItemData)
    {
        if (!TryGetShopOrWarn(shopId, out _))
            return;
        if (shopItemData.ShopItem.DoesRefresh)
            shopItemData.Data.QuantityLeft = shopItemData.ShopItem.MaxQty;
    }

    /// <summary>The stored entries become exactly <paramref name="rotatedShopItems"/>, in that order; then the shop is announced as restocked.</summary>
    public void UpdateShopItems(string shopId, List<ShopItemData> rotatedShopItems)
    {
        if (!TryGetShopOrWarn(shopId, out var shop))
            return;
        shop.Data.ShopItems.Clear();
        foreach (var entry in rotatedShopItems)
            shop.Data.ShopItems.Add(entry.Data);
        LoadShopToCache(shop.Data);
    }

    public void UpdateLastRestockTimestamp(string shopId, long nextRestockTimestampUnixSeconds)
    {
        if (TryGetShopOrWarn(shopId, out var shop))
            shop.Data.NextRestockTimestampUnixSeconds = nextRestockTimestampUnixSeconds;
    }

    /// <summary>
    /// Takes the bought quantity off the entry and raises <see cref="ItemBoughtEvent"/> with
    /// <paramref name="boughtItemEventDto"/>. The screen checks first that the player can afford it and that it fits.
    /// </summary>
    public void BuyItem(string shopId, string shopItemId, ItemEventDto boughtItemEventDto)
    {
        if (!TryGetShopOrWarn(shopId, out var shop))
            return;
        if (!shop.ItemsCache.TryGetValue(shopItemId, out var entry))
        {
            Log.Warning(string.Format("[ShopsState] Could not find item with id: {0} in the shop with id: {1}", shopItemId, shopId));
            return;
        }
        var left = entry.Data.QuantityLeft - boughtItemEventDto.Quantity;
        if (left < 0)
        {
            Log.Warning(string.Format("[ShopsState] Trying to buy more than there is in the shop. Item id {0}. Shop id {1}", shopItemId, shopId));
            return;
        }
        entry.Data.QuantityLeft = left;
        boughtItemEventDto.ItemEvent = ItemBoughtEvent;
        ItemBoughtEvent.Raise(boughtItemEventDto);
    }

    public bool TryGetShop(string shopId, out ShopData shopData) => cache.TryGetValue(shopId, out shopData!);

    public bool TryGetShopItem(string shopId, string shopItemId, out ShopItemData shopItemData)
    {
        shopItemData = null!;
        return cache.TryGetValue(shopId, out var shop) && shop.ItemsCache.TryGetValue(shopItemId, out shopItemData!);
    }

    /// <summary>A new list of the shop's entries in stored order.</summary>
    public bool TryGetShopItems(string shopId, out List<ShopItemData> shopItems)
    {
        if (!TryGetShopOrWarn(shopId, out var shop))
        {
            shopItems = null!;
            return false;
        }
        shopItems = new List<ShopItemData>(shop.ItemsCache.Values);
        return true;
    }

    public void IncrementDailyBoughtRestockCount(string shopId)
    {
        if (TryGetShopOrWarn(shopId, out var shop))
            shop.Data.DailyBoughtRestockCount++;
    }

    public void ResetDailyBoughtRestockCount(string shopId)
    {
        if (TryGetShopOrWarn(shopId, out var shop))
            shop.Data.DailyBoughtRestockCount = 0;
    }

    /// <summary>The next paid restock costs the configured percentage more (whole shells, rounded down).</summary>
    public void UpdateRestockCost(string shopId)
    {
        if (TryGetShopOrWarn(shopId, out var shop))
            shop.Data.RestockCost += shop.Data.RestockCost * RestockCostIncreasePercentage / 100;
    }

    /// <summary>What the next restock costs: nothing while the shop boost still has free restocks today, else the shop's price.</summary>
    public int GetShopRestockCost(string shopId)
    {
        if (!TryGetShopOrWarn(shopId, out var shop))
            return 0;
        if (ShopBoost != null && State.Data.BoostsState.BoughtBoosts.Contains(ShopBoost.Id) && shop.Data.DailyBoughtRestockCount < ShopBoost.ImprovementFactor)
            return 0;
        return shop.Data.RestockCost;
    }

    private void LoadShopToCache(ShopDto record)
    {
        var shopId = record.ShopId ?? "";
        cache.Remove(shopId);
        var shopData = new ShopData(record);
        foreach (var stored in record.ShopItems)
        {
            var id = stored.Id ?? "";
            if (shopData.ItemsCache.ContainsKey(id))
                Log.Warning(string.Format("[ShopsState] Found duplicate item in the shop: {0}", id));
            else if (ShopItemTable.TryGet(id, out var shopItem))
                shopData.ItemsCache[id] = new ShopItemData(shopItem, stored);
            else
                Log.Warning("[ShopsState] Can not get shop item from the table" + id);
        }
        cache[shopId] = shopData;
        // A stored shop the content no longer has is kept (its entries stay in the save) but not announced.
        if (ShopsTable.TryGet(shopId, out var shop))
            ShopRestockedEvent.Raise(new ShopEventDto { Shop = shop });
    }

    private bool TryGetShopOrWarn(string shopId, out ShopData shop)
    {
        if (cache.TryGetValue(shopId, out shop!))
            return true;
        Log.Warning(string.Format("[ShopsState] Could not find shop with id: {0}", shopId));
        return false;
    }
}

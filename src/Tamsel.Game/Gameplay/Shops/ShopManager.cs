using Tamsel.Content.Economy;
using Tamsel.Engine;
using Tamsel.Engine.Platform;
using Tamsel.Events.Records;
using Tamsel.Lib.Weighted;
using Tamsel.Services.Analytics;
using Tamsel.State;
using Tamsel.State.Records;
using Tamsel.Time;

namespace Tamsel.Gameplay.Shops;

/// <summary>
/// Scene component, one per shop: restocks its shop at the daily time or when the player pays for it.
/// A restock refills what refreshes, offers the next item of every purchase sequence, keeps every fixed
/// item in stock and draws rotating items by their chance up to the shop's display slots.
/// </summary>
public sealed class ShopManager : Component
{
    public GameState State { get; set; } = null!;

    public ShopsState ShopsState { get; set; } = null!;

    /// <summary>The shop this manager serves; events about other shops are ignored.</summary>
    public Shop Shop { get; set; } = null!;

    /// <summary>The daily restock time.</summary>
    public new DailyRepeatingSchedule Schedule { get; set; } = new();

    public Currency ShellsCurrency { get; set; } = null!;

    public IAnalyticsService Analytics { get; set; } = NullAnalyticsService.Instance;

    /// <summary>The generator of the rotation draw; the engine's shared one when none.</summary>
    public UniformRandom? Random { get; set; }

    /// <summary>The seller screen saw the restock time pass.</summary>
    public void OnRequestDailyShopRestockEvent(ShopEventDto dto)
    {
        if (dto.Shop?.Id != Shop.Id)
            return;
        RestockShopItems();
        ShopsState.ResetDailyBoughtRestockCount(Shop.Id);
    }

    /// <summary>The player confirmed a paid (or free, with the shop boost) restock; the screen checked the balance.</summary>
    public void OnBuyShopRestockEvent(ShopEventDto dto)
    {
        if (dto.Shop?.Id != Shop.Id)
            return;
        var price = ShopsState.GetShopRestockCost(Shop.Id);
        ShellsCurrency.Spend(price);
        ShopsState.IncrementDailyBoughtRestockCount(Shop.Id);
        if (price != 0)
            ShopsState.UpdateRestockCost(Shop.Id);
        RestockShopItems();
        Analytics.RecordEvent(new AnalyticsEvent("shopRestockBought").Add("shopName", Shop.Name).Add("price", price));
    }

    public void RestockShopItems()
    {
        var supply = new List<ShopItemData>();
        foreach (var candidate in Candidates())
        {
            if (!ShopsState.TryGetShopItem(Shop.Id, candidate.Id, out var entry))
            {
                entry = new ShopItemData(candidate, new ShopItemDto { Id = candidate.Id, QuantityLeft = candidate.MaxQty });
                ShopsState.AddNewShopItem(Shop.Id, entry);
            }
            ShopsState.RefreshShopItem(Shop.Id, entry);
            supply.Add(entry);
        }
        // The next time is set before the new selection is announced: an open shop screen counts down
        // from it, and a time still in the past would make it ask for this restock again.
        // Counted from the whole second the countdown compares with, so a restock a moment before the
        // hour is not due again at once.
        var now = DateTimeExtensions.FromUnixSeconds(Clock.GameTime.ToUnixSeconds());
        ShopsState.UpdateLastRestockTimestamp(Shop.Id, Schedule.GetNextRepeatTime(now).ToUnixSeconds());
        RotateAndSortShopItems(supply);
    }

    /// <summary>Fixed items in stock always; rotating items drawn without replacement by chance up to the slots; the rest after them.</summary>
    public void RotateAndSortShopItems(List<ShopItemData> shopItemsSupplyList)
    {
        var supply = shopItemsSupplyList;
        var selection = new List<ShopItemData>();
        for (var i = supply.Count - 1; i >= 0; i--)
        {
            if (!supply[i].ShopItem.DoesRotate && supply[i].Data.QuantityLeft >= 1)
            {
                selection.Add(supply[i]);
                supply.RemoveAt(i);
            }
        }

        while (selection.Count < Shop.MaxItems)
        {
            var table = new WeightedShopItemTable();
            foreach (var entry in supply)
            {
                if (entry.ShopItem.DoesRotate && entry.Data.QuantityLeft != 0)
                    table[entry.ShopItem] = entry.ShopItem.Chance;
            }
            if (table.Count == 0)
                break;
            if (!new WeightedShopItemSelector(table, Random).TryGetItem(out var drawn))
                break;
            if (!ShopsState.TryGetShopItem(Shop.Id, drawn.Id, out var drawnEntry))
            {
                Log.Warning(string.Format("[ShopManager] Could not find item with id: {0} in the shop with id: {1}", drawn.Id, Shop.Id));
                return;
            }
            supply.Remove(drawnEntry);
            selection.Add(drawnEntry);
        }

        // A stable sort: entries with the same display order keep the order they were chosen in.
        var ordered = selection.OrderBy(e => e.ShopItem.ShopDisplayOrder).ToList();
        ordered.AddRange(supply);
        ShopsState.UpdateShopItems(Shop.Id, ordered);
    }

    /// <summary>The regular assortment, then each purchase sequence up to its first item not yet sold out.</summary>
    private List<ShopItem> Candidates()
    {
        var candidates = new List<ShopItem>(Shop.Items);
        foreach (var sequence in Shop.PurchaseSequenceItems)
        {
            foreach (var item in sequence.Items)
            {
                candidates.Add(item);
                if (!ShopsState.TryGetShopItem(Shop.Id, item.Id, out var entry) || entry.Data.QuantityLeft > 0)
                    break;
            }
        }
        return candidates;
    }
}

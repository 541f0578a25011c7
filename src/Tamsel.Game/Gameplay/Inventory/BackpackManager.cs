using Tamsel.Content;
using Tamsel.Content.Economy;
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Wearables;
using Tamsel.Services.Analytics;
using Tamsel.State;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.Inventory;

/// <summary>
/// Applies what the item channels announce to the backpack: grants (currency items become their
/// currency, what does not fit goes to the box of the grant's channel), purchases, sales, items used up
/// by an expedition and items given away. It also answers whether an item may be granted at all.
/// </summary>
public sealed class BackpackManager : InventoryManager, IItemGrantRule
{
    public GameState State { get; set; } = null!;

    public IActiveStoryQuests? QuestsState { get; set; }

    public WearablesState? WearablesState { get; set; }

    public AccountFlagsState? AccountFlagsState { get; set; }

    public Currency ShellsCurrency { get; set; } = null!;

    /// <summary>Raised for a received item that did not fit the backpack, naming the box that takes it.</summary>
    public InventoryEvent ItemMovedToStorageBoxEvent { get; set; } = null!;

    /// <summary>Every inventory whose contents the player owns: the backpack and the boxes.</summary>
    public List<InventoryState> InventoryStates { get; set; } = new();

    /// <summary>The box that takes what does not fit, per item-received channel.</summary>
    public Dictionary<ItemEvent, InventoryState> ItemReceivedOverflowLocations { get; set; } = new();

    public IAnalyticsService Analytics { get; set; } = NullAnalyticsService.Instance;

    public bool CanItemBeGranted(Item item, GrantDto grantDto)
    {
        switch (item)
        {
            case null:
                return true;
            case QuestItem questItem:
                return questItem.Quest != null
                    && (QuestsState?.IsActiveStoryQuest(questItem.Quest) ?? false)
                    && GetTotalOwndItemQuantity(item.Id) + grantDto.Quantity <= questItem.MaxQty;
            case WearableItem wearable:
                if (GetTotalOwndItemQuantity(item.Id) > 0 || (WearablesState?.IsWearableItemEquipped(wearable) ?? false))
                    return false;
                return !(WearablesState?.IsWearableInWardrobe(wearable) ?? false);
            default:
                return true;
        }
    }

    public void HandleItemReceived(ItemEventDto dto)
    {
        var item = dto.Item;
        if (item.UpgradeType != null)
            InventoryState.ApplyUpgradeItem(item);
        if (item is CurrencyItem currencyItem)
        {
            currencyItem.Currency.TryGrant(new GrantDto(item.SellCost * dto.Quantity, GrantableSource.Default));
            return;
        }
        if (InventoryState.TryAddItem(item, dto.Quantity))
            return;
        var overflow = FindOverflowBox(dto);
        if (overflow == null)
        {
            Log.Warning($"[BackpackManager] Neither the backpack nor any storage box has room for {dto.Quantity} {item.GetName(dto.Quantity)}.");
            return;
        }
        ItemMovedToStorageBoxEvent.Raise(new InventoryEventDto { ItemDto = dto, InventoryLocation = overflow.GetInventoryLocation() });
    }

    public void HandleItemBought(ItemEventDto dto)
    {
        if (IsExpeditionActive)
        {
            Log.Warning("Tried buying an item when expedition is active.");
            return;
        }
        var item = dto.Item;
        if (item.UpgradeType != null)
            InventoryState.ApplyUpgradeItem(item);
        InventoryState.TryAddItem(item, dto.Quantity);
        ShellsCurrency.Spend(dto.CurrencyAmount);
        Analytics.RecordEvent(new AnalyticsEvent("boughtItem")
            .Add("itemName", item.GetName(1))
            .Add("quantity", dto.Quantity)
            .Add("price", dto.Quantity == 0 ? 0 : dto.CurrencyAmount / dto.Quantity)
            .Add("timeTaken", AccountFlagsState?.GetSecondsFromGameStartTimestamp() ?? 0L));
    }

    public void HandleItemSold(ItemEventDto dto)
    {
        if (IsExpeditionActive)
        {
            Log.Warning("Tried selling an item when expedition is active.");
            return;
        }
        InventoryState.RemoveItem(dto.Item, dto.Quantity);
        ShellsCurrency.TryGrant(new GrantDto(dto.CurrencyAmount, GrantableSource.Default));
    }

    public void HandleItemConsumedByExpedition(ItemEventDto dto)
    {
        if (!IsExpeditionActive)
        {
            Log.Warning("Tried consuming an item for expedition when expedition is not active.");
            return;
        }
        InventoryState.RemoveItem(dto.Item, dto.Quantity);
    }

    public void HandleItemGivenAway(ItemEventDto dto)
    {
        if (dto.Item is CurrencyItem currencyItem)
            currencyItem.Currency.Spend(dto.Quantity * dto.Item.SellCost);
        else
            InventoryState.RemoveItem(dto.Item, dto.Quantity);
    }

    /// <summary>Units of the item over the backpack and every box.</summary>
    private int GetTotalOwndItemQuantity(string itemId)
    {
        var total = 0;
        foreach (var inventory in InventoryStates)
            total += inventory.GetQuantity(itemId);
        return total;
    }

    /// <summary>The record of the box mapped to the event's channel.</summary>
    private InventoryDto? GetInventoryOverflowLocation(ItemEventDto dto) =>
        dto.ItemEvent != null && ItemReceivedOverflowLocations.TryGetValue(dto.ItemEvent, out var box) ? box.GetInventoryLocation() : null;

    // The box of the channel when it has room; when it is full too, the first other box with room, so a
    // grant is never announced as stored while it is dropped.
    private InventoryState? FindOverflowBox(ItemEventDto dto)
    {
        var mapped = GetInventoryOverflowLocation(dto);
        InventoryState? fallback = null;
        foreach (var inventory in InventoryStates)
        {
            if (ReferenceEquals(inventory, InventoryState) || !inventory.CanAddItem(dto.Item, dto.Quantity))
                continue;
            if (ReferenceEquals(inventory.GetInventoryLocation(), mapped))
                return inventory;
            fallback ??= inventory;
        }
        return fallback;
    }
}

/*
 * Builds a single-shop setup for tests and records what the shop announces. The constructor wires
 * the currency, state and manager together and attaches listeners that append events to lists,
 * which tests compare afterwards. A test first adds content with Stock or Register, then calls
 * Load, and from there drives Manager for restocks or Buy for purchases. Shown and Stored read the
 * outcome back from the state. Dispose releases the host that owns the save data and the wall
 * clock.
 */
using Tamsel.Content.Economy;
using Tamsel.Content.Tables;
using Tamsel.Engine.Platform;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.Content;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Gameplay.Shops;
using Tamsel.Services.Analytics;
using Tamsel.State;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Gameplay.Shops;

/// <summary>One shop with its state and manager over in-memory tables and a manual clock; restocks daily at 07:00 UTC.</summary>
internal sealed class ShopWorld : IDisposable
{
    private readonly StateTestHost host;

    public ShopWorld(DateTime? startUtc = null, TimeZoneInfo? zone = null, int maxItems = 6)
    {
        host = new StateTestHost(startUtc: startUtc);
        if (zone != null)
            host.WallClock.LocalZone = zone;
        // Game time is taken over after the zone is set, so that it starts from the finished wall
        // clock settings.
        Clock.UpdateGameTime();
        Shop = new Shop { Key = "test_shop", Id = Fixtures.NewId(), Name = "Test Shop", MaxItems = maxItems };
        Shops.Shops.Add(Shop);
        Shells.CurrencySpentEvent = new CurrencyEvent("ShellsSpent");
        Listen(Shells.CurrencySpentEvent, ShellsSpent);
        // A paid restock starts at 100 and rises by half: 100, 150, 225, then 337.
        State = new ShopsState(Game, Shops, ShopItems) { InitialRestockCost = 100, RestockCostIncreasePercentage = 50 };
        Listen(State.ItemBoughtEvent, Bought);
        Listen(State.ShopRestockedEvent, Restocked);
        // The time is read inside the listener, because the record's value at the moment of
        // announcement matters and a later read could hide a wrong order. Index 0 relies on this
        // world having a single shop.
        Listen<ShopEventDto>(State.ShopRestockedEvent, _ => NextRestocksAnnounced.Add(Game.Data.ShopsState.Shops[0].NextRestockTimestampUnixSeconds));
        // The fixed seed makes the draw of rotating items repeat from run to run.
        Manager = new ShopManager
        {
            State = Game,
            ShopsState = State,
            Shop = Shop,
            ShellsCurrency = Shells,
            Analytics = Analytics,
            Random = new UniformRandom(11),
            Schedule = new DailyRepeatingSchedule { Hour = 7 },
        };
    }

    public GameState Game => host.Game;

    public ManualWallClock WallClock => host.WallClock;

    public Shop Shop { get; }

    public ShopsTable Shops { get; } = new();

    public ShopItemTable ShopItems { get; } = new();

    public Currency Shells { get; } = Fixtures.Currency();

    public ShopsState State { get; }

    public ShopManager Manager { get; }

    public MemoryAnalyticsService Analytics { get; } = new();

    public List<CurrencyEventDto> ShellsSpent { get; } = new();

    public List<ItemEventDto> Bought { get; } = new();

    public List<ShopEventDto> Restocked { get; } = new();

    /// <summary>The stored next restock time at each announcement of a restock.</summary>
    public List<long> NextRestocksAnnounced { get; } = new();

    /// <summary>
    /// Builds a new event object on every read, so a change a handler makes to one does not reach
    /// the next call.
    /// </summary>
    public ShopEventDto Event => new() { Shop = Shop };

    /// <summary>
    /// By default an item is fixed, refills on restock and holds at most five.
    /// </summary>
    public ShopItem NewShopItem(string name, int order = 0, bool rotates = false, bool refreshes = true, int maxQty = 5, float chance = 0.5f, int cost = 10) =>
        new()
        {
            Key = name, Id = Fixtures.NewId(), Item = Fixtures.Item(name, name + "s"), ShopDisplayOrder = order,
            DoesRotate = rotates, DoesRefresh = refreshes, MaxQty = maxQty, Chance = chance, BuyCost = cost,
        };

    /// <summary>Adds shop items to the regular assortment.</summary>
    public ShopItem[] Stock(params ShopItem[] items)
    {
        Shop.Items.AddRange(items);
        Register(items);
        return items;
    }

    /// <summary>
    /// Makes items known to the table without adding them to Shop.Items, which is what purchase
    /// sequence items need. Both tables are loaded again after the change.
    /// </summary>
    public void Register(IEnumerable<ShopItem> items)
    {
        ShopItems.Items.AddRange(items);
        ShopItems.Load();
        Shops.Load();
    }

    public void Load()
    {
        // The tables go first because loading the state looks up stored entries in them and skips
        // ids it cannot find.
        Shops.Load();
        ShopItems.Load();
        State.Load();
    }

    public void Advance(TimeSpan by)
    {
        WallClock.Advance(by);
        // Moving the wall clock is not enough; game time follows at this update.
        Clock.UpdateGameTime();
    }

    /// <summary>The offered entries as the screen shows them: the first display slots, in stock.</summary>
    public List<string> Shown() =>
        Stored().Take(Shop.MaxItems).Where(e => e.Data.QuantityLeft > 0).Select(e => e.ShopItem.Key).ToList();

    /// <summary>
    /// Gives an empty list when the state has none for the shop, so Shown works then too.
    /// </summary>
    public List<ShopItemData> Stored() => State.TryGetShopItems(Shop.Id, out var items) ? items : new();

    public ShopItemData Entry(ShopItem item) => State.TryGetShopItem(Shop.Id, item.Id, out var entry) ? entry : throw new InvalidOperationException(item.Key + " not stocked");

    /// <summary>
    /// The amount is worked out here from the item's price: three at 4 give 12.
    /// </summary>
    public void Buy(ShopItem item, int quantity) =>
        State.BuyItem(Shop.Id, item.Id, new ItemEventDto { Item = item.Item, Quantity = quantity, CurrencyAmount = quantity * item.BuyCost });

    public void Dispose() => host.Dispose();

    private static void Listen<T>(GenericGameEvent<T> channel, List<T> into) => Listen<T>(channel, into.Add);

    private static void Listen<T>(GenericGameEvent<T> channel, Action<T> response)
    {
        // The response is attached before the listener is registered, so an event cannot reach it
        // while it has nothing to run.
        var listener = new CollectingListener<T>();
        listener.Response!.Add(response);
        channel.Register(listener);
    }

    private sealed class CollectingListener<T> : GenericGameEventListener<T>
    {
    }
}

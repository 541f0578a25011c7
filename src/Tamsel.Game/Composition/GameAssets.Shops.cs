/*
 * Builds the shops' state from the shops and shop items in content, and fills the channels that
 * the shop screens and shop managers share. The installer runs at order 510, after the inventory
 * installer, whose bought and sold channels it reuses instead of making its own.
 */
using Tamsel.Content.Economy;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Shops;
using Tamsel.Time;

namespace Tamsel.Composition;

/// <summary>The shops: their state, their daily restock time and the channels between the shop screens and the shop managers.</summary>
public sealed partial class GameAssets
{
    public const string ShopBoostKey = "shop_boost";

    public ShopsState Shops { get; private set; } = null!;

    /// <summary>Every shop restocks at 07:00 on the player's clock.</summary>
    public DailyRepeatingSchedule ShopRestockSchedule { get; } = new() { Hour = 7, ShouldUseLocalTimezone = true };

    public ShopEvent OpenShopSeller { get; private set; } = null!;

    public ShopEvent OpenShopBuyer { get; private set; } = null!;

    public ShopEvent RequestDailyShopRestock { get; private set; } = null!;

    public ShopEvent BuyShopRestock { get; private set; } = null!;

    public ItemEvent ItemSold { get; private set; } = null!;

    [AssetInstaller(Order = 510)]
    private void InstallShops()
    {
        OpenShopSeller = Channel<ShopEvent>("OpenShopSeller");
        OpenShopBuyer = Channel<ShopEvent>("OpenShopBuyer");
        RequestDailyShopRestock = Channel<ShopEvent>("RequestDailyShopRestock");
        BuyShopRestock = Channel<ShopEvent>("BuyShopRestock");
        // An alias of the inventory's channel, so a listener on either property hears the same
        // sales.
        ItemSold = InventoryChannels.ItemSold;
        // Restock pricing starts from 50 with an increase percentage of 50. ShopBoost stays null
        // when content has no boost under ShopBoostKey.
        Shops = new ShopsState(State, Content.Shops, Content.ShopItems)
        {
            ShopRestockedEvent = Channel<ShopEvent>("ShopRestocked"),
            ItemBoughtEvent = InventoryChannels.ItemBought,
            InitialRestockCost = 50,
            RestockCostIncreasePercentage = 50,
            ShopBoost = Content.Set.TryGet<Boost>(ShopBoostKey, out var boost) ? boost : null,
        };
        AddState(Shops);
    }
}

using Tamsel.Content.Economy;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Dialogue;
using Tamsel.UI.Shell;

namespace Tamsel.Gameplay.Characters;

/// <summary>The merchant: no rules of his own, but his dialogue's answer opens his shop.</summary>
public sealed class MerchantNPC : DialogueNPC
{
    public GameUI? GameUI { get; set; }

    public Shop? MerchantShop { get; set; }

    /// <summary>Bound to the merchant's "let me see your wares" answer.</summary>
    public void OpenShop()
    {
        if (GameUI != null && MerchantShop != null)
            GameUI.OpenShopSeller(new ShopEventDto { Shop = MerchantShop });
    }
}

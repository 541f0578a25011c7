using Tamsel.Content.Upgrades;
using Tamsel.Engine;
using Tamsel.Events.Records;

namespace Tamsel.Content.Items;

/// <summary>Everything that can be held in an inventory. Granting announces it on the item-received channel of the grant's source.</summary>
public class Item : Grantable
{
    /// <summary>Singular display name (read through <see cref="GetName"/>).</summary>
    public string Name { get; internal set; } = "";

    /// <summary>Plural display name (read through <see cref="GetName"/>).</summary>
    public string NamePlural { get; internal set; } = "";

    public string ShortDescription { get; set; } = "";

    /// <summary>Shells one unit sells for; for a <see cref="CurrencyItem"/>, the amount of its currency one unit is worth.</summary>
    public int SellCost { get; set; }

    /// <summary>Used up when used (bait, required expedition items).</summary>
    public bool IsConsumable { get; set; }

    /// <summary>All units share one inventory slot.</summary>
    public bool IsStackable { get; set; }

    /// <summary>Can be sold in a shop.</summary>
    public bool IsResellable { get; set; }

    public bool IsDiscardable { get; set; } = true;

    /// <summary>When set, receiving the item applies this upgrade with <see cref="UpgradeUnits"/> as the new size.</summary>
    public UpgradeType? UpgradeType { get; set; }

    public int UpgradeUnits { get; set; }

    /// <summary>Name of the template placed in the world for this item; empty for none.</summary>
    public string Prefab { get; set; } = "";

    /// <summary>Rarity, a value of <see cref="ItemRarity.Rarity"/> (0 to 4); content writes its name.</summary>
    [AuthoredAsEnum(typeof(ItemRarity.Rarity))]
    public int Rarity { get; set; }

    public override string GetName(int count) => count < 2 ? Name : NamePlural;

    public override bool CanBeGranted(GrantDto grantDto) => ItemReceivedEventProvider.CanItemBeGranted(this, grantDto);

    public override bool TryGrant(GrantDto grantDto)
    {
        if (!CanBeGranted(grantDto))
            return false;
        if (!ItemReceivedEventProvider.TryGetItemReceivedEvent(grantDto.Source, out var channel))
        {
            Log.Error(string.Format("[Item] No ItemReceivedEvent. Set ItemReceivedEvent of {0} grantable source on the ItemReceivedEventProvider.", grantDto.Source));
            return false;
        }
        channel.Raise(new ItemEventDto { ItemEvent = channel, Item = this, Quantity = grantDto.Quantity, CurrencyAmount = 0 });
        return true;
    }
}

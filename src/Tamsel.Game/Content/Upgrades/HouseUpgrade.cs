using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.State;

namespace Tamsel.Content.Upgrades;

/// <summary>Furniture for Tamsel's house: receiving the table, the drawings or the picture frame puts it in the house for good.</summary>
public sealed class HouseUpgrade : UpgradeType
{
    public GameState? State { get; set; }

    public Item? TableItem { get; set; }

    public Item? DrawingsItem { get; set; }

    public Item? PictureFrameItem { get; set; }

    public override void ApplyUpgrade(Item item)
    {
        if (State == null)
        {
            Log.Error("[HouseUpgrade] No game state set; the upgrade was not applied.");
            return;
        }
        var house = State.Data.House;
        if (IsSame(item, TableItem))
            house.HasTable = true;
        else if (IsSame(item, DrawingsItem))
            house.HasDrawings = true;
        else if (IsSame(item, PictureFrameItem))
            house.HasPictureFrame = true;
    }

    private static bool IsSame(Item item, Item? furniture) => furniture != null && item != null && item.Id == furniture.Id;
}

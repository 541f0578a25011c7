using Tamsel.Content.Items;

namespace Tamsel.Gameplay.Quests;

/// <summary>How many units of an item the backpack holds right now; quests ask it for criteria that need the items in hand.</summary>
public interface IHeldItems
{
    /// <summary>The quantity held; 0 when the backpack has none.</summary>
    int GetHeldQuantity(Item item);
}

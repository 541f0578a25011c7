namespace Tamsel.Content.Items;

/// <summary>
/// The backpack's rule for whether an item may be given to the player now (quest items only during
/// their quest and up to their cap, each wearable at most once). The backpack manager answers it.
/// </summary>
public interface IItemGrantRule
{
    bool CanItemBeGranted(Item item, GrantDto grantDto);
}

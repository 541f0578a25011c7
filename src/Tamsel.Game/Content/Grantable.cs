namespace Tamsel.Content;

/// <summary>
/// Everything that can be given to the player: items, fish, currencies, experience, expeditions,
/// quests and boosts. Granting never writes the save records itself; each kind announces the grant
/// on a channel or calls the state that owns it.
/// </summary>
public abstract class Grantable : HasGuid
{
    /// <summary>Description shown to the player (may span several lines).</summary>
    public string Description { get; set; } = "";

    /// <summary>Name of the icon sprite in the atlas, for example "icons/items/rod".</summary>
    public string Icon { get; set; } = "";

    /// <summary>Display name for <paramref name="count"/> units.</summary>
    public abstract string GetName(int count);

    /// <summary>Gives <see cref="GrantDto.Quantity"/> units to the player; true when the grant was carried out.</summary>
    public abstract bool TryGrant(GrantDto grantDto);

    /// <summary>Whether a grant of this kind, quantity and source is allowed now. Answers without side effects.</summary>
    public abstract bool CanBeGranted(GrantDto grantDto);
}

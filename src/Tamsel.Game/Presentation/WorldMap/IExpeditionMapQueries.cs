using Tamsel.Content.Expeditions;

namespace Tamsel.Presentation.WorldMap;

/// <summary>The questions the world map asks about the player's expeditions (answered by the expeditions state).</summary>
public interface IExpeditionMapQueries
{
    bool IsExpeditionActive { get; }

    bool IsExpeditionUnlocked(Expedition expedition);

    bool HasSeenExpedition(Expedition expedition);

    /// <summary>The newest unlocked expedition the player has not looked at, leaving out the initial one and <paramref name="excludedIds"/>; "" for none.</summary>
    string TryGetNewestUnseenNonInitialExpeditionId(IReadOnlyCollection<string> excludedIds);
}

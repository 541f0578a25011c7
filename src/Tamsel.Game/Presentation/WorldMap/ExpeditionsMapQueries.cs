/*
 * Forwards the map's questions to the one ExpeditionsState it is given, handing over an
 * expedition's Id where the map passes the whole Expedition, and keeps no state of its own.
 */
using Tamsel.Content.Expeditions;
using Tamsel.Gameplay.Expeditions;

namespace Tamsel.Presentation.WorldMap;

/// <summary>The expeditions state answering the world map's questions.</summary>
public sealed class ExpeditionsMapQueries(ExpeditionsState state) : IExpeditionMapQueries
{
    public bool IsExpeditionActive => state.IsExpeditionActive();

    public bool IsExpeditionUnlocked(Expedition expedition) => state.IsExpeditionUnlocked(expedition.Id);

    public bool HasSeenExpedition(Expedition expedition) => state.HasSeenExpedition(expedition.Id);

    /// <summary>
    /// ToList makes a fresh list on each call.
    /// </summary>
    public string TryGetNewestUnseenNonInitialExpeditionId(IReadOnlyCollection<string> excludedIds) =>
        state.TryGetNewestUnseenNonInitialExpeditionId(excludedIds.ToList());
}

using Tamsel.State.Records;

namespace Tamsel.Content.Expeditions;

/// <summary>
/// An expedition paired with its live save record. Never stored itself; the expedition state rebuilds
/// it from the save tree. An empty one has neither.
/// </summary>
public sealed class PlayerExpedition
{
    public PlayerExpedition()
    {
    }

    public PlayerExpedition(Expedition? expedition, ExpeditionDto? dto)
    {
        Expedition = expedition;
        Dto = dto;
    }

    public Expedition? Expedition { get; set; }

    /// <summary>The record in the save tree; none before the expedition is unlocked.</summary>
    public ExpeditionDto? Dto { get; set; }

    public bool IsEmpty => Expedition == null && Dto == null;
}

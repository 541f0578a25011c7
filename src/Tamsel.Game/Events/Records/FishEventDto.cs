using Tamsel.Content.Fishing;

namespace Tamsel.Events.Records;

/// <summary>Fish of one species caught.</summary>
public sealed class FishEventDto : BaseGameEventDto
{
    public Fish Fish { get; set; } = null!;

    public int Quantity { get; set; }
}

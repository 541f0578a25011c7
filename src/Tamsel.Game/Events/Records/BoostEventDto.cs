using Tamsel.Content.Economy;

namespace Tamsel.Events.Records;

/// <summary>A boost was bought (or is being offered).</summary>
public sealed class BoostEventDto : BaseGameEventDto
{
    public Boost Boost { get; set; } = null!;
}

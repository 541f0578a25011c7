using Tamsel.Content.Characters;

namespace Tamsel.Events.Records;

/// <summary>Something concerning a character.</summary>
public sealed class NpcEventDto : BaseGameEventDto
{
    public NPC NPC { get; set; } = null!;
}

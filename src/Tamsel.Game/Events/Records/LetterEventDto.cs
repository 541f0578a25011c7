using Tamsel.Content.Economy;

namespace Tamsel.Events.Records;

/// <summary>A letter arrived or was read.</summary>
public sealed class LetterEventDto : BaseGameEventDto
{
    public Letter Letter { get; set; } = null!;
}

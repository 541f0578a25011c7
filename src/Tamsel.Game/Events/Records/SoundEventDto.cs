using Tamsel.Content.Audio;

namespace Tamsel.Events.Records;

/// <summary>A sound to play.</summary>
public sealed class SoundEventDto : BaseGameEventDto
{
    public Sound Sound { get; set; } = null!;
}

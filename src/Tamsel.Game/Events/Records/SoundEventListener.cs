namespace Tamsel.Events.Records;

/// <summary>Scene component answering a <see cref="SoundEvent"/> with its wired response.</summary>
public sealed class SoundEventListener : GenericGameEventListener<SoundEventDto>
{
}

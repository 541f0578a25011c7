namespace Tamsel.Events.Records;

/// <summary>Channel carrying a <see cref="SoundEventDto"/>.</summary>
public sealed class SoundEvent : GenericGameEvent<SoundEventDto>
{
    public SoundEvent(string name = "") : base(name)
    {
    }
}

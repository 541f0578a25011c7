namespace Tamsel.Events.Records;

/// <summary>Channel carrying a <see cref="NpcEventDto"/>.</summary>
public sealed class NpcEvent : GenericGameEvent<NpcEventDto>
{
    public NpcEvent(string name = "") : base(name)
    {
    }
}

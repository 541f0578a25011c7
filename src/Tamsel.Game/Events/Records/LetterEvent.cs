namespace Tamsel.Events.Records;

/// <summary>Channel carrying a <see cref="LetterEventDto"/>.</summary>
public sealed class LetterEvent : GenericGameEvent<LetterEventDto>
{
    public LetterEvent(string name = "") : base(name)
    {
    }
}

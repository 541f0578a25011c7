namespace Tamsel.Events.Records;

/// <summary>Scene component answering a <see cref="LetterEvent"/> with its wired response.</summary>
public sealed class LetterEventListener : GenericGameEventListener<LetterEventDto>
{
}

using Tamsel.State.Records;

namespace Tamsel.Gameplay.Dialogue;

/// <summary>A cache entry of <see cref="DialoguesState"/>: the very record of the save tree, so a change through it is a change of the save.</summary>
public sealed class DialogueData
{
    public DialogueData(DialogueDto data) => Data = data;

    public DialogueDto Data { get; }
}

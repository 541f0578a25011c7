namespace Tamsel.Content.Characters;

/// <summary>A conversation: its lines in order. Its id is recorded when the player completes it.</summary>
/// <remarks>The game may change a dialogue's segments at run time; the asset is shared for the whole run.</remarks>
public sealed class DialogueObject : ContentAsset
{
    public List<DialogueSegment> Segments { get; set; } = new();

    [UniqueId]
    public string Id { get; set; } = "";
}

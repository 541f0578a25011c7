using Tamsel.Engine;
using Tamsel.State;
using Tamsel.State.Records;
using Tamsel.Time;

namespace Tamsel.Gameplay.Dialogue;

/// <summary>
/// Which dialogues each character has had with the player, and when each was last completed.
/// </summary>
/// <remarks>A view over <see cref="GameStateDto.DialoguesState"/>; nothing here saves by itself. Main thread only.</remarks>
public sealed class DialoguesState : BaseState
{
    private readonly SortedDictionary<string, DialogueData> dialoguesCache = new(StringComparer.Ordinal);

    public DialoguesState(GameState state) => State = state;

    public GameState State { get; }

    private DialogueStateDto Data => State.Data.DialoguesState;

    protected override void LoadInternal()
    {
        dialoguesCache.Clear();
        foreach (var (npcId, dto) in Data.NpcDialogueStates)
        {
            if (!dialoguesCache.TryAdd(npcId, new DialogueData(dto)))
                Log.Warning("[DialoguesState] Found duplicate dialogue in data: " + npcId);
        }
    }

    /// <summary>Marks <paramref name="dialogueId"/> completed for the character now, refreshing an earlier completion time.</summary>
    public void AddDialogueProgress(string npcId, string dialogueId)
    {
        if (!dialoguesCache.TryGetValue(npcId, out var entry))
        {
            var dto = new DialogueDto();
            Data.NpcDialogueStates[npcId] = dto;
            entry = new DialogueData(dto);
            dialoguesCache[npcId] = entry;
        }
        entry.Data.CompletedDialogues.Add(dialogueId);
        entry.Data.DialogueCompletionTimestamps[dialogueId] = Clock.GameTime.ToUnixSeconds();
    }

    /// <summary>The character's live set of completed dialogue ids, or a new empty set that is not stored.</summary>
    public HashSet<string> GetProgressForNPCDialogue(string npcId) =>
        dialoguesCache.TryGetValue(npcId, out var entry) ? entry.Data.CompletedDialogues : new HashSet<string>();

    /// <summary>When the character's dialogue was last completed; false (and 0) when it never was.</summary>
    public bool TryGetDialogueCompletionTimestamp(string npcId, string dialogueId, out long seconds)
    {
        seconds = 0;
        return dialoguesCache.TryGetValue(npcId, out var entry)
            && entry.Data.DialogueCompletionTimestamps.TryGetValue(dialogueId, out seconds);
    }
}

using Tamsel.Content.Audio;
using Tamsel.Content.Characters;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Dialogue;

namespace Tamsel.Composition;

/// <summary>Conversations: the dialogue progress, the channel that holds back a quest until a conversation ends, and Tamsel's own voice.</summary>
public sealed partial class GameAssets
{
    public const string TamselNpcKey = "tamsel_npc";
    public const string ItemReceivedSoundKey = "item_received_sound";

    public DialoguesState Dialogues { get; private set; } = null!;

    /// <summary>A conversation names the quest it completes when it ends.</summary>
    public QuestEvent TryCompleteQuestFromDialogue { get; private set; } = null!;

    /// <summary>Tamsel speaking as a character: set its default dialogue and raise <see cref="BeginNpcDialogue"/> with it.</summary>
    public NPC TamselNPC { get; private set; } = null!;

    public Sound? ItemReceivedSound { get; private set; }

    [AssetInstaller(Order = 520)]
    private void InstallDialogue()
    {
        TryCompleteQuestFromDialogue = Channel<QuestEvent>("TryCompleteQuestFromDialogue");
        Dialogues = new DialoguesState(State);
        AddState(Dialogues);
        TamselNPC = Content.Set.TryGet<NPC>(TamselNpcKey, out var tamsel) ? tamsel : new NPC { Key = TamselNpcKey, Name = "Tamsel" };
        ItemReceivedSound = Content.Set.TryGet<Sound>(ItemReceivedSoundKey, out var sound) ? sound : null;
    }
}

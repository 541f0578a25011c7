using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Dialogue;

namespace Tamsel.Scenes;

public sealed partial class GameSceneRig
{
    /// <summary>The scene's dialogue manager; null in scenes without a shell.</summary>
    public const string NotOwnedItemConsumedChannel = "NotOwnedItemConsumed";

    public DialogueManager? DialogueManager { get; private set; }

    [RigInstaller(Order = 300)]
    private void InstallDialogue()
    {
        if (GameUI == null)
            return;
        var assets = Assets;
        var root = Scene.CreateObject("DialogueManager");
        DialogueManager = root.AddComponent(new DialogueManager
        {
            ExpeditionsState = assets.Expeditions,
            DialoguesState = assets.Dialogues,
            CompleteQuestEvent = assets.CompleteQuest,
        });
        root.Listen(assets.TryCompleteQuestFromDialogue, DialogueManager.OnTryCompleteQuestFromDialogue);
        GameUI.DialogueManager = DialogueManager;
        // A drink bought for Raffy counts for his quest although the player never owned it.
        if (GameUI.QuestsManager is { } quests)
            root.Listen(assets.Channel<ItemEvent>(NotOwnedItemConsumedChannel), quests.TryProgressQuests);
        // The shell opens the conversation screen for whoever asks to talk.
        GameUI.SceneObject.Listen(assets.BeginNpcDialogue, GameUI.OpenDialogue);
    }
}

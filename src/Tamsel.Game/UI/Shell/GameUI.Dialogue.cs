/*
 * Builds the conversation screen for its document. Install finds the method through its attribute
 * and calls it on the shell; it adds the screen with its character and item data, then fills in
 * the conversation that the screen holds. The full-backpack text is a constant of the shell and is
 * passed on to that conversation.
 */
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.UI;
using Tamsel.Gameplay.Dialogue;
using Tamsel.UI.Dialogue;

namespace Tamsel.UI.Shell;

public sealed partial class GameUI
{
    /// <summary>What a character says when a gift did not fit into the backpack.</summary>
    public const string MailItemsText = "Your backpack is full, so I popped it in your post box. It will be waiting for you there!";

    /// <summary>The scene's dialogue manager, for the conversation screen and the characters.</summary>
    public DialogueManager? DialogueManager { get; set; }

    [ScreenInstaller(ShellDocuments.DialogueUI)]
    private UIScreen InstallDialogue(SceneObject documentObject, UIDocument document, GameAssets assets)
    {
        // Sprites is null when the document object has no scene or the host has no render system.
        var screen = documentObject.AddComponent(new DialogueUI(document)
        {
            WearablesState = assets.Wearables,
            OnesieWearableType = assets.OnesieType,
            ItemTable = assets.Content.Items,
            Sprites = documentObject.Scene?.Host.GetSystem<RenderSystem>()?.Sprites,
            TamselNPC = assets.TamselNPC,
        });
        // The conversation is reached through the screen, so its properties can be set only once
        // the screen exists.
        var conversation = screen.Conversation;
        conversation.BackpackState = assets.Inventories.Backpack;
        conversation.ItemGivenAwayEvent = assets.InventoryChannels.ItemGivenAway;
        conversation.TryCompleteQuestFromDialogue = assets.TryCompleteQuestFromDialogue;
        conversation.SoundEvent = assets.SoundEvent;
        conversation.ItemReceivedSound = assets.ItemReceivedSound;
        conversation.MailItemsText = MailItemsText;
        return screen;
    }
}

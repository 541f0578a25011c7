/*
 * Fills a character's dialogue properties by reflection, so a new writable property of a dialogue
 * type needs no line here. WireDialogues turns each property name into a content key with KeyOf
 * and looks it up, then fills the default and the shared expedition dialogues where they are still
 * null. WireStory is independent of it and hands over the game's state objects. Renaming a
 * dialogue property changes its key, so its content record must be renamed too.
 */
using System.Reflection;
using System.Text;
using Tamsel.Composition;
using Tamsel.Content;
using Tamsel.Content.Characters;
using Tamsel.Content.Loading;
using Tamsel.Gameplay.Characters;
using Tamsel.Gameplay.Dialogue;

namespace Tamsel.Scenes.Village;

/// <summary>
/// Gives a character its dialogues by name: a dialogue field <c>FindSeaweedDialogue</c> of Agnes is the
/// content record <c>agnes_find_seaweed</c>, a list field <c>AfterQuestDialogues</c> of the hunter the
/// records <c>hunter_after_quest_dialogues_1</c>, <c>_2</c> and on. A missing record leaves the field empty.
/// </summary>
public static class CharacterWiring
{
    public const string SharedOnExpeditionKey = "villagers_on_expedition";
    public const string SharedExpeditionNotFinishedKey = "villagers_expedition_not_finished";

    public static void WireDialogues(DialogueNPC character, string prefix, ContentSet content)
    {
        foreach (var property in character.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!property.CanWrite)
                continue;
            if (property.PropertyType == typeof(DialogueObject))
            {
                if (content.TryGet<DialogueObject>(KeyOf(prefix, property.Name), out var dialogue))
                    property.SetValue(character, dialogue);
            }
            else if (property.PropertyType == typeof(List<DialogueObject>))
            {
                var list = new List<DialogueObject>();
                var stem = KeyOf(prefix, property.Name);
                // Counting stops at the first missing number: with records _1, _2 and _4 the list
                // holds two entries.
                for (var i = 1; content.TryGet<DialogueObject>($"{stem}_{i}", out var entry); i++)
                    list.Add(entry);
                // Set even when nothing was found, so a list property ends up empty rather than
                // null, while a single dialogue without a record keeps its value.
                property.SetValue(character, list);
            }
        }
        // Data is read only while DefaultDialogue is still null; such a character needs its Data
        // before this call.
        character.DefaultDialogue ??= character.Data.DefaultDialogue;
        // Runs after the loop, so a character's own record wins over the shared one.
        if (character.OnExpeditionDialoge == null && content.TryGet<DialogueObject>(SharedOnExpeditionKey, out var away))
            character.OnExpeditionDialoge = away;
        if (character.ExpeditionNotFinishedDialoge == null && content.TryGet<DialogueObject>(SharedExpeditionNotFinishedKey, out var waiting))
            character.ExpeditionNotFinishedDialoge = waiting;
    }

    /// <summary>The states every character with a story reads.</summary>
    public static void WireStory(StoryCharacter character, GameAssets assets)
    {
        character.QuestsState = assets.Quests;
        character.DialoguesState = assets.Dialogues;
        character.BackpackState = assets.Inventories.Backpack;
        character.PlayerState = assets.Player;
        character.AddStoryQuestEvent = assets.AddStoryQuest;
    }

    /// <summary>"agnes" and "FindSeaweedDialogue" give "agnes_find_seaweed"; "Dialoge" and "Dialogue" endings are dropped.</summary>
    public static string KeyOf(string prefix, string propertyName)
    {
        var name = propertyName;
        foreach (var ending in new[] { "Dialogue", "Dialoge" })
        {
            // The plural "Dialogues" matches neither ending and stays in the key; a property named
            // just "Dialogue" keeps its name, so the key never loses its last part.
            if (name.EndsWith(ending, StringComparison.Ordinal) && name.Length > ending.Length)
                name = name[..^ending.Length];
        }
        var key = new StringBuilder(prefix);
        for (var i = 0; i < name.Length; i++)
        {
            if (char.IsUpper(name[i]))
                key.Append('_');
            key.Append(char.ToLowerInvariant(name[i]));
        }
        return key.ToString();
    }
}

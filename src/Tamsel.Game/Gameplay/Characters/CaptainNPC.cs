/*
 * Chooses the captain's dialogue from the state of the repair quest, and places him on the beach
 * or on his boat when the scene starts. OnBeforeDialogue runs down a ladder of cases, from
 * completed quest to missing pieces, and the first that applies wins; if none does, the default
 * dialogue stays. StartInternal reads the same quest but runs separately, so a quest completed
 * mid-scene does not move him through this code until it runs again.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Characters;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Quests;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Platform;
using Tamsel.Engine.Puppets;
using Tamsel.Lib.Collections;
using Tamsel.State;

namespace Tamsel.Gameplay.Characters;

/// <summary>
/// The captain, whose boat lies wrecked on the beach: he asks for what the repair needs, thanks the
/// player for each piece found, and once the boat is whole stands on its deck and opens the map.
/// </summary>
public sealed class CaptainNPC : StoryCharacter
{
    public Quest EastTamselCurrentStoryQuest { get; set; } = null!;

    public Expedition? EastTamselCurrentExpedition { get; set; }

    public CaptainsBoat? CaptainsBoatScript { get; set; }

    public SceneState SceneState { get; set; } = null!;

    public SceneReference WorldMapScene { get; set; } = null!;

    public UniformRandom Random { get; set; } = new();

    /// <summary>What he says when the player holds the piece a criterion asks for, in map order.</summary>
    public SerializableDictionary<QuestCriterion, DialogueObject> FoundDialogues { get; set; } = new();

    /// <summary>
    /// Hints for pieces still missing; OnBeforeDialogue picks one at random among the unmet
    /// criteria.
    /// </summary>
    public SerializableDictionary<QuestCriterion, DialogueObject> DidntFoundDialogues { get; set; } = new();

    public DialogueObject? FirstDialogue { get; set; }

    /// <summary>
    /// Having seen this, not FirstDialogue, is what lets the talk move on to the individual pieces.
    /// </summary>
    public DialogueObject? AsksToFindDialogue { get; set; }

    public DialogueObject? CompleteQuestDialogue { get; set; }

    public DialogueObject? QuestCompletionDialogue { get; set; }

    public DialogueObject? AfterQuestDialogue { get; set; }

    public DialogueObject? OpenMapDialogue { get; set; }

    /// <summary>Where he stands once his boat is mended; unset leaves him where the scene put him.</summary>
    public Vector3? CaptainBoatPosition { get; set; }

    public Vector3? CaptainBoatScale { get; set; }

    public int? CaptainBoatOrder { get; set; }

    public string CaptainBoatAnimationName { get; set; } = "idle";

    public Vector3? CaptainBeachPosition { get; set; }

    public Vector3? CaptainBeachScale { get; set; }

    public int? CaptainBeachOrder { get; set; }

    public string CaptainBeachAnimationName { get; set; } = "idle";

    public override void OnBeforeDialogue()
    {
        SetDefaultDialogue();
        if (IsExpeditionActive)
            return;
        var quest = EastTamselCurrentStoryQuest;
        if (IsCompleted(quest))
        {
            // The quest being complete is not enough to open the map: the boat must also report
            // itself fixed. An unset boat script counts as not fixed.
            Choose(CaptainsBoatScript?.BoatFixed == true ? OpenMapDialogue : AfterQuestDialogue);
            return;
        }
        StartIfInactive(quest);
        if (CanComplete(quest))
        {
            Choose(CompleteQuestDialogue);
            PrepareReward(quest, QuestCompletionDialogue);
            return;
        }
        if (!IsSeen(AsksToFindDialogue))
        {
            Choose(FirstDialogue);
            return;
        }
        // The loop has no early exit, so the amounts are synced for every unmet criterion and the
        // last held piece wins. Holding the first and third pieces, both unmet, selects the third
        // dialogue.
        DialogueObject? found = null;
        foreach (var (criterion, dialogue) in FoundDialogues)
        {
            if (IsMet(quest, criterion))
                continue;
            SyncAmount(dialogue, quest, criterion);
            // Only criteria that ask for an item and are listed in the quest can match; others
            // never select a found dialogue.
            if (criterion.CriterionObject is Content.Items.Item item && quest.QuestCriteria.TryGetValue(criterion, out var amount) && Holds(item, amount))
                found = dialogue;
        }
        if (found != null)
        {
            Choose(found);
            return;
        }
        // Each entry gets a random key and the entries are taken in key order: a shuffle.
        var shuffled = DidntFoundDialogues.Select(pair => (Order: Random.Value, Criterion: pair.Key, Dialogue: pair.Value)).OrderBy(e => e.Order).ToList();
        // Taking the first unmet entry of the shuffled list gives a random hint without repeating
        // one for a piece already handed in. With all of them met, the default dialogue remains.
        foreach (var entry in shuffled)
        {
            if (!IsMet(quest, entry.Criterion))
            {
                Choose(entry.Dialogue);
                return;
            }
        }
    }

    /// <summary>Bound to the "set sail" answer of his map dialogue.</summary>
    public void OpenWorldMapScene()
    {
        // Recorded before loading, while his scene object still belongs to the scene being left.
        // It is recorded even if the map scene does not resolve.
        SceneState.SetLastLoadedNonExpeditionScene(SceneObject.Scene!);
        if (WorldMapScene.Resolve(Host.Scenes) is { } map)
            Host.Scenes.LoadScene(map);
    }

    protected override void StartInternal()
    {
        var quest = EastTamselCurrentStoryQuest;
        // Only his own expedition takes him off the beach; with none wired, atSea is false.
        var atSea = EastTamselCurrentExpedition != null && ExpeditionsState.TryGetActiveExpedition(out var active) && active.Expedition == EastTamselCurrentExpedition;
        // He is present from the required level onwards: at a required level of 5, level 5 shows
        // him and level 4 does not.
        SetPresent(Level >= quest.RequiredLevel && !atSea);
        var puppet = GetComponent<PuppetAnimator>();
        var renderer = GetComponent<PuppetRenderer>();
        // The deck pose depends on quest completion alone, not on BoatFixed. Each unset position,
        // scale or order leaves that one scene value untouched.
        if (IsCompleted(quest))
        {
            if (CaptainBoatPosition is { } position)
                Transform.Position = position;
            if (CaptainBoatScale is { } scale)
                Transform.LocalScale = scale;
            if (renderer != null && CaptainBoatOrder is { } order)
                renderer.SortingOrder = order;
            // The arm slot is emptied only for the deck pose; the beach branch leaves its
            // attachment alone.
            puppet?.Puppet.FindSlot("arm")?.ClearAttachment();
            puppet?.SetAnimation(0, CaptainBoatAnimationName, true);
        }
        else
        {
            if (CaptainBeachPosition is { } position)
                Transform.Position = position;
            if (CaptainBeachScale is { } scale)
                Transform.LocalScale = scale;
            if (renderer != null && CaptainBeachOrder is { } order)
                renderer.SortingOrder = order;
            puppet?.SetAnimation(0, CaptainBeachAnimationName, true);
        }
    }
}

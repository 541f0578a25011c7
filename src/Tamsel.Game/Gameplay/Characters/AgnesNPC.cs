/*
 * Picks what Agnes says next from quest progress, dialogues already seen and items held.
 * OnBeforeDialogue sets the default, then hands over to one of two quest lines, and each path
 * through a line ends in a Choose that replaces the default. Nothing about her progress is stored
 * here: it is worked out afresh before each conversation, so the order of the checks is what keeps
 * the story in sequence.
 */
using Tamsel.Content.Characters;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;

namespace Tamsel.Gameplay.Characters;

/// <summary>
/// Agnes, beachcomber and researcher, with two quest lines: the seashell shores (seaweed, a starfish,
/// her lost rubber duck, asked for in turn) and, once Tamsel has been to the jungle, the fruity
/// springs for her research journal, which ends with the jungle map.
/// </summary>
public sealed class AgnesNPC : StoryCharacter
{
    public Quest SeashellShoresStoryQuest { get; set; } = null!;

    public Quest FruitySpringsStoryQuest { get; set; } = null!;

    public Expedition MaloJungleExpedition { get; set; } = null!;

    /// <summary>
    /// The three criteria are keys into the seashell quest's QuestCriteria; SeashellShoresLine
    /// pairs each with its item and its find, has and hasn't dialogues.
    /// </summary>
    public QuestCriterion GiveAwaySeaweedCriterion { get; set; } = null!;

    public QuestCriterion GiveAwayStarfishCriterion { get; set; } = null!;

    public QuestCriterion GiveAwayRubberDuckCriterion { get; set; } = null!;

    public Item Seaweed { get; set; } = null!;

    public Item Starfish { get; set; } = null!;

    public Item RubberDuck { get; set; } = null!;

    /// <summary>
    /// Whether this has been seen decides when a completed springs quest lets her return to the
    /// seashell line.
    /// </summary>
    public DialogueObject? GivesJungleMapDialogue { get; set; }

    public DialogueObject? GivesResearchJournalDialogue { get; set; }

    public DialogueObject? CompleteFruitySpringsQuestDialogue { get; set; }

    public DialogueObject? FruitySpringsQuestCompletionDialogue { get; set; }

    public DialogueObject? CantCompleteFruitySpringsQuestDialogue { get; set; }

    public DialogueObject? AfterQuestDialogue { get; set; }

    public DialogueObject? CompleteSeashellShoresQuestDialogue { get; set; }

    public DialogueObject? SeashellShoresQuestCompletionDialogue { get; set; }

    public DialogueObject? FirstSeashellShoresDialogue { get; set; }

    public DialogueObject? FindSeaweedDialogue { get; set; }

    public DialogueObject? HasSeaweedDialogue { get; set; }

    public DialogueObject? DoesntHaveSeaweedDialogue { get; set; }

    public DialogueObject? FindStarfishDialogue { get; set; }

    public DialogueObject? HasStarfishDialogue { get; set; }

    public DialogueObject? DoesntHaveStarfishDialogue { get; set; }

    public DialogueObject? FindRubberDuckDialogue { get; set; }

    public DialogueObject? HasRubberDuckDialogue { get; set; }

    public DialogueObject? DoesntHaveRubberDuckDialogue { get; set; }

    public override void OnBeforeDialogue()
    {
        SetDefaultDialogue();
        if (IsExpeditionActive)
            return;
        // Before completion a visit to the jungle opens the springs line; after it, only an unseen
        // map dialogue keeps it open. So visited and unfinished gives springs, while completed
        // with the map dialogue seen gives seashells.
        var springsDone = IsCompleted(FruitySpringsStoryQuest);
        var springs = springsDone
            ? !IsSeen(GivesJungleMapDialogue)
            : ExpeditionsState.IsExpeditionVisited(MaloJungleExpedition.Id);
        if (springs)
            FruitySpringsLine();
        else
            SeashellShoresLine();
    }

    private void FruitySpringsLine()
    {
        var quest = FruitySpringsStoryQuest;
        // Catches a quest completed without the map dialogue having been seen. Past this block the
        // quest is still open, so starting it is right.
        if (IsCompleted(quest) && !IsSeen(GivesJungleMapDialogue))
        {
            Choose(GivesJungleMapDialogue);
            return;
        }
        StartIfInactive(quest);
        // The journal dialogue must be seen before completion is considered, even if the criteria
        // are already met.
        if (!IsSeen(GivesResearchJournalDialogue))
            Choose(GivesResearchJournalDialogue);
        else if (CanComplete(quest))
        {
            Choose(CompleteFruitySpringsQuestDialogue);
            PrepareReward(quest, FruitySpringsQuestCompletionDialogue, GivesJungleMapDialogue);
            // Tamsel has nothing more to say after the jungle trip once the research is done.
            MaloJungleExpedition.TamselDialogueAfterExpedition = null;
        }
        else
            Choose(CantCompleteFruitySpringsQuestDialogue);
    }

    private void SeashellShoresLine()
    {
        var quest = SeashellShoresStoryQuest;
        if (IsCompleted(quest))
        {
            Choose(AfterQuestDialogue);
            return;
        }
        StartIfInactive(quest);
        if (CanComplete(quest))
        {
            Choose(CompleteSeashellShoresQuestDialogue);
            PrepareReward(quest, SeashellShoresQuestCompletionDialogue);
            return;
        }
        // Tested from the latest step back: with seaweed met and starfish not, the first test
        // fails and the second selects the starfish set. With neither met it falls through to
        // seaweed.
        var (criterion, item, find, has, hasnt) =
            IsMet(quest, GiveAwayStarfishCriterion) ? (GiveAwayRubberDuckCriterion, RubberDuck, FindRubberDuckDialogue, HasRubberDuckDialogue, DoesntHaveRubberDuckDialogue)
            : IsMet(quest, GiveAwaySeaweedCriterion) ? (GiveAwayStarfishCriterion, Starfish, FindStarfishDialogue, HasStarfishDialogue, DoesntHaveStarfishDialogue)
            : (GiveAwaySeaweedCriterion, Seaweed, FindSeaweedDialogue, HasSeaweedDialogue, DoesntHaveSeaweedDialogue);
        // The request comes before any check of what is held. For seaweed the opening words are
        // chosen again until FindSeaweedDialogue itself has been seen.
        if (!IsSeen(find))
        {
            // Her very first words come before she asks for seaweed.
            Choose(criterion == GiveAwaySeaweedCriterion && !IsSeen(FindSeaweedDialogue) && FirstSeashellShoresDialogue != null ? FirstSeashellShoresDialogue : find);
            return;
        }
        if (has != null)
            SyncAmount(has, quest, criterion);
        // A criterion missing from the quest counts as needing one unit.
        var required = quest.QuestCriteria.TryGetValue(criterion, out var amount) ? amount : 1;
        Choose(Holds(item, required) ? has : hasnt);
    }
}

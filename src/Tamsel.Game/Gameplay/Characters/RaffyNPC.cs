/*
 * Chooses Raffy's dialogue while the player works towards the morning pond quest, and reports the
 * drinks he is bought. OnBeforeDialogue first picks by the player's shells, then lets a recent
 * drink or a completable quest replace that pick. OnDrinkBeerEvent raises the consumption event
 * for one beer; the time of the last progress on the beer criterion decides how he greets the
 * player next.
 */
using Tamsel.Content.Characters;
using Tamsel.Content.Economy;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Engine.Platform;
using Tamsel.Events.Records;
using Tamsel.State;

namespace Tamsel.Gameplay.Characters;

/// <summary>Raffy of the tavern, who is fond of a drink and of the morning pond, and takes Tamsel there once he has had enough of both.</summary>
public sealed class RaffyNPC : StoryCharacter
{
    public CurrenciesState CurrenciesState { get; set; } = null!;

    public Currency ShellsCurrency { get; set; } = null!;

    public Quest MorningPondStoryQuest { get; set; } = null!;

    public Expedition MorningPondExpedition { get; set; } = null!;

    public QuestCriterion ReceiveBeerQuestCriterion { get; set; } = null!;

    public float DrinkIntervalSeconds { get; set; } = 20 * 60;

    public Item Beer { get; set; } = null!;

    public ItemEvent NotOwnedItemConsumedEvent { get; set; } = null!;

    public UniformRandom Random { get; set; } = new();

    public DialogueObject? FirstDialogueHasMoney { get; set; }

    public DialogueObject? FirstDialogueDoesntHaveMoney { get; set; }

    public List<DialogueObject> SecondDialogues { get; set; } = new();

    public DialogueObject? AsksToJoinExpeditionDialogue { get; set; }

    public DialogueObject? AfterInitialDailyDrinkDialogue { get; set; }

    public DialogueObject? AfterQuestDialogue { get; set; }

    public DialogueObject? QuestCompletionDialogue { get; set; }

    public override void OnBeforeDialogue()
    {
        SetDefaultDialogue();
        if (IsExpeditionActive)
            return;
        var quest = MorningPondStoryQuest;
        if (IsCompleted(quest))
        {
            Choose(AfterQuestDialogue);
            return;
        }
        // Unlike the final step below, this has no level check, so the quest starts at the first
        // talk outside an expedition.
        StartIfInactive(quest);
        var buy = FirstChoice(FirstDialogueHasMoney, 1);
        // The price comes from the answer that buys the drink. Without that answer it is 0 and the
        // player counts as having money.
        var price = buy?.ItemAmountToGiveToNpc ?? 0;
        Choose(CurrenciesState.GetCurrencyAmount(ShellsCurrency) < price ? FirstDialogueDoesntHaveMoney : FirstDialogueHasMoney);
        // Drawn anew before each such talk; an empty list leaves the link as it was.
        if (buy != null && SecondDialogues.Count > 0)
            buy.NextDialogue = SecondDialogues[Random.Range(0, SecondDialogues.Count)];
        // A recent drink wins over a quest that could be completed: with 1200 seconds, the
        // invitation waits until 20 minutes after the last one. The level asked for next is the
        // expedition's, not the quest's; below it, the pick made by shells stands.
        if (ProgressedWithin(quest, ReceiveBeerQuestCriterion, DrinkIntervalSeconds))
            Choose(AfterInitialDailyDrinkDialogue);
        else if (Level >= MorningPondExpedition.RequiredLevel && CanComplete(quest))
        {
            Choose(AsksToJoinExpeditionDialogue);
            PrepareReward(quest, QuestCompletionDialogue);
        }
    }

    /// <summary>Bound to the "here's to you" answer: the drink Raffy is bought counts for the quest though the player never owned it.</summary>
    public void OnDrinkBeerEvent() =>
        NotOwnedItemConsumedEvent.Raise(new ItemEventDto { ItemEvent = NotOwnedItemConsumedEvent, Item = Beer, Quantity = 1 });
}

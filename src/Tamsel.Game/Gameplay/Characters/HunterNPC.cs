/*
 * Decides whether the hunter appears and what he says, both by the scene he stands in.
 * StartInternal shows or hides him through IsPresent; before a talk, OnBeforeDialogue sets the
 * default and hands over to PierStory, GardenStory or TavernStory, each built around its own
 * quest. They pick through Choose, where the last non-null dialogue wins and a null one leaves the
 * earlier pick standing. They also rewrite answers and texts inside the dialogue objects, so what
 * those hold depends on the state found before the latest talk.
 */
using Tamsel.Content.Characters;
using Tamsel.Content.Economy;
using Tamsel.Content.Garden;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Engine.Platform;
using Tamsel.Gameplay.FishCollection;
using Tamsel.Gameplay.Garden;
using Tamsel.State;
using Tamsel.Time;

namespace Tamsel.Gameplay.Characters;

/// <summary>
/// The hunter, who turns up in three places with a different story in each: his lost camera on the
/// pier, the pear tree in the garden by day, and fish tales in the tavern at night, where he also
/// sells the machete for the jungle path.
/// </summary>
public sealed class HunterNPC : StoryCharacter
{
    public const string YesICaughtPrefix = "Yes! I caught a ";
    public const string YesICaughtSuffix = " some time ago...";
    public const string ThatsHowPrefix = "And that\u2019s how you caught a ";
    public const string NoFishName = "Nemo";

    public SceneReference PierScene { get; set; } = null!;

    public SceneReference GardenScene { get; set; } = null!;

    public SceneReference TavernScene { get; set; } = null!;

    /// <summary>The scene this hunter stands in; read from the running scene when not set.</summary>
    public SceneReference? CurrentScene { get; set; }

    public CurrenciesState CurrenciesState { get; set; } = null!;

    public Currency ShellsCurrency { get; set; } = null!;

    public FishCollectionState FishCollectionState { get; set; } = null!;

    public GardenState? GardenState { get; set; }

    public Quest HunterTrenchStoryQuest { get; set; } = null!;

    public Quest RaviRapidsStoryQuest { get; set; } = null!;

    public Quest MaloJungleStoryQuest { get; set; } = null!;

    /// <summary>
    /// Asked on top of CanComplete: at 10, nine seen fish still lead to
    /// LetsTalkAfterDiscoverFishDialogue.
    /// </summary>
    public int NumberOfSeenFishToCompleteMaloJungleQuest { get; set; } = 10;

    public GardenPlant? PearPlant { get; set; }

    public Item? Machete { get; set; }

    public UniformRandom Random { get; set; } = new();

    public List<DialogueObject> AfterQuestDialogues { get; set; } = new();

    // The pier: the old camera.
    public DialogueObject? FirstDialogue { get; set; }

    public DialogueObject? SecondDialogue { get; set; }

    public DialogueObject? ThirdDialogueBelowRequiredLvl { get; set; }

    public DialogueObject? ThirdDialogueAboveRequiredLvl { get; set; }

    public DialogueObject? HasCameraDialogue { get; set; }

    public DialogueObject? DoesntHaveCameraDialogue { get; set; }

    public DialogueObject? HunterTrenchQuestCompletionDialogue { get; set; }

    // The garden: the pear tree.
    public DialogueObject? RaviRapidsQuestCompleted { get; set; }

    public DialogueObject? RaviRapidsQuestCompletionDialogue { get; set; }

    public DialogueObject? UnlocksRaviRapidsDialogue { get; set; }

    public DialogueObject? HasPearsDialogue { get; set; }

    public DialogueObject? DoesntHavePearsDialogue { get; set; }

    public DialogueObject? PearTreeRemovedDialogue { get; set; }

    // The tavern: fish tales and the machete.
    public DialogueObject? CaughtAnyFishDialogue { get; set; }

    public DialogueObject? UnlocksMaloJungleDialogue { get; set; }

    public DialogueObject? MaloJungleQuestCompletionDialogue { get; set; }

    public DialogueObject? LetsTalkAfterDiscoverFishDialogue { get; set; }

    public DialogueObject? HasMacheteDialogue { get; set; }

    public DialogueObject? BuyMacheteDialogue { get; set; }

    public DialogueObject? CantBuyMacheteDialogue { get; set; }

    public DialogueObject? CanBuyMacheteDialogue { get; set; }

    private SceneReference Here => CurrentScene ?? SceneReference.From(SceneObject.Scene!);

    public override void OnBeforeDialogue()
    {
        SetDefaultDialogue();
        if (IsExpeditionActive)
            return;
        if (Here == PierScene)
            PierStory();
        else if (Here == GardenScene)
            GardenStory();
        else if (Here == TavernScene)
            TavernStory();
    }

    /// <summary>Whether the hunter is about: always on the pier, in the garden by day while a pear tree bears, in the tavern at night once the player is ready for the jungle.</summary>
    public bool IsPresent()
    {
        var isDay = GameWorldTimeConfig.IsDayTime(useLocalTime: true);
        if (Here == PierScene)
            return true;
        // Night, a completed quest or the lack of a ripe tree is each enough to hide him.
        if (Here == GardenScene)
            return isDay && !IsCompleted(RaviRapidsStoryQuest) && HasRipePearTree();
        if (Here == TavernScene)
            return !isDay && Level >= MaloJungleStoryQuest.RequiredLevel;
        return false;
    }

    protected override void StartInternal() => SetPresent(IsPresent());

    private void StartWhenReady(Quest quest)
    {
        // The level gate is what this adds to StartIfInactive: a quest that requires level 5 is
        // not raised at level 4, but is at 5.
        if (!IsActive(quest) && Level >= quest.RequiredLevel)
            StartIfInactive(quest);
    }

    private void PierStory()
    {
        var quest = HunterTrenchStoryQuest;
        if (IsCompleted(quest))
        {
            if (AfterQuestDialogues.Count > 0)
                Choose(AfterQuestDialogues[Random.Range(0, AfterQuestDialogues.Count)]);
            return;
        }
        StartWhenReady(quest);
        // Segments count from zero, so this is the first answer of the third segment. Its target
        // follows the level at this moment: with 5 required, level 4 leads to the dialogue below
        // the level and 5 to the one above.
        if (FirstChoice(SecondDialogue, 2) is { } choice)
            choice.NextDialogue = Level < quest.RequiredLevel ? ThirdDialogueBelowRequiredLvl : ThirdDialogueAboveRequiredLvl;
        // Until the above-level dialogue has been seen he begins with FirstDialogue, even if the
        // quest could already be completed. Having seen the below-level one does not count.
        if (!IsSeen(ThirdDialogueAboveRequiredLvl))
            Choose(FirstDialogue);
        else if (CanComplete(quest))
        {
            PrepareReward(quest, HunterTrenchQuestCompletionDialogue);
            Choose(HasCameraDialogue);
        }
        else
            Choose(DoesntHaveCameraDialogue);
    }

    private void GardenStory()
    {
        var quest = RaviRapidsStoryQuest;
        if (IsCompleted(quest))
        {
            Choose(RaviRapidsQuestCompleted);
            return;
        }
        StartWhenReady(quest);
        // Presence is settled in StartInternal and not checked again here, so the tree may be gone
        // by the time he is spoken to.
        if (!HasRipePearTree())
        {
            Choose(PearTreeRemovedDialogue);
            return;
        }
        // Filled before CanComplete is asked, so the reward dialogue is ready even in a talk that
        // opens with the pears still to be given.
        PrepareReward(quest, RaviRapidsQuestCompletionDialogue);
        // This answer names the item and the amount: if it asks for 3, a backpack with 2 falls to
        // DoesntHavePearsDialogue, as does a dialogue without such an answer.
        var pears = FirstChoice(HasPearsDialogue, 1);
        if (CanComplete(quest))
            Choose(UnlocksRaviRapidsDialogue);
        else if (pears?.ItemToGiveToNpc is { } pear && Holds(pear, pears.ItemAmountToGiveToNpc))
            Choose(HasPearsDialogue);
        else
            Choose(DoesntHavePearsDialogue);
    }

    private void TavernStory()
    {
        var quest = MaloJungleStoryQuest;
        if (!IsCompleted(quest))
        {
            StartWhenReady(quest);
            Choose(CaughtAnyFishDialogue);
            DialogueObject? followUp;
            if (CanComplete(quest) && FishCollectionState.GetSeenFishList().Count >= NumberOfSeenFishToCompleteMaloJungleQuest)
            {
                followUp = UnlocksMaloJungleDialogue;
                PrepareReward(quest, MaloJungleQuestCompletionDialogue);
            }
            else
                followUp = LetsTalkAfterDiscoverFishDialogue;
            var fishName = FishCollectionState.GetMostRecentlySeenFish()?.GetName(1) ?? NoFishName;
            if (FirstChoice(CaughtAnyFishDialogue, 1) is { } caught)
            {
                caught.Text = YesICaughtPrefix + fishName + YesICaughtSuffix;
                caught.NextDialogue = followUp;
            }
            if (followUp is { Segments.Count: > 0 })
                followUp.Segments[0].Text = ThatsHowPrefix + fishName + "...";
            return;
        }
        if (Machete != null && Holds(Machete, 1))
        {
            Choose(HasMacheteDialogue);
            return;
        }
        Choose(BuyMacheteDialogue);
        // The price is the amount on the first answer of the third segment, so the check here and
        // the answer there share one number. At 50, a player with 49 shells is led to
        // CantBuyMacheteDialogue and one with 50 to CanBuyMacheteDialogue. Without that answer the
        // price counts as 0.
        var price = FirstChoice(CanBuyMacheteDialogue, 2)?.ItemAmountToGiveToNpc ?? 0;
        if (FirstChoice(BuyMacheteDialogue, 1) is { } buy)
            buy.NextDialogue = CurrenciesState.GetCurrencyAmount(ShellsCurrency) < price ? CantBuyMacheteDialogue : CanBuyMacheteDialogue;
    }

    /// <summary>
    /// Ripe means a phase equal to the type's GrowthPhases: with 4 phases, one plant in phase 4 is
    /// enough, while plants in phase 3 do not count. A missing plant or garden state gives false.
    /// </summary>
    private bool HasRipePearTree() =>
        PearPlant != null && GardenState != null
        && GardenState.TryGetAllSpecificPlantPhases(PearPlant.Type.Id, PearPlant.Id, out var phases)
        && phases.Contains(PearPlant.Type.GrowthPhases);
}

/*
 * Gathers the branches of progress in one tree, which states such as PlayerState and SceneState
 * read and write in place. The initializers fill a fresh tree, but a stored null can still replace
 * a branch, so SaveTreeRepair.FillMissingBranches puts a new record there.
 */
namespace Tamsel.State.Records;

/// <summary>Root of the save file: the player's whole progress. A fresh tree has no null member.</summary>
public sealed class GameStateDto
{
    /// <summary>
    /// A branch added to this list needs its own null check in SaveTreeRepair, which names them one
    /// by one.
    /// </summary>
    public CurrenciesStateDto CurrenciesState = new();
    public AccountFlagsStateDto AccountFlags = new();
    public SceneStateDto Scene = new();
    public InventoryStateDto Inventory = new();
    public FishCollectionStateDto FishCollectionState = new();
    public ExpeditionStateDto Expeditions = new();
    public SpawnedItemsStateDto SpawnedItems = new();
    public GardenStateDto GardenState = new();
    public DialogueStateDto DialoguesState = new();
    public PlayerStateDto PlayerState = new();
    public HouseStateDto House = new();
    public DailyRewardsStateDto DailyRewardsState = new();
    public ShopsStateDto ShopsState = new();
    public SessionStateDto Session = new();
    public QuestsStateDto Quests = new();
    public MailStateDto MailState = new();
    public BoostsStateDto BoostsState = new();
    public EndlessOffersStateDto EndlessOffersState = new();
    public WearablesStateDto WearablesState = new();
    public FishCrateStateDto FishCrateState = new();
}

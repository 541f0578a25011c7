using Tamsel.Content.Economy;
using Tamsel.Content.Quests;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.FishCrate;
using Tamsel.Time;

namespace Tamsel.Composition;

/// <summary>The daily fish crate: its state, its day, the places it floats in and the cove quest it drives.</summary>
public sealed partial class GameAssets
{
    public const string TamselCoveQuestKey = "tamsel_cove_quest";
    public const string FulfillFishCrateCriterionKey = "fulfill_fish_crate";
    public const string CoveCompleteLetterKey = "tamsel_cove_complete_letter";
    public const string CoveMissedDayLetterKey = "tamsel_cove_missed_day_letter";

    /// <summary>The expedition places a crate may float in.</summary>
    public static readonly string[] FishCrateLocations =
        ["Scenes/MorningPond", "Scenes/SeashellShores", "Scenes/RaviRapids", "Scenes/MashsMangrove", "Scenes/FruitySprings"];

    public FishCrateState FishCrate { get; private set; } = null!;

    /// <summary>A new crate every morning at 06:00 on the player's clock.</summary>
    public DailyRepeatingSchedule FishCrateSchedule { get; } = new() { Hour = 6, ShouldUseLocalTimezone = true };

    /// <summary>The crate in the world asks the shell to open its screen.</summary>
    public GameEvent OpenFishCrateUI { get; private set; } = null!;

    /// <summary>The crate screen asks the manager to hand today's request over.</summary>
    public GameEvent FulfillFishCrateRequest { get; private set; } = null!;

    /// <summary>Raised after a request was filled; the quests count it and the crate sails off.</summary>
    public FishCrateEvent FishCrateRequestFulfilled { get; private set; } = null!;

    public Quest? TamselCoveQuest { get; private set; }

    public QuestCriterion? FulfillFishCrateCriterion { get; private set; }

    public Letter? CoveCompleteLetter { get; private set; }

    public Letter? CoveMissedDayLetter { get; private set; }

    [AssetInstaller(Order = 610)]
    private void InstallFishCrate()
    {
        OpenFishCrateUI = Channel<GameEvent>("OpenFishCrateUI");
        FulfillFishCrateRequest = Channel<GameEvent>("FulfillFishCrateRequest");
        FishCrateRequestFulfilled = Channel<FishCrateEvent>("FishCrateRequestFulfilled");
        TamselCoveQuest = Content.Set.TryGet<Quest>(TamselCoveQuestKey, out var quest) ? quest : null;
        FulfillFishCrateCriterion = Content.Set.TryGet<QuestCriterion>(FulfillFishCrateCriterionKey, out var criterion) ? criterion : null;
        CoveCompleteLetter = Content.Set.TryGet<Letter>(CoveCompleteLetterKey, out var complete) ? complete : null;
        CoveMissedDayLetter = Content.Set.TryGet<Letter>(CoveMissedDayLetterKey, out var missed) ? missed : null;
        FishCrate = new FishCrateState(State, Inventories.Backpack, Channel<GameEvent>("FishCrateChanged"));
        AddState(FishCrate);
    }
}

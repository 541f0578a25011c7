/*
 * Adds the fish crate manager to scenes with a shell and joins the crate's channels to it. A
 * request to fulfil goes to the manager, while a request to open the crate's screen goes straight
 * to the shell. The manager is also handed the fulfilled event, which the floating crate of an
 * expedition place listens to.
 */
using Tamsel.Events;
using Tamsel.Composition;
using Tamsel.Gameplay.FishCrate;

namespace Tamsel.Scenes;

public sealed partial class GameSceneRig
{
    /// <summary>Rolls the day's crate and hands requests over; in every game scene, so a reset never waits for a trip.</summary>
    public FishCrateManager? FishCrateManager { get; private set; }

    // After the quests (the cove quest) and the mail (its letters).
    [RigInstaller(Order = 610)]
    private void InstallFishCrate()
    {
        // The shell is needed below for opening the crate's screen; without it FishCrateManager
        // stays null.
        if (GameUI == null)
            return;
        var assets = Assets;
        var root = Scene.CreateObject("FishCrateManager");
        // The locations come from the same GameAssets set that decides where crate scenery is
        // placed, so both sides agree on the places.
        var manager = root.AddComponent(new FishCrateManager
        {
            FishCrateState = assets.FishCrate,
            AccountFlagsState = assets.AccountFlags,
            QuestsState = assets.Quests,
            Schedule = assets.FishCrateSchedule,
            FishCrateRequestTable = assets.Content.FishCrateRequests,
            AvailableFishCrateLocations = GameAssets.FishCrateLocations.ToList(),
            ItemGivenAwayEvent = assets.InventoryChannels.ItemGivenAway,
            LetterSendEvent = assets.LetterSend,
            FishCrateFulfilledEvent = assets.FishCrateRequestFulfilled,
            CompleteTamselCoveQuestLetter = assets.CoveCompleteLetter,
            MissedDayTamselCoveQuestLetter = assets.CoveMissedDayLetter,
            CompleteQuestEvent = assets.CompleteQuest,
            AddStoryQuestEvent = assets.AddStoryQuest,
            TamselCoveQuest = assets.TamselCoveQuest,
            FulfillFishCrateRequestQuestCriterion = assets.FulfillFishCrateCriterion,
        });
        root.Listen(assets.FulfillFishCrateRequest, manager.OnFulfillDailyRequest);
        root.Listen(assets.OpenFishCrateUI, GameUI.OpenFishCrate);
        FishCrateManager = manager;
    }
}

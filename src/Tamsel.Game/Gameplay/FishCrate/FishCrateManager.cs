using System.Collections;
using Tamsel.Content.Economy;
using Tamsel.Content.Quests;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Engine.Platform;
using Tamsel.Engine.Sequences;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Quests;
using Tamsel.State;
using Tamsel.Time;

namespace Tamsel.Gameplay.FishCrate;

/// <summary>
/// Rolls a new fish crate at each daily reset and hands today's request over. The daily requests drive
/// the cove quest: each filled crate counts towards it, and a day gone by without one starts it over
/// with a letter saying so.
/// </summary>
/// <remarks>
/// When first started (after the tutorial) it adds the cove quest if it is neither running nor done,
/// then counts down once per second to the stored reset time. A reset found late, the game having
/// been closed, is handled once however many days went by.
/// </remarks>
public sealed class FishCrateManager : Component
{
    public const int SecondsPerDay = 86400;

    public FishCrateState FishCrateState { get; set; } = null!;

    public AccountFlagsState AccountFlagsState { get; set; } = null!;

    public QuestsState QuestsState { get; set; } = null!;

    /// <summary>When the day's crate changes.</summary>
    public new DailyRepeatingSchedule Schedule { get; set; } = new();

    public FishCrateRequestTable FishCrateRequestTable { get; set; } = null!;

    /// <summary>Paths of the expedition scenes a crate may float in.</summary>
    public List<string> AvailableFishCrateLocations { get; set; } = new();

    /// <summary>Takes the handed-over items out of the backpack.</summary>
    public ItemEvent ItemGivenAwayEvent { get; set; } = new("ItemGivenAway");

    public LetterEvent LetterSendEvent { get; set; } = new("LetterSend");

    public FishCrateEvent FishCrateFulfilledEvent { get; set; } = new("FishCrateRequestFulfilled");

    public Letter? CompleteTamselCoveQuestLetter { get; set; }

    public Letter? MissedDayTamselCoveQuestLetter { get; set; }

    public QuestEvent CompleteQuestEvent { get; set; } = new("CompleteQuest");

    public QuestEvent AddStoryQuestEvent { get; set; } = new("AddStoryQuest");

    public Quest? TamselCoveQuest { get; set; }

    /// <summary>The cove quest's criterion that counts filled crates.</summary>
    public QuestCriterion? FulfillFishCrateRequestQuestCriterion { get; set; }

    /// <summary>Draws the day's place; the run's generator when null.</summary>
    public UniformRandom? Random { get; set; }

    private SequenceHandle? countdown;

    protected override void OnStarted()
    {
        if (!AccountFlagsState.HasFinishedOnboarding())
            return;
        if (TamselCoveQuest != null && !QuestsState.IsStoryQuestCompleted(TamselCoveQuest) && !QuestsState.IsActiveStoryQuest(TamselCoveQuest))
            AddStoryQuestEvent.Raise(new QuestEventDto { Quest = TamselCoveQuest });
        StartCountdown();
    }

    /// <summary>Seconds until the next reset by the game clock; 0 or less when it is due.</summary>
    public long SecondsUntilReset() => FishCrateState.GetNextCrateResetTimestampUnixSeconds() - Clock.GameTime.ToUnixSeconds();

    /// <summary>
    /// The daily reset. A running cove quest with progress loses it when the day's crate went unfilled
    /// or a whole day passed unseen; then only the next reset time moves on and the old crate stays.
    /// Otherwise a new place and request are drawn.
    /// </summary>
    /// <returns>Whether a new day's crate was rolled (and a new countdown is wanted).</returns>
    public bool ResetCrate()
    {
        var now = Clock.GameTime.ToUnixSeconds();
        var daysLate = (int)((now - FishCrateState.GetNextCrateResetTimestampUnixSeconds()) / (double)SecondsPerDay);
        // From the whole second the reset is judged by: the game time rounds to the nearest second, so
        // from a time just before the reset hour the schedule would answer the very second it is now,
        // and the countdown would reset the crate again and again without waiting.
        var next = Schedule.GetNextRepeatTime(DateTimeExtensions.FromUnixSeconds(now)).ToUnixSeconds();
        if (IsStreakBroken(daysLate))
        {
            QuestsState.ResetStoryQuestProgress(TamselCoveQuest!);
            if (MissedDayTamselCoveQuestLetter != null)
                LetterSendEvent.Raise(new LetterEventDto { Letter = MissedDayTamselCoveQuestLetter });
            FishCrateState.SetNextCrateResetTimestamp(next);
            FishCrateState.SetFishCrateUnavailable();
            return false;
        }

        var place = AvailableFishCrateLocations.Count == 0 ? "" : AvailableFishCrateLocations[(Random ?? UniformRandom.Shared).Range(0, AvailableFishCrateLocations.Count)];
        var request = FishCrateRequestTable.GetRandomRequest();
        FishCrateState.ResetFishCrate(place, request?.Id ?? "", next);
        return true;
    }

    /// <summary>Hands today's request over: the items leave the backpack, the reward comes by letter, the cove quest counts it.</summary>
    public void OnFulfillDailyRequest()
    {
        if (!FishCrateRequestTable.TryGet(FishCrateState.GetFishCrateRequestId(), out var request))
        {
            Log.Warning("[FishCrateManager] Can not get fish crate request from the table.");
            return;
        }
        if (!FishCrateState.CanFulfillRequest(request))
        {
            Log.Warning("[FishCrateManager] Can not fulfill fish crate request.");
            return;
        }
        ItemGivenAwayEvent.Raise(new ItemEventDto { ItemEvent = ItemGivenAwayEvent, Item = request.RequestItem, Quantity = request.RequestItemQuantity });
        LetterSendEvent.Raise(new LetterEventDto { Letter = request.RewardLetter });
        FishCrateState.SetFishCrateDailyRequestFulfilled();
        FishCrateFulfilledEvent.Raise(new FishCrateEventDto { FishCrateEvent = FishCrateFulfilledEvent });

        if (TamselCoveQuest == null || !QuestsState.CanCompleteQuest(TamselCoveQuest))
            return;
        CompleteQuestEvent.Raise(new QuestEventDto { Quest = TamselCoveQuest, RewardsAlreadyGiven = true });
        if (CompleteTamselCoveQuestLetter == null)
            return;
        // The quest's reward travels with the letter that tells of it.
        foreach (var (grantable, quantity) in TamselCoveQuest.Rewards)
        {
            CompleteTamselCoveQuestLetter.ReceivedGrantable = grantable;
            CompleteTamselCoveQuestLetter.ReceivedGrantableQuantity = quantity;
            break;
        }
        LetterSendEvent.Raise(new LetterEventDto { Letter = CompleteTamselCoveQuestLetter });
    }

    private bool IsStreakBroken(int daysLate)
    {
        if (TamselCoveQuest == null || FulfillFishCrateRequestQuestCriterion == null || !QuestsState.IsActiveStoryQuest(TamselCoveQuest))
            return false;
        var missed = daysLate >= 1 || !FishCrateState.IsFishCrateDailyRequestFulfilled();
        if (!missed)
            return false;
        var record = QuestsState.GetActiveQuestDto(TamselCoveQuest);
        var criterion = record?.Criteria?.Find(c => c.Id == FulfillFishCrateRequestQuestCriterion.Id);
        return criterion != null && criterion.Progress >= 1;
    }

    private void StartCountdown()
    {
        StopSequence(countdown);
        countdown = StartSequence(Countdown());
    }

    // One wait object for every tick: the countdown runs in every scene and must not allocate each second.
    private readonly WaitSeconds oneSecond = new(1f);

    // A day rolled on time counts down to the next one; a broken streak waits for the next scene start.
    private IEnumerator Countdown()
    {
        while (true)
        {
            while (SecondsUntilReset() > 0)
                yield return oneSecond;
            if (!ResetCrate())
                yield break;
        }
    }
}

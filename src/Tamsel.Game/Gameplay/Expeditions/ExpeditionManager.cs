using System.Collections;
using Tamsel.Content.Economy;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.FishCollection;
using Tamsel.Services.Analytics;
using Tamsel.State;
using Tamsel.Time;

namespace Tamsel.Gameplay.Expeditions;

/// <summary>
/// Scene component that runs expeditions: starts one (using up its consumable required items, taking
/// Tamsel to its scene, scheduling the device notification), and once it is due works out and grants
/// the catch, ends it and announces the result for the expedition screen.
/// </summary>
/// <remarks>
/// Every refusal is a warning in the log and leaves the state as it was. The catch is worked out at
/// completion, from the level, backpack, equipment and local time of that moment. Main thread only.
/// </remarks>
public sealed class ExpeditionManager : Component
{
    /// <summary>Extra seconds after the due time before the device announces the end.</summary>
    public const int NotificationDelaySeconds = 5;

    public GameState GameState { get; set; } = null!;

    public AccountFlagsState AccountFlagsState { get; set; } = null!;

    public IBoughtBoosts? BoostsState { get; set; }

    /// <summary>The boost that shortens expeditions; none means every trip takes its full time.</summary>
    public Boost? ExpeditionsBoost { get; set; }

    public IOpenScreens? GameUI { get; set; }

    public SceneState SceneState { get; set; } = null!;

    public FishCollectionState FishCollectionState { get; set; } = null!;

    public ExpeditionsState ExpeditionsState { get; set; } = null!;

    public ExpeditionsTable ExpeditionsTable { get; set; } = null!;

    public PlayerState PlayerState { get; set; } = null!;

    /// <summary>The catch rules, with the backpack and wardrobe they read; set by the scene.</summary>
    public ExpeditionCatch Catch { get; set; } = null!;

    public IAnalyticsService Analytics { get; set; } = NullAnalyticsService.Instance;

    /// <summary>Required consumables leave the backpack through this channel at the start.</summary>
    public ItemEvent? ItemConsumedEvent { get; set; }

    public ExpeditionEvent? ExpeditionStartedEvent { get; set; }

    public ExpeditionEvent? ExpeditionEndedEvent { get; set; }

    public NotificationEvent? SendNotificationEvent { get; set; }

    public NotificationEvent? CancelNotificationEvent { get; set; }

    public string ExpeditionEndedNotificationTitle { get; set; } = "Tamsel is back!";

    public string ExpeditionEndedNotificationText { get; set; } = "The expedition is over. Come and see what Tamsel caught.";

    /// <summary>The expedition the map pin chose; the expedition screen describes it.</summary>
    public Expedition? Expedition { get; set; }

    /// <summary>The trip's length for this player: shortened by the expeditions boost once it is bought.</summary>
    public int GetDuration(Expedition expedition) =>
        BoostsState != null && ExpeditionsBoost != null ? expedition.GetDuration(BoostsState, ExpeditionsBoost) : expedition.Duration;

    /// <summary>Unix seconds at which the active expedition is due; false when none is active.</summary>
    public bool TryGetDueTime(out long dueUnixSeconds)
    {
        if (ExpeditionsState.TryGetActiveExpedition(out var active))
        {
            dueUnixSeconds = active.Dto!.StartTimestampUnixSeconds + GetDuration(active.Expedition!);
            return true;
        }
        dueUnixSeconds = 0;
        return false;
    }

    /// <summary>Starts <paramref name="expToStart"/>; the caller has checked the level and the required items.</summary>
    public void TryStartExpedition(Expedition expToStart)
    {
        if (ExpeditionsState.IsExpeditionActive())
        {
            Log.Warning("[ExpeditionManager] Expedition is active, cannot start another expedition");
            return;
        }
        if (!ExpeditionsState.TrySetActiveExpedition(expToStart))
        {
            Log.Warning("[ExpeditionManager] cannot start expedition, failed to set active expedition on player state");
            return;
        }
        ConsumeItemsForExpedition(expToStart);
        if (CurrentScenePath() != expToStart.Scene)
            SwitchScenes();

        ExpeditionsState.TryGetActiveExpedition(out var active);
        ExpeditionStartedEvent?.Raise(new ExpeditionEventDto { Expedition = active });
        SendNotificationEvent?.Raise(NotificationFor(GetDuration(expToStart) + NotificationDelaySeconds));
        Analytics.RecordEvent(new AnalyticsEvent("expeditionStarted").Add("expeditionName", expToStart.GetName(1)));
        if (!ExpeditionsState.IsExpeditionVisited(expToStart.Id))
        {
            Analytics.RecordEvent(new AnalyticsEvent("expeditionStartedFirstTime")
                .Add("expeditionName", expToStart.GetName(1))
                .Add("timeTaken", AccountFlagsState.GetSecondsFromGameStartTimestamp()));
        }
    }

    /// <summary>Goes to the active expedition's scene, or back from it to the last village scene.</summary>
    public void SwitchScenes()
    {
        if (!ExpeditionsState.TryGetActiveExpedition(out var active))
        {
            Log.Warning("[ExpeditionManager] no active expedition to go to.");
            return;
        }
        var expedition = active.Expedition!;
        if (string.IsNullOrEmpty(expedition.Scene))
        {
            Log.Warning("[ExpeditionManager] expedition " + expedition.Id + " has no scene reference set");
            return;
        }
        var scenes = Host.Scenes;
        if (CurrentScenePath() == expedition.Scene)
        {
            var back = SceneState.GetLastLoadedNonExpeditionScene().Resolve(scenes);
            if (back != null)
                scenes.LoadScene(back);
            else
                Log.Warning("[ExpeditionManager] The scene to return to is not registered.");
        }
        else
        {
            if (scenes.ActiveScene is { } current)
                SceneState.SetLastLoadedNonExpeditionScene(current);
            if (!scenes.LoadScene(expedition.Scene))
                Log.Warning("[ExpeditionManager] The scene " + expedition.Scene + " is not registered.");
        }
        GameUI?.UpdateExpeditionButton();
    }

    /// <summary>
    /// Waits until no screen is open, then works out and grants the catch, completes the expedition and
    /// raises <see cref="ExpeditionEndedEvent"/>. Start it as a sequence.
    /// </summary>
    public IEnumerator CompleteExpedition()
    {
        while (GameUI != null && GameUI.IsUIOpen)
            yield return null;
        CompleteNow();
    }

    /// <summary>The completion itself, within the current frame; false when nothing was completed.</summary>
    public bool CompleteNow()
    {
        if (!ExpeditionsState.IsExpeditionActive())
        {
            Log.Warning("[ExpeditionManager] cannot complete expedition, none are active");
            return false;
        }
        if (!ExpeditionsState.TryGetActiveExpedition(out var active))
        {
            Log.Warning("[ExpeditionManager] unable to get active expedition.");
            return false;
        }
        var expedition = active.Expedition!;
        var duration = GetDuration(expedition);
        Catch.ItemConsumedEvent ??= ItemConsumedEvent;
        var (caught, xp) = Catch.CatchFishes(expedition, duration);
        var items = Catch.CatchItems(expedition);
        if (!ExpeditionsState.TryCompleteExpedition())
        {
            Log.Warning("[ExpeditionManager] cannot complete expedition with id " + expedition.Id + ", name: " + expedition.GetName(1));
            return false;
        }
        ExpeditionsState.ExpeditionNeedsCompletion = false;
        ExpeditionEndedEvent?.Raise(new ExpeditionEventDto { Expedition = active, CaughtFish = caught, ReceivedItems = items, GainedXp = xp });
        Analytics.RecordEvent(new AnalyticsEvent("expeditionEnded").Add("expeditionName", expedition.GetName(1)));
        CancelNotificationEvent?.Raise(NotificationFor(duration));
        return true;
    }

    /// <summary>Listener of the expedition-unlocked channel.</summary>
    public void AddNewExpedition(ExpeditionEventDto dto)
    {
        var expedition = dto.Expedition.Expedition;
        if (expedition == null)
            return;
        ExpeditionsState.AddNewExpedition(expedition);
        Analytics.RecordEvent(new AnalyticsEvent("expeditionUnlocked")
            .Add("expeditionName", expedition.GetName(1))
            .Add("timeTaken", AccountFlagsState.GetSecondsFromGameStartTimestamp()));
    }

    /// <summary>Only consumable, discardable required items are used up; the rest need only be at hand.</summary>
    public void ConsumeItemsForExpedition(Expedition expedition)
    {
        foreach (var entry in expedition.RequiredItems)
        {
            var item = entry.Key;
            if (!item.IsConsumable || !item.IsDiscardable)
                continue;
            ItemConsumedEvent?.Raise(new ItemEventDto { ItemEvent = ItemConsumedEvent, Item = item, Quantity = entry.Value, CurrencyAmount = 0 });
        }
    }

    // Leaving the game while Tamsel is away keeps the device's announcement in step with the time still to go.
    protected override void OnQuit() => RescheduleNotification();

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
            RescheduleNotification();
    }

    private void RescheduleNotification()
    {
        if (!TryGetDueTime(out var due))
            return;
        var left = due - Clock.GameTime.ToUnixSeconds();
        if (left > 0)
            SendNotificationEvent?.Raise(NotificationFor((int)Math.Min(int.MaxValue - NotificationDelaySeconds, left) + NotificationDelaySeconds));
    }

    private NotificationEventDto NotificationFor(int fireTimeInSeconds) => new()
    {
        Title = ExpeditionEndedNotificationTitle,
        Text = ExpeditionEndedNotificationText,
        FireTimeInSeconds = fireTimeInSeconds,
    };

    private string? CurrentScenePath() => SceneObject?.Scene?.Path;
}

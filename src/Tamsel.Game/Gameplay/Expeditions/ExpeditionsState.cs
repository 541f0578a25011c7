using Tamsel.Content.Expeditions;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Gameplay.Inventory;
using Tamsel.Events;
using Tamsel.State;
using Tamsel.State.Records;
using Tamsel.Time;

namespace Tamsel.Gameplay.Expeditions;

/// <summary>
/// Which expeditions the player has unlocked, which one is under way, when each was last started and
/// completed, and whether the player has looked at it. At most one expedition is active at a time.
/// </summary>
/// <remarks>
/// A view over <see cref="GameStateDto.Expeditions"/>: every operation changes the save tree in place.
/// Refusals log a warning and answer false without changing anything. Main thread only.
/// </remarks>
public sealed class ExpeditionsState : BaseState, IExpeditionActivity
{
    public ExpeditionsState(GameState state, ExpeditionsTable expeditionsTable, IEnumerable<Expedition>? initialUnlockedExpeditions = null, GameEvent? expeditionSeenEvent = null)
    {
        State = state;
        ExpeditionsTable = expeditionsTable;
        InitialUnlockedExpeditions = initialUnlockedExpeditions?.ToList() ?? new List<Expedition>();
        ExpeditionSeenEvent = expeditionSeenEvent ?? new GameEvent("ExpeditionSeen");
    }

    public GameState State { get; }

    public ExpeditionsTable ExpeditionsTable { get; set; }

    /// <summary>Unlocked in a new game, in this order.</summary>
    public List<Expedition> InitialUnlockedExpeditions { get; set; }

    /// <summary>The active expedition, once looked up; rebuilt from the save tree after every load.</summary>
    public PlayerExpedition? ActiveExpeditionCache { get; private set; }

    /// <summary>Raised when an expedition is looked at for the first time.</summary>
    public GameEvent ExpeditionSeenEvent { get; set; }

    private ExpeditionStateDto Data => State.Data.Expeditions;

    /// <summary>The unlocked records in unlock order (after a load, the order of the save file).</summary>
    public IReadOnlyDictionary<string, ExpeditionDto> UnlockedExpeditions => Data.UnlockedExpeditions;

    /// <summary>An expedition ran out while the player was elsewhere and its catch still waits.</summary>
    public bool ExpeditionNeedsCompletion
    {
        get => Data.ExpeditionNeedsCompletion;
        set => Data.ExpeditionNeedsCompletion = value;
    }

    protected override void LoadInternal()
    {
        ActiveExpeditionCache = null;
        AddInitialExpeditions();
    }

    /// <summary>Unlocks the initial expeditions, once per save: only while nothing is unlocked yet.</summary>
    public void AddInitialExpeditions()
    {
        if (Data.UnlockedExpeditions.Count != 0)
            return;
        foreach (var expedition in InitialUnlockedExpeditions)
            AddNewExpedition(expedition);
    }

    public void AddNewExpedition(Expedition expedition)
    {
        if (Data.UnlockedExpeditions.ContainsKey(expedition.Id))
        {
            Log.Warning("[ExpeditionsState] Found duplicate expedition: " + expedition.Id);
            return;
        }
        Data.UnlockedExpeditions.Add(expedition.Id, new ExpeditionDto { Id = expedition.Id });
    }

    public bool IsExpeditionUnlocked(string expeditionId) =>
        expeditionId != null && Data.UnlockedExpeditions.ContainsKey(expeditionId);

    public bool TryGetExpeditionRecord(string expeditionId, out ExpeditionDto record)
    {
        if (expeditionId != null && Data.UnlockedExpeditions.TryGetValue(expeditionId, out var found))
        {
            record = found;
            return true;
        }
        record = null!;
        return false;
    }

    public bool TryGetActiveExpedition(out PlayerExpedition playerExpedition)
    {
        if (ActiveExpeditionCache?.Expedition != null)
        {
            playerExpedition = ActiveExpeditionCache;
            return true;
        }
        playerExpedition = null!;
        ExpeditionDto? active = null;
        var activeCount = 0;
        foreach (var record in Data.UnlockedExpeditions.Values)
        {
            if (!record.Active)
                continue;
            activeCount++;
            active ??= record;
        }
        if (activeCount == 0)
            return false;
        if (activeCount > 1)
        {
            Log.Warning("[ExpeditionsState] Warning! Found more than 1 active expedition!!! This is a bug!!");
            return false;
        }
        if (!ExpeditionsTable.TryGet(active!.Id!, out var expedition))
        {
            Log.Warning("[ExpeditionsState] Can not get expedition from the table.");
            return false;
        }
        ActiveExpeditionCache = new PlayerExpedition(expedition, active);
        playerExpedition = ActiveExpeditionCache;
        return true;
    }

    /// <summary>Whether Tamsel is away: shops, discards, characters and screens behave differently meanwhile.</summary>
    public bool IsExpeditionActive() => TryGetActiveExpedition(out _);

    /// <summary>Starts the clock of <paramref name="exp"/>: it becomes active with the current game time as its start.</summary>
    public bool TrySetActiveExpedition(Expedition exp)
    {
        if (TryGetActiveExpedition(out var active))
        {
            Log.Warning("Tried setting an expedition with one already active. Active: " + active.Expedition!.Id + ", new: " + exp.Id);
            return false;
        }
        if (!TryGetExpeditionRecord(exp.Id, out var record))
        {
            Log.Warning("ExpeditionsState] This expedition is not unlocked yet. Expedition id: " + exp.Id);
            return false;
        }
        record.StartTimestampUnixSeconds = Clock.GameTime.ToUnixSeconds();
        record.Active = true;
        ActiveExpeditionCache = new PlayerExpedition(exp, record);
        return true;
    }

    /// <summary>Ends the active expedition, stamping its completion with the current game time.</summary>
    public bool TryCompleteExpedition()
    {
        foreach (var record in Data.UnlockedExpeditions.Values)
        {
            if (!record.Active)
                continue;
            record.CompletedTimestampUnixSeconds = Clock.GameTime.ToUnixSeconds();
            record.Active = false;
            ActiveExpeditionCache = null;
            return true;
        }
        Log.Warning("Tried completing an expedition with none active.");
        return false;
    }

    /// <summary>The idle expedition completed last (the earlier record on equal times); an empty pair and false when none.</summary>
    public bool TryGetMostRecentlyCompletedExpedition(out PlayerExpedition expedition)
    {
        ExpeditionDto? latest = null;
        foreach (var record in Data.UnlockedExpeditions.Values)
        {
            if (record.Active || record.CompletedTimestampUnixSeconds <= 0)
                continue;
            if (latest == null || record.CompletedTimestampUnixSeconds > latest.CompletedTimestampUnixSeconds)
                latest = record;
        }
        if (latest != null)
        {
            if (ExpeditionsTable.TryGet(latest.Id!, out var found))
            {
                expedition = new PlayerExpedition(found, latest);
                return true;
            }
            Log.Warning("[ExpeditionsState] Can not get most recent expedition from the table.");
        }
        expedition = new PlayerExpedition();
        return false;
    }

    public bool IsExpeditionVisited(string expeditionId) =>
        TryGetExpeditionRecord(expeditionId, out var record) && record.CompletedTimestampUnixSeconds > 0;

    /// <summary>Distinct expeditions completed at least once.</summary>
    public int GetNumberOfCompletedExpeditions()
    {
        var count = 0;
        foreach (var record in Data.UnlockedExpeditions.Values)
        {
            if (record.CompletedTimestampUnixSeconds > 0)
                count++;
        }
        return count;
    }

    /// <summary>
    /// The last unlocked expedition, in unlock order, that is neither initial nor excluded and that the
    /// player has not looked at; the empty string when there is none. The world map flies to its pin.
    /// </summary>
    public string TryGetNewestUnseenNonInitialExpeditionId(List<string>? excludedExpeditionIds)
    {
        var newest = "";
        foreach (var record in Data.UnlockedExpeditions.Values)
        {
            if (record.PlayerHasSeen || record.Id == null)
                continue;
            if (InitialUnlockedExpeditions.Exists(e => e.Id == record.Id))
                continue;
            if (excludedExpeditionIds != null && excludedExpeditionIds.Contains(record.Id))
                continue;
            newest = record.Id;
        }
        return newest;
    }

    public bool HasSeenExpedition(string expeditionId) =>
        TryGetExpeditionRecord(expeditionId, out var record) && record.PlayerHasSeen;

    /// <summary>Marks an unlocked expedition as looked at; an id that is not unlocked is ignored.</summary>
    public void SetExpeditionSeen(string expeditionId)
    {
        if (!TryGetExpeditionRecord(expeditionId, out var record) || record.PlayerHasSeen)
            return;
        record.PlayerHasSeen = true;
        ExpeditionSeenEvent.Raise();
    }
}

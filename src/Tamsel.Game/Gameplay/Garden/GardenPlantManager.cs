/*
 * Runs one garden slot by passing the player's confirmed choices and elapsed growth phases to
 * GardenState, then refreshing the scene in separate handlers for the slot's events. Every handler
 * of a PlantEventDto first compares the slot id, so several slots can listen to the same events.
 * SlotData is the shared ground: the timer, the animation and the buttons all read phase, plant
 * and lock from it. OnStarted must have set it before the rest can work. The growth timer ends
 * after each phase change, and OnPhaseChangedEvent starts it again for the next phase.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Tamsel.Content.Economy;
using Tamsel.Content.Garden;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Puppets;
using Tamsel.Engine.Sequences;
using Tamsel.Engine.Text;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Inventory.World;
using Tamsel.Gameplay.Spawning;
using Tamsel.State;
using Tamsel.State.Records;
using Tamsel.Time;

namespace Tamsel.Gameplay.Garden;

/// <summary>
/// One garden slot in the scene: its bed's look per growth phase, the growth timer that moves the
/// plant on by the clock (also through the phases missed while the game was closed), the harvest
/// spawner, and the slot's buttons for unlocking, planting and digging.
/// </summary>
public sealed class GardenPlantManager : Component
{
    public const string SeedTypeName = "seed";
    public const string GrowAnimation = "grow";
    public const string IdleAnimation = "idle";
    public const string SquishAnimation = "squish";

    /// <summary>
    /// Both handles are kept so that a new run can stop the one before it; two growth timers would
    /// push the same plant on twice.
    /// </summary>
    private SequenceHandle? growthTimer;
    private SequenceHandle? animation;

    public string SlotId { get; set; } = "";

    public int SlotNumber { get; set; }

    public GardenState GardenState { get; set; } = null!;

    public CurrenciesState? CurrenciesState { get; set; }

    public Currency? ShellsCurrency { get; set; }

    public GardenPlantType GardenPlantType { get; set; } = null!;

    public GardenPlantsTable GardenPlantsTable { get; set; } = null!;

    public float AnimationDurationSeconds { get; set; } = 1f;

    /// <summary>
    /// Seconds between looks at the clock. A phase change can be noticed about this much late, but
    /// the next one is still reckoned from the planting time, so delays do not add up.
    /// </summary>
    public float TimerUpdateSeconds { get; set; } = 1f;

    public GardenSpawnBehaviour GardenSpawnBehaviour { get; set; } = null!;

    public GardenToolRack? GardenToolRack { get; set; }

    public SceneObject? UnlockButton { get; set; }

    public SceneObject? PlantButton { get; set; }

    public SceneObject? RemoveButton { get; set; }

    public PlantEvent? OpenGardenPlantUI { get; set; }

    public PlantEvent? OpenGardenRemoveUI { get; set; }

    public PlantEvent? OpenGardenUnlockUI { get; set; }

    public Sprite? LockBlueSprite { get; set; }

    public Sprite? LockGreySprite { get; set; }

    public SpriteRenderer? Lock { get; set; }

    public TextRenderer? UnlockPrice { get; set; }

    public SpriteRenderer? LockButtonSeed { get; set; }

    /// <summary>The slot's touch area.</summary>
    public Collider2D? Collider { get; set; }

    /// <summary>
    /// Seconds waited before each picked item, so ten items take about 0.8 seconds.
    /// </summary>
    public float HarvestDelay { get; set; } = 0.08f;

    public GardenPlant? GardenPlant { get; private set; }

    /// <summary>
    /// The slot's record. The handlers read it right after GardenState has acted, so it has to be
    /// the same record that GardenState changes.
    /// </summary>
    public PlantSlotDto? SlotData { get; private set; }

    /// <summary>
    /// Game-clock Unix second at which the current phase ends. GrowthTimer sets it, and it keeps
    /// its last value once the plant is at its final phase or gone.
    /// </summary>
    public long NextPhaseTimestamp { get; private set; }

    public List<PuppetAnimator> SkeletonAnimations { get; } = new();

    private static long Now => Clock.GameTime.ToUnixSeconds();

    /// <summary>
    /// Phases count up to GrowthPhases itself, so with 3 phases the plant is final at phase 3, not
    /// 2.
    /// </summary>
    private bool IsFinalPhase => SlotData != null && SlotData.CurrentPhase == GardenPlantType.GrowthPhases;

    private bool HasPlant => SlotData != null && !string.IsNullOrEmpty(SlotData.PlantId);

    public string GetSlotId() => SlotId;

    protected override void OnStarted()
    {
        // A slot without a record gets one here, since everything below reads SlotData.
        if (!GardenState.TryGetPlantSlot(SlotId, out var slot))
            slot = GardenState.AddPlantSlot(GardenPlantType, SlotId, SlotNumber)!;
        SlotData = slot;
        if (HasPlant && GardenPlantsTable.TryGet(SlotData!.PlantId!, out var plant))
            GardenPlant = plant;
        // Only a full-grown plant that can still bear resumes spawning. A plant still growing gets
        // its spawner started later, by OnPhaseChangedEvent.
        if (GardenPlant != null && IsFinalPhase && SlotData!.CanGrowItems)
        {
            GardenSpawnBehaviour.SetUpSpawnSlots();
            GardenSpawnBehaviour.StartSpawningItems();
        }
        else
        {
            GardenSpawnBehaviour.StopSpawningItems();
        }
        if (UnlockPrice != null && SlotData != null)
            UnlockPrice.Text = SlotData.UnlockPrice.ToString();
        // The puppet parts are gathered before the first SetPlantAnimation, which walks this list;
        // with an empty list no part would be shown or hidden.
        SceneObject.GetComponentsInChildren(SkeletonAnimations);
        SetPlantAnimation(showGrowth: false);
        StartGrowthTimer();
        UpdatePlantAndRemoveButtons();
    }

    public void OnSlotAddedEvent(PlantEventDto dto)
    {
        if (dto.SpawnSlotId == SlotId && GardenState.TryGetPlantSlot(SlotId, out var slot))
            SlotData = slot;
    }

    public void OnSlotUnlockedEvent(PlantEventDto dto)
    {
        if (dto.SpawnSlotId != SlotId)
            return;
        UnlockButton?.SetActive(false);
        UpdatePlantAndRemoveButtons();
    }

    public void OnPlantPlantedEvent(PlantEventDto dto)
    {
        if (dto.SpawnSlotId != SlotId)
            return;
        if (!GardenPlantsTable.TryGet(dto.PlantId, out var plant))
        {
            Log.Warning("[GardenPlantManager] Can not get garden plant from the table." + dto.PlantId);
            return;
        }
        GardenPlant = plant;
        // The spawner drops the former plant before the new timer starts, because
        // OnPhaseChangedEvent judges by the spawner's last spawn time whether a harvest has
        // already begun.
        GardenSpawnBehaviour.ForgetPlant();
        SetPlantAnimation(showGrowth: true);
        StartGrowthTimer();
        UpdatePlantAndRemoveButtons();
    }

    public void OnPlantRemovedEvent(PlantEventDto dto)
    {
        if (dto.SpawnSlotId != SlotId)
            return;
        GardenPlant = null;
        GardenSpawnBehaviour.StopSpawningItems();
        GardenSpawnBehaviour.ForgetPlant();
        SetPlantAnimation(showGrowth: false);
        UpdatePlantAndRemoveButtons();
    }

    public void ClearHarvestItems(PlantEventDto dto)
    {
        if (dto.SpawnSlotId == SlotId)
            GardenSpawnBehaviour.ClearItems();
    }

    /// <summary>
    /// Restarting the timer first is what carries a plant through phases missed while away: an end
    /// time already past makes the new timer change the phase again without waiting. Reaching the
    /// final phase also starts the harvest.
    /// </summary>
    public void OnPhaseChangedEvent(PlantEventDto dto)
    {
        if (dto.SpawnSlotId != SlotId)
            return;
        StartGrowthTimer();
        if (!GardenPlantsTable.TryGet(SlotData?.PlantId ?? "", out var plant))
        {
            Log.Warning("[GardenPlantManager] Can not get garden plant from the table." + SlotData?.PlantId);
            return;
        }
        GardenPlant = plant;
        if (!IsFinalPhase)
        {
            SetPlantAnimation(showGrowth: true);
            return;
        }
        // With 3 phases of 600 seconds and items ripening for 300, a plant set at second 0 is ripe
        // at 1800 and its items start at 1500. The cast makes the product a long before it is
        // added to the timestamp.
        var ripe = SlotData!.PlantedTimestampUnixSeconds + (long)GardenPlantType.GrowthPhases * plant.GrowthPhaseDurationSeconds;
        var start = ripe - (long)plant.HarvestItemRipeningDurationSeconds;
        // A spawn recorded at or after the start belongs to this harvest, so it is already under
        // way and must not be set up twice.
        if (GardenSpawnBehaviour.TryGetLastSpawnTime(out var last) && last >= start)
            return;
        var now = Now;
        GardenSpawnBehaviour.SetUpSpawnSlots();
        // Past the ripe time the harvest came due unseen. The last spawn time is moved back to the
        // start before the background items are spawned, and no growth is played below.
        if (now > ripe)
        {
            GardenSpawnBehaviour.SetLastSpawnTime(start);
            GardenSpawnBehaviour.SpawnBackgroundItems();
        }
        GardenSpawnBehaviour.StartSpawningItems();
        // When starting the spawner recorded no time, the computed start is stored, so a repeated
        // event meets the check above and stops there.
        if (!GardenSpawnBehaviour.TryGetLastSpawnTime(out _))
            GardenSpawnBehaviour.SetLastSpawnTime(start);
        SetPlantAnimation(showGrowth: now <= ripe);
        UpdatePlantAndRemoveButtons();
    }

    public void OnUnlockSlotEvent(PlantEventDto dto)
    {
        if (dto.SpawnSlotId != SlotId)
            return;
        GardenState.UnlockSlot(SlotId);
        // The record is read again after the request, so the button stays if the slot is still
        // locked.
        if (SlotData is { IsLocked: false })
            UnlockButton?.SetActive(false);
    }

    public void OnPlantingConfirmedEventEvent(PlantEventDto dto)
    {
        if (dto.SpawnSlotId != SlotId)
            return;
        // A spent plant makes way; whatever it still bears stays to be picked.
        if (HasPlant && !SlotData!.CanGrowItems)
            GardenState.RemovePlantFromSlot(SlotId, false);
        GardenState.AddNewPlantToSlot(dto.PlantId, SlotId);
        PlantButton?.SetActive(false);
    }

    public void OnRemovalConfirmedEventEvent(PlantEventDto dto)
    {
        if (dto.SpawnSlotId != SlotId)
            return;
        GardenState.RemovePlantFromSlot(SlotId, true);
        RemoveButton?.SetActive(false);
    }

    public void OnClickPlantButton()
    {
        // Only a plant that can still bear blocks planting; a spent one may be replaced.
        if (HasPlant && SlotData!.CanGrowItems)
            return;
        OpenGardenPlantUI?.Raise(new PlantEventDto { SpawnSlotId = SlotId });
    }

    public void OnClickRemoveButton()
    {
        if (HasPlant)
            OpenGardenRemoveUI?.Raise(new PlantEventDto { SpawnSlotId = SlotId, PlantId = SlotData!.PlantId ?? "" });
    }

    public void OnClickUnlockButton()
    {
        if (SlotData is { IsLocked: true })
            OpenGardenUnlockUI?.Raise(new PlantEventDto { SpawnSlotId = SlotId });
    }

    /// <summary>A tap on an object lying on this slot (a harvest item) counts as a tap on the plant.</summary>
    public void OnItemClicked(GameObjectEventDto dto)
    {
        // The slot's own touch area and buttons answer their taps themselves.
        if (dto.GameObject == null || IsOwnObject(dto.GameObject.Transform))
            return;
        var tapped = dto.GameObject.GetComponent<Collider2D>();
        // The centre of the tapped collider decides, so an item that merely overlaps this slot's
        // edge does not count. CollectHarvest uses the same test.
        if (tapped != null && Collider != null && Collider.Bounds.Contains(tapped.Bounds.Center))
            OnClickPlant();
    }

    /// <summary>
    /// Climbs from the tapped object through its parents; meeting this slot's transform means the
    /// tap fell on the slot or one of its children.
    /// </summary>
    private bool IsOwnObject(Transform tapped)
    {
        for (var t = tapped; t != null; t = t.Parent)
        {
            if (t == Transform)
                return true;
        }
        return false;
    }

    /// <summary>At the final phase: picks everything lying on the slot, one after another, and the plant squishes.</summary>
    public void OnClickPlant()
    {
        if (!IsFinalPhase)
            return;
        StartSequence(CollectHarvest());
        // The squish plays on index 2, while grow and idle use index 1.
        foreach (var part in SkeletonAnimations)
            part.SetAnimation(2, SquishAnimation, false);
    }

    /// <summary>
    /// Works the buttons out from the selected shovel, the slot and the currency at the moment of
    /// the call, so a change of shovel or currency shows only after another call.
    /// </summary>
    public void UpdatePlantAndRemoveButtons()
    {
        if (SlotData == null)
            return;
        // Without a tool rack the slot acts as if the planting shovel were held, and the remove
        // button stays hidden.
        var planting = GardenToolRack?.AddShovelSelected ?? true;
        var digging = GardenToolRack?.RemoveShovelSelected ?? false;
        if (planting)
        {
            RemoveButton?.SetActive(false);
            if (SlotData.IsLocked)
            {
                UnlockButton?.SetActive(true);
                PlantButton?.SetActive(false);
                // A missing currency state or currency counts as not affordable: grey lock and
                // faded seed.
                var affordable = CurrenciesState != null && ShellsCurrency != null && CurrenciesState.GetCurrencyAmount(ShellsCurrency) >= SlotData.UnlockPrice;
                if (Lock != null)
                    Lock.Sprite = affordable ? LockBlueSprite : LockGreySprite;
                if (LockButtonSeed != null)
                    LockButtonSeed.Alpha = affordable ? 1f : 0.4f;
                return;
            }
            UnlockButton?.SetActive(false);
            // A spent plant keeps the plant button hidden until its last spawned item is gone.
            var spentAndPicked = HasPlant && !SlotData.CanGrowItems && GardenSpawnBehaviour.GetSpawnedItemsCacheCount() == 0;
            PlantButton?.SetActive(!HasPlant || spentAndPicked);
            return;
        }
        PlantButton?.SetActive(false);
        UnlockButton?.SetActive(false);
        RemoveButton?.SetActive(digging && HasPlant && GardenPlantType.IsDiggable);
    }

    /// <summary>The shown look follows the phase; with growth the previous phase's look grows into the new one.</summary>
    public void SetPlantAnimation(bool showGrowth)
    {
        // An older run still waiting out its growth would otherwise set its skin and idle over the
        // new look.
        if (animation != null)
            StopSequence(animation);
        animation = StartSequence(PlantAnimation(showGrowth));
    }

    private IEnumerator PlantAnimation(bool showGrowth)
    {
        var visible = HasPlant && SlotData!.CurrentPhase != 0;
        if (visible && !GardenPlantsTable.Contains(SlotData!.PlantId!))
        {
            Log.Warning("[GardenPlantManager] Can not get garden plant from the table." + SlotData.PlantId);
            yield break;
        }
        var typeName = GardenPlantType.Name.ToLowerInvariant();
        // Plants of the seed type disappear at their final phase; other types stay visible.
        if (visible && typeName == SeedTypeName)
            visible = !IsFinalPhase;
        foreach (var part in SkeletonAnimations)
        {
            // Phase 3 starts from skin 2 and then takes skin 3. Phase 1 has no earlier look, so
            // the lower bound keeps it at skin 1 instead of 0.
            if (visible && showGrowth)
                part.TrySetSkin(typeName + Math.Max(1, SlotData!.CurrentPhase - 1));
            var renderer = part.SceneObject.GetComponent<PuppetRenderer>();
            if (renderer != null)
                renderer.Enabled = visible;
        }
        if (!visible)
            yield break;
        if (showGrowth)
        {
            foreach (var part in SkeletonAnimations)
                part.SetAnimation(1, GrowAnimation, false);
            yield return Wait.Seconds(AnimationDurationSeconds);
        }
        foreach (var part in SkeletonAnimations)
        {
            part.TrySetSkin(typeName + SlotData!.CurrentPhase);
            part.SetAnimation(1, IdleAnimation, true);
        }
    }

    private void StartGrowthTimer()
    {
        if (growthTimer != null)
            StopSequence(growthTimer);
        growthTimer = StartSequence(GrowthTimer());
    }

    private IEnumerator GrowthTimer()
    {
        if (!HasPlant || IsFinalPhase)
            yield break;
        if (!GardenPlantsTable.TryGet(SlotData!.PlantId!, out var plant))
        {
            Log.Warning("[GardenPlantManager] Can not get garden plant from the table." + SlotData.PlantId);
            yield break;
        }
        // Counted from planting: with 600-second phases, phase 1 ends at 600 and phase 2 at 1200,
        // while phase 0 is over at once.
        NextPhaseTimestamp = SlotData.PlantedTimestampUnixSeconds + (long)SlotData.CurrentPhase * plant.GrowthPhaseDurationSeconds;
        while (NextPhaseTimestamp - Now >= 1)
            yield return Wait.Seconds(TimerUpdateSeconds);
        GardenState.ChangePlantPhase(SlotId);
    }

    private IEnumerator CollectHarvest()
    {
        if (Collider == null)
            yield break;
        var physics = Host.GetSystem<PhysicsSystem>();
        if (physics == null)
            yield break;
        var area = Collider.Bounds;
        var found = new List<Collider2D>();
        physics.OverlapArea(area, found);
        // The colliders are listed once, before any waiting, so items spawned during the picking
        // are left for the next tap.
        foreach (var collider in found)
        {
            if (!area.Contains(collider.Bounds.Center))
                continue;
            var item = collider.SceneObject.GetComponent<CollectItem>();
            if (item == null)
                continue;
            yield return Wait.Seconds(HarvestDelay);
            // An item may have been picked or hidden during the delay, for instance by a second
            // tap's run, so it is checked again before collecting.
            if (collider.SceneObject.ActiveSelf)
                item.Collect();
        }
    }
}

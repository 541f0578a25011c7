using Tamsel.Content.Characters;
using Tamsel.Content.Economy;
using Tamsel.Content.Fishing;
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Lib.Weighted;

namespace Tamsel.Content.Expeditions;

/// <summary>
/// A timed fishing trip to a place of its own. Granting an expedition unlocks it: the grant is announced
/// on the scene's expedition-unlocked channel and the expedition state records it.
/// </summary>
public sealed class Expedition : Grantable
{
    public const float MinProb = 0.0f;
    public const float MaxProb = 1.0f;

    /// <summary>Display name, for any count.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>Shown while the expedition is still locked.</summary>
    public string DescriptionPrereveal { get; set; } = "";

    /// <summary>Seconds the trip lasts before boosts; read it through <see cref="GetDuration"/>.</summary>
    public int Duration { get; internal set; }

    /// <summary>What Tamsel says once the trip is over; none for nothing.</summary>
    public DialogueObject? TamselDialogueAfterExpedition { get; set; }

    /// <summary>Seconds between catch attempts.</summary>
    public int CatchInterval { get; set; }

    /// <summary>Path of the scene loaded while the trip runs, such as "Scenes/MaloJungle".</summary>
    public string Scene { get; set; } = "";

    public int RequiredLevel { get; set; } = 1;

    /// <summary>Items needed to set out; consumable ones are used up at the start.</summary>
    public ExpeditionItemDictionary RequiredItems { get; set; } = new();

    /// <summary>Chance from 0 to 1 that an attempt gets a bite.</summary>
    public float CatchRate { get; set; }

    /// <summary>The fish that can bite here, with their weights.</summary>
    public WeightedFishTable CatchableFishTable { get; set; } = new();

    /// <summary>A fish landed when nothing else was; none for no guarantee.</summary>
    public Fish? DefaultFish { get; set; }

    /// <summary>What can be brought back besides fish; each value is an independent chance from 0 to 1, not a weight.</summary>
    public WeightedRewardItemTable CatchableItemTable { get; set; } = new();

    /// <summary>
    /// Seconds the trip lasts for this player: <see cref="Duration"/>, shortened by the boost's percentage
    /// (the reduction rounded down) once the boost has been bought.
    /// </summary>
    public int GetDuration(IBoughtBoosts boostsState, Boost boost)
    {
        if (!boostsState.IsBoostBought(boost))
            return Duration;
        // Integer division truncates toward zero, so the reduction is rounded down: 33 % of 600 s leaves 402 s.
        return (int)(Duration + (long)Duration * boost.ImprovementFactor / -100);
    }

    public override string GetName(int count) => Name;

    public override bool CanBeGranted(GrantDto grantDto) => true;

    public override bool TryGrant(GrantDto grantDto)
    {
        if (!ExpeditionDataProvider.TryGetExpeditionUnlockedEvent(out var unlocked))
        {
            Log.Error("[Expedition] No ExpeditionUnlockedEvent. Configure this on the ExpeditionUnlockedEventProvider.");
            return false;
        }
        unlocked.Raise(new ExpeditionEventDto { Expedition = new PlayerExpedition(this, null) });
        return true;
    }
}

using Tamsel.Content;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Fishing;
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.FishCollection;
using Tamsel.Lib.Weighted;
using Tamsel.Time;

namespace Tamsel.Gameplay.Expeditions;

/// <summary>
/// Works out what one finished expedition brings back, in one go: a fixed number of attempts, each
/// with a bite roll, a weighted draw over the fish that level, gear, bait and time of day allow, and
/// a catch roll; then an independent roll for every extra item. Grants as it goes, with source
/// <see cref="GrantableSource.Expedition"/>.
/// </summary>
/// <remarks>
/// The bait and item channels are handled synchronously, so the backpack and the fish collection are
/// up to date when the next attempt reads them. The working fields are reset at the start of every
/// catch and kept afterwards for inspection. Main thread only.
/// </remarks>
public sealed class ExpeditionCatch
{
    public ExpeditionCatch(IFishingSupplies supplies, FishCollectionState fishCollection, Func<int> playerLevel, ICatchDice? dice = null)
    {
        Supplies = supplies;
        FishCollection = fishCollection;
        PlayerLevel = playerLevel;
        Dice = dice ?? new UniformCatchDice();
    }

    public IFishingSupplies Supplies { get; set; }

    public FishCollectionState FishCollection { get; set; }

    public Func<int> PlayerLevel { get; set; }

    public ICatchDice Dice { get; set; }

    /// <summary>Whether it is day by the local hour; the shipped rule unless a test replaces it.</summary>
    public Func<bool> IsDayTime { get; set; } = static () => GameWorldTimeConfig.IsDayTime(useLocalTime: true);

    /// <summary>The backpack takes spent bait away through this channel.</summary>
    public ItemEvent? ItemConsumedEvent { get; set; }

    /// <summary>Raised on the first catch of the species that brings the journal to <see cref="NumberOfSeenFishToRequestReview"/>.</summary>
    public GameEvent? RequestIAReview { get; set; }

    public int NumberOfSeenFishToRequestReview { get; set; }

    /// <summary>The eligible fish of the current catch with their weights for the current attempt.</summary>
    public WeightedFishTable WeightedFishTable { get; private set; } = new();

    /// <summary>The selector of the last attempt that got a bite.</summary>
    public WeightedFishSelector? FishSelector { get; private set; }

    public List<ExpeditionCaughtFish> CaughtFish { get; private set; } = new();

    /// <summary>Per fish, the rolls lost while bait was spent on it in this catch.</summary>
    public Dictionary<Fish, int> UncaughtFish { get; private set; } = new();

    /// <summary>Runs the attempts of a trip of <paramref name="duration"/> seconds; answers the catch list and the experience it gave.</summary>
    public (List<ExpeditionCaughtFish> CaughtFish, int Xp) CatchFishes(Expedition expedition, int duration)
    {
        CaughtFish = new List<ExpeditionCaughtFish>();
        UncaughtFish = new Dictionary<Fish, int>();
        WeightedFishTable = new WeightedFishTable();
        FishSelector = null;

        var isDay = IsDayTime();
        var level = PlayerLevel();
        foreach (var entry in expedition.CatchableFishTable)
        {
            if (IsEligible(entry.Key, level, isDay))
                WeightedFishTable.Add(entry.Key, entry.Value);
        }

        var xp = 0;
        var attempts = expedition.CatchInterval > 0 ? duration / expedition.CatchInterval : 0;
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            if (Dice.Value() > expedition.CatchRate)
                continue;
            Reweigh(expedition.CatchableFishTable);
            FishSelector = new WeightedFishSelector(WeightedFishTable);
            if (!FishSelector.TrySelect(Dice.Value() * FishSelector.CumulativeSumOfWeights, out var fish))
            {
                Log.Warning("[ExpeditionManager] Unable to select fish.");
                break;
            }

            var usedBait = 0;
            var bait = fish.Bait.Item;
            if (bait != null && Supplies.HasInBackpack(bait))
            {
                ConsumeBait(fish);
                usedBait = 1;
            }

            var caught = Dice.Value() < WeightedFishTable[fish]
                || CheckConsolationPrize(fish, usedBait, bait == null ? 0 : Supplies.GetBackpackQuantity(bait), WeightedFishTable);
            if (caught && GrantFish(fish))
            {
                xp += fish.Xp;
                Tally(fish, usedBait);
            }
        }

        if (CaughtFish.Count == 0 && expedition.DefaultFish is { } defaultFish && GrantFish(defaultFish))
        {
            CaughtFish.Add(new ExpeditionCaughtFish(defaultFish, 1, 0));
            xp += defaultFish.Xp;
        }
        return (CaughtFish, xp);
    }

    /// <summary>
    /// Whether a lost roll with the last unit of a bait still lands the fish: once the lost rolls with
    /// bait on it, times its weight, reach 1. Only for a fish not yet caught in this catch.
    /// </summary>
    public bool CheckConsolationPrize(Fish fish, int usedBait, int baitLeft, WeightedFishTable table)
    {
        if (usedBait == 0 || CaughtFish.Exists(c => c.Fish == fish))
            return false;
        UncaughtFish.TryGetValue(fish, out var lost);
        UncaughtFish[fish] = ++lost;
        if (baitLeft != 0)
            return false;
        return table[fish] * lost >= 1f;
    }

    /// <summary>One independent roll per extra item; a granted reward comes with 1 to its quantity units.</summary>
    public ExpeditionItemDictionary CatchItems(Expedition expedition)
    {
        var received = new ExpeditionItemDictionary();
        foreach (var entry in expedition.CatchableItemTable)
        {
            if (Dice.Value() >= entry.Value)
                continue;
            var reward = entry.Key;
            var quantity = Dice.Range(1, reward.Quantity + 1);
            if (!reward.Item.TryGrant(new GrantDto(quantity, GrantableSource.Expedition)))
                continue;
            received.TryGetValue(reward.Item, out var sum);
            received[reward.Item] = sum + quantity;
        }
        return received;
    }

    private bool IsEligible(Fish fish, int level, bool isDay)
    {
        if (level < fish.RequiredLevel)
            return false;
        if (isDay ? fish.TimeOfDay == TimeOfDayConfig.TimeOfDay.Night : fish.TimeOfDay == TimeOfDayConfig.TimeOfDay.Day)
            return false;
        foreach (var gear in fish.Gear)
        {
            var atHand = gear is WearableItem wearable ? Supplies.IsWorn(wearable) : Supplies.HasInBackpack(gear);
            if (!atHand)
                return false;
        }
        return !fish.IsBaitRequired || (fish.Bait.Item != null && Supplies.HasInBackpack(fish.Bait.Item));
    }

    private void Reweigh(WeightedFishTable content)
    {
        foreach (var entry in content)
        {
            var fish = entry.Key;
            if (!WeightedFishTable.ContainsKey(fish))
                continue;
            var bait = fish.Bait.Item;
            if (bait != null && Supplies.HasInBackpack(bait))
                WeightedFishTable[fish] = MathF.Min(entry.Value * fish.Bait.CatchRateMultiplier, 1f);
            else
                WeightedFishTable[fish] = fish.IsBaitRequired ? 0f : entry.Value;
        }
    }

    private void ConsumeBait(Fish fish)
    {
        var bait = fish.Bait.Item!;
        if (ItemConsumedEvent != null)
            ItemConsumedEvent.Raise(new ItemEventDto { ItemEvent = ItemConsumedEvent, Item = bait, Quantity = 1, CurrencyAmount = 0 });
        else
            Log.Warning("[ExpeditionManager] No item-consumed channel: the bait stays in the backpack.");
        FishCollection.SetFishCaughtWithBait(fish);
    }

    private bool GrantFish(Fish fish)
    {
        if (!fish.TryGrant(new GrantDto(1, GrantableSource.Expedition)))
            return false;
        if (RequestIAReview != null && FishCollection.GetNumSeen(fish) == 1 && FishCollection.CountSeenFish() == NumberOfSeenFishToRequestReview)
            RequestIAReview.Raise();
        return true;
    }

    private void Tally(Fish fish, int usedBait)
    {
        foreach (var entry in CaughtFish)
        {
            if (entry.Fish != fish)
                continue;
            entry.Quantity++;
            entry.ConsumedBait += usedBait;
            return;
        }
        CaughtFish.Add(new ExpeditionCaughtFish(fish, 1, usedBait));
    }
}

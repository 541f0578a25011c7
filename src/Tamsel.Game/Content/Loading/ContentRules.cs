/*
 * Checks bound content for ranges, required texts and consistent links, and reports what breaks a
 * rule to a fault list. Check walks the records and picks rules by the asset's type, passing
 * larger kinds to a helper such as CheckItem. Each record gets a Rules value holding its fault
 * site and the shared list, and the helpers report through it. Check has to be given the list that
 * reading filled, as Rules drops a fault for a field that already has one. CheckWhole is a
 * separate entry point that returns a list of its own.
 */
using Tamsel.Content.Audio;
using Tamsel.Content.Characters;
using Tamsel.Content.Economy;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Fishing;
using Tamsel.Content.Garden;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Content.Upgrades;

namespace Tamsel.Content.Loading;

/// <summary>
/// The rules the game's code takes for granted about content: ranges of chances, rates and factors,
/// names and icons present, channels configured, and nothing offered as a grant that cannot be granted
/// (quests and boosts). Each broken rule is a fault naming the record and the field.
/// </summary>
internal static class ContentRules
{
    /// <summary>
    /// Runs after all references are bound, since some rules follow links from one record to
    /// another. A kind without a case passes with no rules. Only set.Records is visited, so a value
    /// written in place is checked only as far as the rules of its holder look into it.
    /// </summary>
    public static void Check(ContentSet set, List<ContentFault> faults)
    {
        foreach (var record in set.Records)
        {
            // The placeholders stand for "none" and are never shown or granted.
            if (record.File == GameContent.PlaceholdersFile)
                continue;
            // Has the same file, key and empty field that the reader starts from when it binds a
            // record. Field names therefore lead to equal sites, which the comparison in Rules.Add
            // depends on.
            var site = new FaultSite(record.File, record.Asset.Key, "");
            var rules = new Rules(site, faults);
            switch (record.Asset)
            {
                // Items of derived types land here too; CheckItem tells them apart.
                case Item item:
                    CheckItem(item, rules);
                    break;
                case Fish fish:
                    CheckFish(fish, rules);
                    break;
                case Expedition expedition:
                    CheckExpedition(expedition, rules);
                    break;
                case Currency currency:
                    rules.Text(currency.Name, "Name");
                    rules.Text(currency.Icon, "Icon");
                    rules.Require(currency.CurrencyReceivedEvent != null, "CurrencyReceivedEvent", "a currency needs its received channel");
                    rules.Require(currency.CurrencySpentEvent != null, "CurrencySpentEvent", "a currency needs its spent channel");
                    break;
                case Boost boost:
                    rules.Text(boost.Name, "Name");
                    rules.Range(boost.ImprovementFactor, Boost.MinImprovementFactor, Boost.MaxImprovementFactor, "ImprovementFactor");
                    rules.Require(boost.CostInPebbles > 0, "CostInPebbles", "a boost costs pebbles");
                    break;
                case Quest quest:
                    CheckQuest(quest, rules);
                    break;
                case ShopItem shopItem:
                    rules.Range(shopItem.Chance, ShopItem.MinProb, ShopItem.MaxProb, "Chance");
                    rules.Require(shopItem.BuyCost >= 0, "BuyCost", "a price is not negative");
                    break;
                case Offer offer:
                    rules.Grantable(offer.OfferedEntity, "OfferedEntity");
                    rules.Require(offer.Quantity >= 1, "Quantity", "an offer gives at least one");
                    break;
                case Letter letter:
                    rules.Text(letter.Title, "Title");
                    rules.Text(letter.Content, "Content");
                    // The attachment is optional, and its quantity matters only when there is one:
                    // a letter without an attachment may leave the quantity at 0.
                    if (letter.ReceivedGrantable != null)
                    {
                        rules.Grantable(letter.ReceivedGrantable, "ReceivedGrantable");
                        rules.Require(letter.ReceivedGrantableQuantity >= 1, "ReceivedGrantableQuantity", "an attachment gives at least one");
                    }
                    break;
                case FishCrateRequest request:
                    rules.Text(request.Name, "Name");
                    rules.Require(request.RequestItemQuantity >= 1, "RequestItemQuantity", "a request asks for at least one");
                    break;
                case GardenPlant plant:
                    CheckPlant(plant, rules);
                    break;
                case GardenPlantType plantType:
                    rules.Require(plantType.MaxAmount >= 1, "MaxAmount", "a plant type has at least one slot");
                    rules.Require(plantType.GrowthPhases >= 1, "GrowthPhases", "a plant grows through at least one phase");
                    // With MaxAmount 3 there must be three prices. This rule and the next share
                    // the field SlotPrices, so a list that is both too short and holds a negative
                    // price gets one fault, about the count.
                    rules.Require(plantType.SlotPrices.Count == plantType.MaxAmount, "SlotPrices", $"one price per slot: {plantType.MaxAmount} expected, {plantType.SlotPrices.Count} given");
                    rules.Require(plantType.SlotPrices.All(p => p >= 0), "SlotPrices", "a price is not negative");
                    break;
                case Sound sound:
                    rules.Text(sound.AudioClip, "AudioClip");
                    rules.Range(sound.VolumeScale, Sound.Min, Sound.Max, "VolumeScale");
                    break;
                case WearableType wearableType:
                    rules.Text(wearableType.Name, "Name");
                    break;
                case DialogueObject dialogue:
                    CheckDialogue(dialogue, rules);
                    break;
            }
        }
    }

    /// <summary>
    /// What only the game's whole content can show: the placeholders for "no fish" and "no expedition"
    /// are there, and every icon names a sprite of the atlases (when <paramref name="spriteNames"/> is given).
    /// </summary>
    public static IReadOnlyList<ContentFault> CheckWhole(ContentSet set, IReadOnlySet<string>? spriteNames)
    {
        // A fresh list, so these faults are not compared with those from Check; the caller has to
        // bring the two together.
        var faults = new List<ContentFault>();
        if (!set.TryGet<Fish>(GameContent.EmptyFishKey, out _))
            faults.Add(new ContentFault(GameContent.PlaceholdersFile, GameContent.EmptyFishKey, "", "the fish that stands for \"no fish\" is missing"));
        if (!set.TryGet<Expedition>(GameContent.EmptyExpeditionKey, out _))
            faults.Add(new ContentFault(GameContent.PlaceholdersFile, GameContent.EmptyExpeditionKey, "", "the expedition that stands for \"no expedition\" is missing"));
        // Without sprite names only the two placeholder tests apply.
        if (spriteNames == null)
            return faults;
        foreach (var record in set.Records)
        {
            if (record.File == GameContent.PlaceholdersFile)
                continue;
            void Icon(string? sprite, string field)
            {
                // An empty name passes here, because Check already reports it for the kinds that
                // need an icon.
                if (!string.IsNullOrEmpty(sprite) && !spriteNames.Contains(sprite))
                    faults.Add(new ContentFault(record.File, record.Asset.Key, field, $"no atlas has the sprite \"{sprite}\""));
            }
            // Two separate tests rather than a choice, so a record that matches both has both of
            // its sprites looked up.
            if (record.Asset is Grantable grantable)
                Icon(grantable.Icon, "Icon");
            if (record.Asset is Fish fish)
                Icon(fish.BlankIcon, "BlankIcon");
        }
        return faults;
    }

    private static void CheckItem(Item item, Rules rules)
    {
        rules.Text(item.Name, "Name");
        rules.Text(item.NamePlural, "NamePlural");
        rules.Text(item.Icon, "Icon");
        // Both ends count: 0 and 4 pass, 5 is a fault.
        rules.Range(item.Rarity, 0, 4, "Rarity");
        rules.Require(item.SellCost >= 0, "SellCost", "a price is not negative");
        // An item without an upgrade, or with a HouseUpgrade, may have any number of units.
        if (item.UpgradeType != null && item.UpgradeType is not HouseUpgrade)
            rules.Require(item.UpgradeUnits >= 1, "UpgradeUnits", "an upgrade item names the new size");
        // Adds rules for derived types on top of the common ones above; an item of another type is
        // finished at this point.
        switch (item)
        {
            case CurrencyItem currencyItem:
                // Stricter than the common rule, which lets 0 pass. At 0 only this fault appears;
                // at -1 the common rule has already reported SellCost and this one is dropped.
                rules.Require(currencyItem.SellCost >= 1, "SellCost", "a currency item is worth at least one unit of its currency");
                break;
            case QuestItem questItem:
                rules.Require(questItem.MaxQty >= 1, "MaxQty", "a quest item can be owned at least once");
                break;
            // The link must hold both ways: the plant this seedling names has to name this
            // seedling in return. Comparing by reference works because references to one key share
            // one object. Without a plant there is nothing to compare, and the message could not
            // read its key.
            case GardenPlantSeedling seedling when seedling.GardenPlant != null:
                rules.Require(ReferenceEquals(seedling.GardenPlant.SeedlingItem, seedling), "GardenPlant", $"the plant \"{seedling.GardenPlant.Key}\" grows from another seedling");
                break;
            case WearableItem wearable:
                rules.Text(wearable.SkinPathName, "SkinPathName");
                rules.Require(!wearable.IsStackable, "IsStackable", "a wearable exists at most once");
                break;
        }
    }

    private static void CheckFish(Fish fish, Rules rules)
    {
        rules.Text(fish.Name, "Name");
        rules.Text(fish.Icon, "Icon");
        rules.Text(fish.BlankIcon, "BlankIcon");
        rules.Require(fish.FishCaughtEvent != null, "FishCaughtEvent", "a fish needs its caught channel");
        rules.Require(fish.RequiredLevel >= 1, "RequiredLevel", "levels start at 1");
        rules.Require(fish.Xp >= 0, "Xp", "experience is not negative");
        rules.Range(fish.Bait.CatchRateMultiplier, BaitCatchRate.MinCatchRateMultiplier, BaitCatchRate.MaxCatchRateMultiplier, "Bait.CatchRateMultiplier");
        // Two rules on one field: required bait must be named, and bait that is named must be
        // consumable even when it is optional. They cannot both fail, since the second needs an
        // item.
        if (fish.IsBaitRequired)
            rules.Require(fish.Bait.Item != null, "Bait.Item", "a fish that requires bait names its bait");
        if (fish.Bait.Item != null)
            rules.Require(fish.Bait.Item.IsConsumable, "Bait.Item", $"the bait \"{fish.Bait.Item.Key}\" is used up, so it must be consumable");
        // The opposite of the bait rule: gear must not be consumable.
        foreach (var gear in fish.Gear)
            rules.Require(!gear.IsConsumable, "Gear", $"gear such as \"{gear.Key}\" is kept, not used up");
    }

    private static void CheckExpedition(Expedition expedition, Rules rules)
    {
        rules.Text(expedition.Name, "Name");
        rules.Text(expedition.Icon, "Icon");
        rules.Require(expedition.Duration >= 1, "Duration", "an expedition lasts at least a second");
        rules.Require(expedition.CatchInterval >= 1, "CatchInterval", "attempts come at least a second apart");
        rules.Range(expedition.CatchRate, Expedition.MinProb, Expedition.MaxProb, "CatchRate");
        rules.Text(expedition.Scene, "Scene");
        rules.Require(expedition.RequiredLevel >= 1, "RequiredLevel", "levels start at 1");
        // The item's key is part of the field name, so each faulty entry gets a fault of its own.
        foreach (var (item, quantity) in expedition.RequiredItems)
            rules.Require(quantity >= 1, $"RequiredItems[\"{item.Key}\"]", "a required item is needed at least once");
        // A weight of 0 is allowed, unlike the quantities above, which start at 1.
        foreach (var (fish, weight) in expedition.CatchableFishTable)
            rules.Require(weight >= 0, $"CatchableFishTable[\"{fish.Key}\"]", "a weight is not negative");
        // Entries are numbered because the key here is a reward, which may be written in place and
        // then has no key to show. The first entry reports as CatchableItemTable[0], followed by
        // .Value for the chance or .Key.Quantity for the reward.
        var index = 0;
        foreach (var (reward, chance) in expedition.CatchableItemTable)
        {
            var field = $"CatchableItemTable[{index++}]";
            rules.Range(chance, 0f, 1f, field + ".Value");
            rules.Require(reward.Quantity >= 1, field + ".Key.Quantity", "a reward gives at least one");
        }
    }

    private static void CheckQuest(Quest quest, Rules rules)
    {
        rules.Text(quest.Name, "Name");
        rules.Range(quest.Tier, Quest.MinTier, Quest.MaxTier, "Tier");
        rules.Require(quest.QuestCriteria.Count >= 1, "QuestCriteria", "a quest asks for something");
        foreach (var (grantable, quantity) in quest.Rewards)
        {
            // Both rules use the same field, so a quest offered as a reward with quantity 0 is
            // reported once, as something that cannot be granted.
            rules.Grantable(grantable, $"Rewards[\"{grantable.Key}\"]");
            rules.Require(quantity >= 1, $"Rewards[\"{grantable.Key}\"]", "a reward gives at least one");
        }
        foreach (var (criterion, amount) in quest.QuestCriteria)
        {
            rules.Require(amount >= 1, $"QuestCriteria[\"{criterion.Key}\"]", "a criterion requires at least one");
            // A FulfillFishCrateRequestCriterion may leave its object unset; other criteria must
            // name one.
            if (criterion is not FulfillFishCrateRequestCriterion)
                rules.Require(criterion.CriterionObject != null, $"QuestCriteria[\"{criterion.Key}\"]", $"the criterion \"{criterion.Key}\" names what it counts");
            // Comes on top of the object rule and shares its field, so an item criterion that
            // lacks both its object and its channels is reported for the object only.
            if (criterion is ItemCriterion itemCriterion)
                rules.Require(itemCriterion.ItemEvents.Count >= 1, $"QuestCriteria[\"{criterion.Key}\"]", $"the criterion \"{criterion.Key}\" lists the item channels that count");
        }
    }

    private static void CheckPlant(GardenPlant plant, Rules rules)
    {
        rules.Text(plant.Name, "Name");
        // The type test is false for null as well, so it covers a missing seedling and an item of
        // the wrong type.
        rules.Require(plant.SeedlingItem is GardenPlantSeedling, "SeedlingItem", "a plant grows from a seedling item");
        rules.Require(plant.MaxHarvestItems >= 1, "MaxHarvestItems", "a plant bears at least one harvest item");
        rules.Require(plant.GrowthPhaseDurationSeconds >= 1, "GrowthPhaseDurationSeconds", "a growth phase lasts at least a second");
        // Only zero and negative durations are refused, whereas a growth phase has to last at
        // least 1.
        rules.Require(plant.HarvestItemRipeningDurationSeconds > 0, "HarvestItemRipeningDurationSeconds", "ripening takes time");
    }

    private static void CheckDialogue(DialogueObject dialogue, Rules rules)
    {
        // Counted by index so that the fault can point at the segment. Segments that grant nothing
        // pass.
        for (var i = 0; i < dialogue.Segments.Count; i++)
        {
            var segment = dialogue.Segments[i];
            if (segment.Grantable != null)
                rules.Grantable(segment.Grantable, $"Segments[{i}].Grantable");
        }
    }

    /// <summary>
    /// Made once per record. It holds a reference to the caller's fault list, not a copy, so its
    /// faults land there directly and it can see those added earlier.
    /// </summary>
    private readonly struct Rules(FaultSite site, List<ContentFault> faults)
    {
        /// <summary>
        /// The message is built before the call even when the rule holds, so a caller has to make
        /// sure that whatever the message reads is not null.
        /// </summary>
        public void Require(bool holds, string field, string message)
        {
            if (!holds)
                Add(site.Member(field).Fault(message));
        }

        public void Text(string? text, string field) => Require(!string.IsNullOrWhiteSpace(text), field, "may not be empty");

        /// <summary>
        /// Both bounds are allowed. NaN fails both comparisons and is therefore reported. Whole
        /// numbers, such as a rarity or a tier, are converted to float on the way in.
        /// </summary>
        public void Range(float value, float min, float max, string field) =>
            Require(value >= min && value <= max, field, $"{value} is outside {min} to {max}");

        /// <summary>Quests are started and boosts bought through their own screens; content never offers them as a grant.</summary>
        public void Grantable(Grantable? grantable, string field)
        {
            // Null matches neither type and passes, so whether a grant may be missing has to be
            // decided elsewhere.
            if (grantable is Quest or Boost)
                Add(site.Member(field).Fault($"a {grantable.GetType().Name} cannot be granted; \"{grantable.Key}\" is started or bought through its own screen"));
        }

        /// <summary>A field that could not be read is reported once, not again for the rule it then breaks.</summary>
        private void Add(ContentFault fault)
        {
            // Compares file, record and field but not the message, so the first fault for a field
            // wins. If a Name was written as a number, the reader's "expects a text" stays and the
            // "may not be empty" that would follow is dropped.
            foreach (var existing in faults)
            {
                if (existing.File == fault.File && existing.Record == fault.Record && existing.Field == fault.Field)
                    return;
            }
            faults.Add(fault);
        }
    }
}

/*
 * Holds the shipped content to rules about counts, ids, the level curve, expeditions, fish,
 * references and file names. The tests share one strictly loaded set, reached through Content and
 * Records, and must only read it. The last test writes states into records, so it loads a set of
 * its own. Many expected numbers and names are stated outright, so a change to the content can
 * call for a change here as well.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Tamsel.Content;
using Tamsel.Content.Characters;
using Tamsel.Content.Economy;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Fishing;
using Tamsel.Content.Garden;
using Tamsel.Content.Items;
using Tamsel.Content.Loading;
using Tamsel.Content.Quests;
using Tamsel.Content.Upgrades;
using Tamsel.Engine.Assets;
using Tamsel.Events.Records;
using Tamsel.State;
using Tamsel.Testing;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Content;

/// <summary>The shipped content folder, loaded strictly as the game loads it (icons checked against the atlases): any authoring fault fails the load.</summary>
public class ShippedContentTests
{
    /// <summary>
    /// Loaded on first use and then shared. Lazy also keeps an exception thrown by its factory, so
    /// an authoring fault fails each test that reads Content with that same exception.
    /// </summary>
    private static readonly Lazy<GameContent> shipped = new(() => GameContent.LoadShipped(new AssetRegistry(), stopOnFaults: true));

    private static GameContent Content => shipped.Value;

    private static IEnumerable<ContentAsset> Records => Content.Set.Records.Select(r => r.Asset);

    [Fact]
    public void Loads_without_a_single_fault_and_every_table_indexes_every_record_of_its_kind()
    {
        Assert.Empty(Content.Set.Faults);
        Assert.Equal(Content.Set.OfKind<Item>().Count(), Content.Items.Count);
        // One less because the empty fish is also a record of kind Fish, but the table keeps it
        // apart as EmptyFish. The same goes for the empty expedition below.
        Assert.Equal(Content.Set.OfKind<Fish>().Count() - 1, Content.Fish.Count);
        Assert.Equal(Content.Set.OfKind<Expedition>().Count() - 1, Content.Expeditions.Count);
        // Quests are split between two tables, so a quest that neither takes up leaves the sum
        // short.
        Assert.Equal(Content.Set.OfKind<Quest>().Count(), Content.StoryQuests.Count + Content.WeeklyQuests.Count);
        Assert.NotNull(Content.Fish.EmptyFish);
        Assert.True(Content.Expeditions.IsEmptyExpedition(Content.Expeditions.EmptyExpedition));
    }

    [Fact]
    public void Every_id_is_a_unique_lower_case_version_four_uuid()
    {
        // The third group must start with 4, the version, and the fourth with 8, 9, a or b, the
        // variant. Upper-case letters fail because the pattern lists only a to f.
        var uuid = new Regex("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$");
        // Finds the id by its attribute and not by a property name, since the kinds of record may
        // name it differently. Records without such a property give null and drop out.
        var ids = Records
            .Select(r => r.GetType().GetProperties().FirstOrDefault(p => p.GetCustomAttribute<UniqueIdAttribute>() != null)?.GetValue(r) as string)
            .Where(id => id != null)
            .ToList();

        Assert.All(ids, id => Assert.Matches(uuid, id!));
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Assert.All passes on an empty list, so this floor keeps the checks above from succeeding
        // with few or no ids.
        Assert.True(ids.Count >= 100);
    }

    [Fact]
    public void The_content_set_covers_what_the_game_needs()
    {
        Assert.Equal(new[] { "pebbles", "shells" }, Content.Set.OfKind<Currency>().Select(c => c.Key).Order());
        Assert.Single(Content.Set.OfKind<Experience>());
        Assert.InRange(Content.Items.Count, 38, 60);
        // Rarities are stored as numbers from 0 for Common to 4 for Legendary. All five must occur
        // and nothing outside them.
        Assert.Equal(Enumerable.Range(0, 5), Content.Set.OfKind<Item>().Select(i => i.Rarity).Distinct().Order());
        // Compares exact types, so the entry for Item asks for a plain item and is not met by one
        // of the derived kinds.
        foreach (var kind in new[] { typeof(Item), typeof(CurrencyItem), typeof(OnesieWearableItem), typeof(QuestItem), typeof(GardenPlantSeedling) })
            Assert.Contains(Content.Set.OfKind<Item>(), i => i.GetType() == kind);
        // Single demands one group, so the onesies must share one WearableType; the four are then
        // counted within it.
        var onesies = Assert.Single(Content.Set.OfKind<OnesieWearableItem>().GroupBy(o => o.WearableType));
        Assert.Equal(4, onesies.Count());
        Assert.Equal(3, Content.Set.OfKind<Boost>().Count());
        // The expected types stand in alphabetical order to match the sort by name. OfType drops
        // the nulls that come from items without an upgrade.
        Assert.Equal(new[] { typeof(BackpackSizeUpgrade), typeof(HouseUpgrade), typeof(StorageBoxUpgrade) },
            Content.Set.OfKind<Item>().Select(i => i.UpgradeType?.GetType()).OfType<Type>().Distinct().OrderBy(t => t.Name));
        Assert.Equal(3, Content.Set.OfKind<Item>().Count(i => i.UpgradeType is HouseUpgrade));

        var fish = Content.Fish.Fishes;
        Assert.True(fish.Count >= 24);
        foreach (var time in Enum.GetValues<TimeOfDayConfig.TimeOfDay>())
            Assert.True(fish.Count(f => f.TimeOfDay == time) >= 4, $"only a few fish for {time}");
        Assert.Contains(fish, f => f.IsBaitRequired);
        // Bait can also be optional: this fish names a bait item but can be caught without it.
        Assert.Contains(fish, f => f.Bait.Item != null && !f.IsBaitRequired);
        Assert.Contains(fish, f => f.Gear.Count > 0);
        Assert.True(fish.Max(f => f.RequiredLevel) >= 20);

        var places = Content.Expeditions.Expeditions.Select(e => e.Name).ToList();
        foreach (var name in new[] { "Malo Jungle", "East Tamsel Current", "Mash's Mangrove", "Morning Pond", "Ravi Rapids", "Hunter Trench", "Fruity Springs", "Seashell Shores" })
            Assert.Contains(name, places);
        // The list above names eight places, so the ninth is checked only by this count.
        Assert.Equal(9, places.Count);

        Assert.True(Content.Levels.TryGetXp(1, out var first) && first == 0);
        Assert.True(Content.Levels.ContainsLevel(25));
        Assert.True(Content.FishCrateRequests.Count >= 3);
    }

    [Fact]
    public void The_level_curve_rises_gently_every_level()
    {
        var rows = Content.Set.Levels;
        // Levels must start at 1 and run on without a gap or a duplicate, in file order.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.level));
        // Rows hold total experience, so a step is the difference between neighbours. Totals of 0,
        // 60 and 150, for example, give steps of 60 and 90, which pass below: 90 is not less than
        // 60 and not more than 120.
        var steps = rows.Zip(rows.Skip(1), (a, b) => b.xp - a.xp).ToList();
        Assert.All(steps, step => Assert.True(step > 0));
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.True(pair.Second >= pair.First, "each level costs at least as much as the one before"));
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.True(pair.Second <= pair.First * 2, "no level costs more than twice the one before"));
    }

    [Fact]
    public void Expeditions_make_sense_together()
    {
        foreach (var expedition in Content.Expeditions.Expeditions)
        {
            // The quotient is the number of catch attempts in a trip. A duration of 600 with an
            // interval of 120 gives 5, which is just enough.
            Assert.True(expedition.Duration / expedition.CatchInterval >= 5, $"{expedition.Key} makes too few attempts");
            Assert.InRange(expedition.CatchRate, 0f, 1f);
            Assert.NotEmpty(expedition.CatchableFishTable);
            foreach (var (fish, weight) in expedition.CatchableFishTable)
            {
                // The expedition refers to the fish record directly, so loading alone does not
                // show that the fish table can find it by id.
                Assert.True(Content.Fish.TryGet(fish.Id, out _), $"{expedition.Key} lists {fish.Key}, which the fish table lacks");
                Assert.InRange(weight, 0f, 1f);
            }
            // Some fish of every place can be caught on arrival, so no trip comes back empty-handed by design.
            Assert.Contains(expedition.CatchableFishTable.Keys, f => f.RequiredLevel <= expedition.RequiredLevel && !f.IsBaitRequired && f.Gear.Count == 0);
            foreach (var (reward, chance) in expedition.CatchableItemTable)
            {
                Assert.InRange(chance, 0f, 1f);
                Assert.True(Content.Items.TryGet(reward.Item.Id, out _));
                Assert.True(reward.Quantity >= 1);
            }
            foreach (var (item, quantity) in expedition.RequiredItems)
                Assert.True(Content.Items.TryGet(item.Id, out _) && quantity >= 1);
            // A default fish is optional, but one that is named must be in the table.
            if (expedition.DefaultFish != null)
                Assert.True(Content.Fish.TryGet(expedition.DefaultFish.Id, out _));
        }
        // The check in the other direction: a fish that no expedition lists could never be caught
        // on a trip.
        var everyCatchable = Content.Expeditions.Expeditions.SelectMany(e => e.CatchableFishTable.Keys).ToHashSet();
        Assert.All(Content.Fish.Fishes, f => Assert.Contains(f, everyCatchable));
    }

    [Fact]
    public void Fish_gear_and_bait_are_items_of_the_item_table_and_bait_is_used_up()
    {
        foreach (var fish in Content.Fish.Fishes)
        {
            Assert.NotNull(fish.FishCaughtEvent);
            // The blank icon follows from the normal one: "icons/fish/eel" needs
            // "icons/fish/eel_blank".
            Assert.Equal(fish.Icon + "_blank", fish.BlankIcon);
            // The multiplier is checked for fish without a bait item too, so their Bait must hold
            // a value in range as well.
            Assert.InRange(fish.Bait.CatchRateMultiplier, BaitCatchRate.MinCatchRateMultiplier, BaitCatchRate.MaxCatchRateMultiplier);
            if (fish.Bait.Item is { } bait)
                Assert.True(Content.Items.TryGet(bait.Id, out _) && bait.IsConsumable);
            // Gear is the opposite of bait: it must be in the item table but must not be
            // consumable.
            Assert.All(fish.Gear, g => Assert.True(Content.Items.TryGet(g.Id, out _) && !g.IsConsumable));
        }
        // All fish of the table share one channel, so a single listener hears of any catch.
        Assert.Single(Content.Fish.Fishes.Select(f => f.FishCaughtEvent).Distinct());
    }

    [Fact]
    public void Nothing_offers_a_quest_or_a_boost_as_a_grant()
    {
        // Gathers what quests, letters, offers and dialogues can hand out. A new kind of record
        // that grants something has to be added here to be covered.
        var granted = new List<Grantable?>();
        granted.AddRange(Content.Set.OfKind<Quest>().SelectMany(q => q.Rewards.Keys));
        granted.AddRange(Content.Set.OfKind<Letter>().Select(l => l.ReceivedGrantable));
        granted.AddRange(Content.Set.OfKind<Offer>().Select(o => o.OfferedEntity));
        granted.AddRange(Content.Set.OfKind<DialogueObject>().SelectMany(d => d.Segments).Select(s => s.Grantable));

        // Granting a quest or boost is not implemented: it throws when faults stop the game and
        // has no effect otherwise. Null entries, where nothing is granted, match neither type and
        // pass.
        Assert.DoesNotContain(granted, g => g is Quest or Boost);
    }

    [Fact]
    public void References_between_records_agree()
    {
        // The link must hold both ways: the plant a seedling grows into has to name that same
        // seedling, not another one.
        foreach (var seedling in Content.Set.OfKind<GardenPlantSeedling>())
            Assert.Same(seedling, seedling.GardenPlant.SeedlingItem);
        // One price is needed for each slot, so a plant type with a maximum of 3 must list three
        // prices.
        foreach (var plant in Content.Set.OfKind<GardenPlant>())
            Assert.Equal(plant.Type.MaxAmount, plant.Type.SlotPrices.Count);
        foreach (var questItem in Content.Set.OfKind<QuestItem>())
            Assert.True(Content.StoryQuests.TryGet(questItem.Quest.Id, out _), $"{questItem.Key} belongs to a quest that is not a story quest");
        foreach (var quest in Content.Set.OfKind<Quest>())
            Assert.All(quest.QuestCriteria.Keys, c => Assert.True(Content.QuestCriteria.TryGet(c.Id, out _)));
        foreach (var request in Content.Set.OfKind<FishCrateRequest>())
        {
            // The letters and the item are looked up by id, so being referenced by the request is
            // not enough; the tables must hold them too.
            Assert.True(Content.Letters.TryGet(request.RequestLetter.Id, out _));
            Assert.True(Content.Letters.TryGet(request.RewardLetter.Id, out _));
            Assert.True(Content.Items.TryGet(request.RequestItem.Id, out _));
        }
        foreach (var currencyItem in Content.Set.OfKind<CurrencyItem>())
            Assert.Contains(currencyItem.Currency, Content.Set.OfKind<Currency>());
    }

    [Fact]
    public void Every_icon_follows_the_atlas_naming_and_every_sound_names_a_shipped_clip()
    {
        // The empty fish and the empty expedition are left out, as are quests, whose icons follow
        // no folder rule here.
        foreach (var record in Records.OfType<Grantable>().Where(g => g.Key is not (GameContent.EmptyFishKey or GameContent.EmptyExpeditionKey) && g is not Quest))
        {
            // Derived items fall under the Item arm. Experience gives a whole path because no key
            // is added to it, while an item "cowrie" must have "icons/items/cowrie". A kind of
            // grantable without an arm throws, so adding one means choosing its folder here.
            var folder = record switch
            {
                Item => "icons/items/",
                Fish => "icons/fish/",
                Expedition => "icons/expeditions/",
                Currency => "icons/currencies/",
                Boost => "icons/boosts/",
                Experience => "icons/xp",
                _ => throw new Xunit.Sdk.XunitException($"unexpected grantable {record.Key}"),
            };
            Assert.Equal(record is Experience ? folder : folder + record.Key, record.Icon);
        }
        var clips = new[] { "button_click", "hold_button_press", "item_received", "bought", "sold", "discarded", "moved", "fish_caught", "level_up", "xp_gain_loop", "dialogue_typing", "shovel", "purchase", "offer_received", "splash",
            "music_coast_loop", "music_night_loop", "music_voyage_loop", "ambient_waves", "ambient_birds", "ambient_crickets" };
        // Both lists are sorted and compared in full, so a missing clip, an unlisted clip and a
        // clip used by two sounds all fail. A new sound needs its clip added to the list above.
        Assert.Equal(clips.Order(), Content.Set.OfKind<Tamsel.Content.Audio.Sound>().Select(s => s.AudioClip).Order());
    }

    [Fact]
    public void Channels_named_in_content_are_shared_and_upgrades_and_experience_get_the_wired_states()
    {
        // A separate registry and load, because Wire below changes the records and the shared set
        // must stay as it was loaded.
        var registry = new AssetRegistry();
        var set = ContentLoader.LoadDirectory(AssetPaths.Resolve("content"), registry, stopOnFaults: true);
        var caught = set.Channel<FishEvent>("FishCaught");

        Assert.NotNull(caught);
        // Fish without a channel are skipped; the others must hold the very object that the set
        // returns by name.
        Assert.All(set.OfKind<Fish>().Where(f => f.FishCaughtEvent != null), f => Assert.Same(caught, f.FishCaughtEvent));
        Assert.Same(set.Channel<CurrencyEvent>("ShellsReceived"), set.Get<Currency>("shells").CurrencyReceivedEvent);

        using var scope = new TestScope();
        var state = new GameState(scope.CreatePlatform());
        Assert.Equal(3, set.Wire(state));
        // Reads State by reflection on the runtime type of each upgrade, so an upgrade class
        // without a public property of that name fails here.
        Assert.All(set.OfKind<UpgradeType>(), u => Assert.Same(state, u.GetType().GetProperty("State")!.GetValue(u)));
        // A channel is not a state that any record takes, so Wire must refuse it instead of
        // ignoring it.
        Assert.Throws<ArgumentException>(() => set.Wire(caught!));
    }
}

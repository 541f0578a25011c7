/*
 * Tests the lookup tables built over content entries: how the keyed tables treat duplicate and
 * absent ids, and what some of them add, such as fish positions, a placeholder expedition or a
 * random crate request. The two theories run once for each Case in Tables; a Case hides a table's
 * concrete types behind delegates, and its Name picks the expected outcome from duplicateLines or
 * missingBehaviour. The facts build their tables directly from small lists. Nearly all follow the
 * order build, Load, look up, and the log capture opens just before the steps whose lines are
 * checked.
 */
using Tamsel.Content;
using Tamsel.Content.Economy;
using Tamsel.Content.Fishing;
using Tamsel.Content.Garden;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Engine.Platform;
using Tamsel.Engine.Graphics;
using Microsoft.Xna.Framework;

namespace Tamsel.Game.Tests.Content;

public class TableTests
{
    /// <summary>One keyed table under test: how to build it over a list, and how its lookups look from outside.</summary>
    public sealed record Case(
        string Name,
        Func<HasGuid> NewEntry,
        Func<List<HasGuid>, Table> Build,
        Func<Table, string, bool> TryGet,
        Func<Table, string, object?> Get)
    {
        /// <summary>
        /// A record's generated ToString would print the delegates too; the bare name keeps the
        /// test case readable in the runner.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Wraps typed delegates in ones over HasGuid and Table, so tables of different entry types fit
    /// in one list. Cast and ToList make a new list but keep the same entry objects, which the
    /// reference checks in the tests rely on. The case name is the table's class name, and the
    /// expectation dictionaries are keyed by it, so renaming a table class means changing its keys
    /// there.
    /// </summary>
    private static Case Make<TEntry, TTable>(Func<TEntry> newEntry, Func<List<TEntry>, TTable> build, Func<TTable, string, TEntry?> get)
        where TEntry : HasGuid
        where TTable : KeyedTable<TEntry> =>
        new(typeof(TTable).Name,
            () => newEntry(),
            list => build(list.Cast<TEntry>().ToList()),
            (table, id) => ((TTable)table).TryGet(id, out _),
            (table, id) => get((TTable)table, id));

    private static string Id() => Fixtures.NewId();

    /// <summary>
    /// A table added here also needs a row in missingBehaviour, which is indexed without a check.
    /// Leaving it out of duplicateLines is itself an expectation: its Load must then throw on a
    /// duplicate. The criterion case names its type arguments because its factory returns a
    /// subclass of the table's entry type.
    /// </summary>
    public static TheoryData<Case> Tables => new()
    {
        Make(() => Fixtures.Item(), l => new ItemTable { Items = l }, (t, id) => t.Get(id)),
        Make(() => Fixtures.Fish(), l => new FishTable { Fishes = l }, (t, id) => t.Get(id)),
        Make(() => Fixtures.Expedition(), l => new ExpeditionsTable { Expeditions = l }, (t, id) => t.Get(id)),
        Make(() => Fixtures.Quest(), l => new QuestsTable { Quests = l }, (t, id) => t.Get(id)),
        Make<QuestCriterion, QuestsCriteriaTable>(() => new CatchFishCriterion { Id = Id() }, l => new QuestsCriteriaTable { Criteria = l }, (t, id) => t.Get(id)),
        Make(() => new Shop { Id = Id() }, l => new ShopsTable { Shops = l }, (t, id) => t.Get(id)),
        Make(() => new ShopItem { Id = Id() }, l => new ShopItemTable { Items = l }, (t, id) => t.Get(id)),
        Make(() => new Offer { Id = Id() }, l => new OffersTable { Offers = l }, (t, id) => t.Get(id)),
        Make(() => new Letter { Id = Id() }, l => new LettersTable { Letters = l }, (t, id) => t.Get(id)),
        Make(() => new GardenPlant { Id = Id() }, l => new GardenPlantsTable { GardenPlants = l }, (t, id) => t.Get(id)),
        Make(() => new GardenPlantType { Id = Id() }, l => new GardenPlantTypesTable { GardenPlantTypes = l }, (t, id) => t.Get(id)),
        Make(() => new FishCrateRequest { Id = Id() }, l => new FishCrateRequestTable { Requests = l }, (t, id) => t.Get(id)),
        Make(() => new WearableType { Id = Id() }, l => new WearableTypesTable { WearableTypes = l }, (t, id) => t.Get(id)),
    };

    /// <summary>What each table does with a duplicate id: log (and which line) and continue, or fail the load.</summary>
    private static readonly Dictionary<string, string?> duplicateLines = new()
    {
        ["ItemTable"] = "Error loading item: Worm: An item with the same key has already been added. Key: ",
        ["FishTable"] = "[FishTable] Duplicate fish id ",
        ["ExpeditionsTable"] = "[ExpeditionsTable] Duplicate expedition id ",
    };

    /// <summary>What each table does on Get of an absent id: log this error and answer null, or throw an argument error with this message.</summary>
    private static readonly Dictionary<string, (bool Logs, string Message)> missingBehaviour = new()
    {
        ["ItemTable"] = (true, "[ItemTable] no such item with id "),
        ["QuestsCriteriaTable"] = (true, "[QuestsCriteriaTable] no such criterion with id "),
        ["FishTable"] = (false, "[FishTable] no such fish with id "),
        ["ExpeditionsTable"] = (false, "[ExpeditionsTable] no such expedition with id "),
        ["QuestsTable"] = (false, "[WeeklyQuestsTable] no such quest with id "),
        ["ShopsTable"] = (false, "[ShopsTable] no such shop with id "),
        ["ShopItemTable"] = (false, "[ShopItemTable] no such item with id "),
        ["OffersTable"] = (false, "[OffersTable] no such offer with id "),
        ["LettersTable"] = (false, "[LettersTable] no such letter with id "),
        ["GardenPlantsTable"] = (false, "[GardenPlantsTable] no such plant with id "),
        ["GardenPlantTypesTable"] = (false, "[GardenPlantTypesTable] no such plant type with id "),
        ["FishCrateRequestTable"] = (false, "[FishCrateRequestTable] no such request with id "),
        ["WearableTypesTable"] = (false, "[WearableTypesTable] no such wearable type with id "),
    };

    /// <summary>
    /// The third entry shows whether loading went past the duplicate: it is found when the table
    /// logs and continues, and missing when Load throws. In both outcomes the first entry must stay
    /// in place.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public void A_duplicate_id_keeps_the_first_entry_and_either_logs_and_goes_on_or_fails_the_load(Case table)
    {
        var first = table.NewEntry();
        var duplicate = table.NewEntry();
        duplicate.Id = first.Id;
        var after = table.NewEntry();
        var built = table.Build(new List<HasGuid> { first, duplicate, after });
        using var log = Log.Capture();

        // No row for this table means the duplicate must fail the load.
        if (duplicateLines.TryGetValue(table.Name, out var line))
        {
            built.Load();
            var logged = Assert.Single(log.Entries);
            Assert.Equal(LogLevel.Error, logged.Level);
            // The expected text stops where the id begins, since ids are new on each run; the id
            // is checked separately.
            Assert.StartsWith(line, logged.Line, StringComparison.Ordinal);
            Assert.Contains(first.Id, logged.Line);
            Assert.True(table.TryGet(built, after.Id));
        }
        else
        {
            // Entries read before the duplicate stay in the table after the throw, so the final
            // lookup holds here too.
            Assert.Throws<ArgumentException>(built.Load);
            Assert.False(table.TryGet(built, after.Id));
        }
        // Both entries carry the same id, so only a reference comparison can tell the first from
        // the duplicate.
        Assert.Same(first, table.Get(built, first.Id));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Absent_ids_are_false_for_try_get_silently_and_get_logs_or_throws_naming_the_id(Case table)
    {
        var entry = table.NewEntry();
        var built = table.Build(new List<HasGuid> { entry });
        built.Load();
        // Loading again must be harmless: in a table that throws on duplicates, ids kept from the
        // first Load would fail here.
        built.Load();
        var absent = Fixtures.NewId();
        var (logs, message) = missingBehaviour[table.Name];
        using var log = Log.Capture();

        Assert.False(table.TryGet(built, ""));
        Assert.False(table.TryGet(built, null!));
        Assert.False(table.TryGet(built, absent));
        // This has to come before the absent Get below, which writes a line in the tables that
        // log.
        Assert.Empty(log.Lines);
        Assert.Same(entry, table.Get(built, entry.Id));

        if (logs)
        {
            Assert.Null(table.Get(built, absent));
            Assert.Equal(message + absent, Assert.Single(log.Lines));
        }
        else
        {
            var thrown = Assert.Throws<ArgumentException>(() => table.Get(built, absent));
            // Whole-message equality also rules out an exception built with a parameter name,
            // because .NET appends that name to Message.
            Assert.Equal(message + absent, thrown.Message);
        }
    }

    /// <summary>
    /// The list b, a, again gives positions 0, 1 and 2, but again shares a's id. Looking up either
    /// object must answer 1, so the position goes by id and not by object, and the later entry does
    /// not overwrite it with 2.
    /// </summary>
    [Fact]
    public void Fish_positions_follow_the_authored_list_and_a_duplicated_id_keeps_its_first_position()
    {
        var a = Fixtures.Fish("A");
        var b = Fixtures.Fish("B");
        var again = Fixtures.Fish("A again");
        again.Id = a.Id;
        var table = new FishTable { Fishes = new() { b, a, again } };
        using var log = Log.Capture();
        table.Load();

        Assert.True(table.TryGetFishIndex(a, out var position));
        Assert.Equal(1, position);
        Assert.True(table.TryGetFishIndex(again, out position));
        Assert.Equal(1, position);
        Assert.Same(a, table.Get(a.Id));
        Assert.Equal($"[FishTable] Duplicate fish id {a.Id} found for fish A again and A", Assert.Single(log.Lines));
    }

    /// <summary>
    /// Fish 0 and 3 sort by their positions; the stray has no position and goes after them, and
    /// null goes after the stray. List.Sort passes null elements to the comparer, so it has to
    /// accept them.
    /// </summary>
    [Fact]
    public void The_journal_order_follows_fish_positions_with_unlisted_fish_and_absent_entries_last()
    {
        var fishes = Enumerable.Range(0, 4).Select(i => Fixtures.Fish($"F{i}")).ToList();
        var table = new FishTable { Fishes = fishes };
        table.Load();
        var unlisted = Fixtures.Fish("Stray");
        var comparer = new FishCollectionComparer(table);

        var sorted = new List<Fish?> { fishes[3], null, unlisted, fishes[0] };
        sorted.Sort(comparer);

        Assert.Equal(new Fish?[] { fishes[0], fishes[3], unlisted, null }, sorted);
        // Two unlisted fish tie, so neither is placed ahead of the other.
        Assert.Equal(0, comparer.Compare(unlisted, Fixtures.Fish("Other stray")));
    }

    [Fact]
    public void Level_table_keeps_the_first_xp_of_a_repeated_level_and_answers_only_listed_levels()
    {
        // Level 2 appears with 100 and then 999; the lookup must give 100, and level 3 after it
        // must still load.
        var table = new LevelXpTable(new[] { new LevelXP(1, 0), new LevelXP(2, 100), new LevelXP(2, 999), new LevelXP(3, 250) });
        using var log = Log.Capture();
        table.Load();

        Assert.True(table.TryGetXp(2, out var xp));
        Assert.Equal(100, xp);
        Assert.Equal("[LevelXpTable] Duplicate level 2", Assert.Single(log.Lines));
        Assert.True(table.ContainsLevel(3));
        // Levels just outside the listed range, 4 above and 0 below, are absent and not clamped to
        // the nearest one.
        Assert.False(table.TryGetXp(4, out _));
        Assert.False(table.ContainsLevel(0));
    }

    [Fact]
    public void Expedition_extras_answer_the_placeholder_the_default_and_the_whole_index_in_order()
    {
        var empty = Fixtures.Expedition("Nowhere");
        var pond = Fixtures.Expedition("Pond");
        var reef = Fixtures.Expedition("Reef");
        // The placeholder is set beside the list and not in it, so the key check at the end also
        // shows that it stays out of the index. Reef comes before Pond, which tells authored order
        // from alphabetical order.
        var table = new ExpeditionsTable { Expeditions = new() { reef, pond }, EmptyExpedition = empty };
        table.Load();

        Assert.True(table.IsEmptyExpedition(empty));
        Assert.True(table.IsEmptyExpedition(empty.Id));
        Assert.False(table.IsEmptyExpedition(pond));
        // An unknown id gives back the very fallback passed in, while a known id ignores it.
        Assert.Same(empty, table.GetOrDefault(Fixtures.NewId(), empty));
        Assert.Same(pond, table.GetOrDefault(pond.Id, empty));
        Assert.Equal(new[] { reef.Id, pond.Id }, table.GetAllExpeditions().Keys);
    }

    [Fact]
    public void A_random_crate_request_is_one_of_the_list_and_an_empty_list_answers_none_with_a_warning()
    {
        var only = new FishCrateRequest { Id = Fixtures.NewId() };
        var single = new FishCrateRequestTable { Requests = new() { only }, Random = new UniformRandom(5) };
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Same(only, single.GetRandomRequest()));

        var three = new FishCrateRequestTable { Requests = Enumerable.Range(0, 3).Select(_ => new FishCrateRequest { Id = Fixtures.NewId() }).ToList(), Random = new UniformRandom(5) };
        // With even draws, the chance that one of three requests never turns up in 200 is about 3
        // × (2/3)^200, practically nil. A count of 3 also rules out a null among the answers.
        Assert.Equal(3, Enumerable.Range(0, 200).Select(_ => three.GetRandomRequest()).Distinct().Count());

        using var log = Log.Capture();
        // Neither Requests nor Random is set and Load is not called, so the default table must
        // cope with having nothing to draw from.
        Assert.Null(new FishCrateRequestTable().GetRandomRequest());
        Assert.Equal((LogLevel.Warning, "[FishCrateRequestTable] No requests in the FishCrateRequestTable."), Assert.Single(log.Entries));
    }

    [Fact]
    public void Sprites_are_found_by_name_and_a_repeated_name_keeps_the_first_with_an_error_line()
    {
        var texture = new SpriteTexture("icons", 256, 256);
        // Sprites from this helper differ only in name and left edge; the two worms sit at 0 and
        // 16.
        Sprite Make(string name, int x) => new(name, texture, new Rectangle(x, 0, 16, 16), new Vector2(0.5f, 0.5f));
        var first = Make("icons/items/worm", 0);
        var table = new SpriteTable(new[] { first, Make("icons/items/worm", 16), Make("icons/fish/sand_eel", 32) });
        using var log = Log.Capture();
        table.Load();

        Assert.True(table.TryGetSprite("icons/items/worm", out var found));
        // The second worm has the same name, so the reference shows which one was kept.
        Assert.Same(first, found);
        Assert.True(table.ContainsSprite("icons/fish/sand_eel"));
        Assert.False(table.TryGetSprite("icons/items/missing", out _));
        Assert.Equal("[SpriteTable] Duplicate sprite icons/items/worm", Assert.Single(log.Lines));
    }
}

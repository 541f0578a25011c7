/*
 * Feeds hand-written JSON to ContentLoader.Load and checks which faults it reports and what
 * content survives them. Files wraps a valid worm and the given fish records into two files, and
 * the tests spoil chosen parts of that input. With stopOnFaults true the load throws a
 * ContentLoadException that carries the faults; with false it logs them and returns a set holding
 * both the faults and what could be loaded. Many tests expect a single fault, so the rest of their
 * input has to stay valid.
 */
using Tamsel.Content.Expeditions;
using Tamsel.Content.Fishing;
using Tamsel.Content.Items;
using Tamsel.Content.Loading;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Content;

public class BrokenContentTests
{
    /// <summary>
    /// A valid item that bait, required items and catch tables can refer to by the key worm.
    /// </summary>
    private const string Worm = """{ "Kind": "Item", "Key": "worm", "Id": "0b8f3c9e-4a57-4d7c-9e1f-2c4b6a8d0e12", "Name": "Worm", "NamePlural": "Worms", "Icon": "icons/items/worm", "IsConsumable": true }""";

    /// <summary>
    /// The text in fields is placed straight after the last value, so it must be empty or begin
    /// with a comma. The doubled dollar sign lets single braces stand for themselves in the JSON.
    /// </summary>
    private static string Fish(string fields) =>
        $$"""{ "Kind": "Fish", "Key": "sand_eel", "Id": "5d2e7f10-9c3b-4e8a-b6d4-1f0a2c3e4b5d", "Name": "Sand Eel", "Icon": "icons/fish/sand_eel", "BlankIcon": "icons/fish/sand_eel_blank", "FishCaughtEvent": "FishCaught"{{fields}} }""";

    /// <summary>
    /// The worm is in every set built here, so a reference to it from fish.json also crosses from
    /// one file to another. The names given here are the ones the tests expect to find in the
    /// faults.
    /// </summary>
    private static (string File, string Text)[] Files(params string[] records) =>
        [("items.json", "{ \"Records\": [" + Worm + "] }"), ("fish.json", "{ \"Records\": [" + string.Join(",", records) + "] }")];

    /// <summary>
    /// Each row adds fields to sand_eel that break one rule. The expected field is a path from the
    /// record: nested names are joined by dots and list entries carry their index, so a wrong entry
    /// in Gear is reported as Gear[0].
    /// </summary>
    public static TheoryData<string, string, string, string, string> Faults => new()
    {
        // description, fish record fields, record, field, message fragment
        { "wrong reference", """, "Bait": { "Item": "wrom" }""", "sand_eel", "Bait.Item", "no record has the key \"wrom\"" },
        { "bad enum", """, "TimeOfDay": "Nite" """, "sand_eel", "TimeOfDay", "\"Nite\" is not a TimeOfDay; expected one of All, Day, Night" },
        { "unknown field", """, "Xpp": 5""", "sand_eel", "Xpp", "a Fish has no field \"Xpp\"" },
        { "reference of the wrong kind", """, "Gear": ["sand_eel"]""", "sand_eel", "Gear[0]", "\"sand_eel\" is a Fish, but a Item is expected here" },
        { "text where a number belongs", """, "RequiredLevel": "three" """, "sand_eel", "RequiredLevel", "expects a whole number" },
        { "multiplier out of range", """, "Bait": { "Item": "worm", "CatchRateMultiplier": 9 }""", "sand_eel", "Bait.CatchRateMultiplier", "9 is outside 1 to 5" },
        { "bait that is not used up", """, "Bait": { "Item": "sand_eel" }""", "sand_eel", "Bait.Item", "is a Fish" },
        { "field given twice", """, "Xp": 5, "Xp": 6""", "sand_eel", "Xp", "the field is given twice" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_in_a_record_gives_one_message_naming_the_file_the_record_and_the_field(string description, string fields, string record, string field, string message)
    {
        var thrown = Assert.Throws<ContentLoadException>(() => ContentLoader.Load(Files(Fish(fields)), stopOnFaults: true));

        // One mistake must give one fault, with no further faults following from it.
        var fault = Assert.Single(thrown.Faults);
        Assert.Equal(("fish.json", record, field), (fault.File, fault.Record, fault.Field));
        Assert.Contains(message, fault.Message);
        // For a single fault the exception's message is one line made of the file, record, field
        // and fault text; several faults get a heading with their count.
        Assert.Equal($"[ContentLoader] Content fault: fish.json, record \"{record}\", field \"{field}\": {fault.Message}", thrown.Message);
        // The description only labels the row in the test results; the loader never sees it.
        Assert.False(string.IsNullOrEmpty(description));
    }

    /// <summary>
    /// Each row turns the valid fish into a second record by replacing text. Changing only the Id
    /// leaves the key clashing, and changing only the key leaves the Id clashing. The rows for a
    /// malformed Id and a malformed key change both, so that no clash adds a second fault. The
    /// Fishy row keeps the first record's Id and still expects one fault, on Kind alone.
    /// </summary>
    public static TheoryData<string, string, string, string> RecordFaults => new()
    {
        // second record, record, field, message fragment
        { Fish("").Replace("5d2e7f10-9c3b-4e8a-b6d4-1f0a2c3e4b5d", "7a6b5c4d-3e2f-4a1b-8c9d-0e1f2a3b4c5d"), "sand_eel", "Key", "the key \"sand_eel\" is used already by a record in fish.json" },
        { Fish("").Replace("sand_eel", "sand_eel_two"), "sand_eel_two", "Id", "the Id 5d2e7f10-9c3b-4e8a-b6d4-1f0a2c3e4b5d is used already by \"sand_eel\"" },
        { Fish("").Replace("sand_eel", "other").Replace("5d2e7f10-9c3b-4e8a-b6d4-1f0a2c3e4b5d", "not-a-uuid"), "other", "Id", "version-4 UUID" },
        { Fish("").Replace("\"Key\": \"sand_eel\"", "\"Key\": \"Sand Eel 2\"").Replace("5d2e7f10-9c3b-4e8a-b6d4-1f0a2c3e4b5d", "6e5d4c3b-2a19-4f08-a7b6-c5d4e3f2a1b0"), "Sand Eel 2", "Key", "snake_case" },
        { Fish("").Replace("\"Kind\": \"Fish\", \"Key\": \"sand_eel\"", "\"Kind\": \"Fishy\", \"Key\": \"fishy\""), "fishy", "Kind", "\"Fishy\" is not a kind of content" },
    };

    [Theory]
    [MemberData(nameof(RecordFaults))]
    public void Record_identity_faults_name_the_record_and_its_key_kind_or_id(string second, string record, string field, string message)
    {
        // The unchanged fish goes first, so a clash is reported against the second record.
        var thrown = Assert.Throws<ContentLoadException>(() => ContentLoader.Load(Files(Fish(""), second), stopOnFaults: true));

        var fault = Assert.Single(thrown.Faults);
        Assert.Equal(("fish.json", record, field), (fault.File, fault.Record, fault.Field));
        Assert.Contains(message, fault.Message);
    }

    [Fact]
    public void The_shipped_game_logs_each_fault_and_keeps_what_loaded()
    {
        // The capture has to be open before the load, because the faults are logged while loading.
        using var log = Log.Capture();

        // Two bad fields and a good one in the same record show that a fault costs only its own
        // field.
        var set = ContentLoader.Load(Files(Fish(""", "Bait": { "Item": "wrom" }, "TimeOfDay": "Nite", "Xp": 12""")), stopOnFaults: false);

        Assert.Equal(2, set.Faults.Count);
        // Each fault gets its own error line, which starts with the file and the record.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error && e.Line.StartsWith("[ContentLoader] fish.json, record \"sand_eel\"", StringComparison.Ordinal)));
        var fish = set.Get<Fish>("sand_eel");
        // The unresolved reference stays null inside a Bait that still exists, the unreadable enum
        // reads as All, and Xp keeps its written value.
        Assert.Null(fish.Bait.Item);
        Assert.Equal(Tamsel.Time.TimeOfDayConfig.TimeOfDay.All, fish.TimeOfDay);
        Assert.Equal(12, fish.Xp);
    }

    [Fact]
    public void Several_faults_are_all_listed_in_one_exception()
    {
        var thrown = Assert.Throws<ContentLoadException>(() => ContentLoader.Load(Files(Fish(""", "Bait": { "Item": "wrom" }, "Xpp": 1""")), stopOnFaults: true));

        Assert.Equal(2, thrown.Faults.Count);
        // With more than one fault the message opens with the count, and both fields are named in
        // the text after it.
        Assert.StartsWith("[ContentLoader] 2 content faults:", thrown.Message);
        Assert.Contains("field \"Bait.Item\"", thrown.Message);
        Assert.Contains("field \"Xpp\"", thrown.Message);
    }

    [Fact]
    public void Authored_maps_load_in_written_order_with_references_resolved_and_a_repeated_entry_reported()
    {
        // Holds sand_eel twice in one table, with 0.25 and then 0.75. CatchableItemTable is a list
        // of Key and Value pairs because its key is an object, which a JSON property name cannot
        // be.
        const string pond = """
            { "Kind": "Expedition", "Key": "pond", "Id": "3c2b1a09-8f7e-4d6c-9b5a-4a3b2c1d0e9f", "Name": "Pond", "Icon": "icons/expeditions/pond",
              "Duration": 600, "CatchInterval": 60, "CatchRate": 0.5, "Scene": "Scenes/Pond",
              "RequiredItems": { "worm": 2 },
              "CatchableFishTable": { "sand_eel": 0.25, "sand_eel": 0.75 },
              "CatchableItemTable": [ { "Key": { "Item": "worm", "Quantity": 3 }, "Value": 0.4 } ] }
            """;
        // The pond goes into a third file, so its references to worm and sand_eel must be resolved
        // across files.
        var files = Files(Fish("")).Append(("expeditions.json", "{ \"Records\": [" + pond + "] }")).ToArray();

        var thrown = Assert.Throws<ContentLoadException>(() => ContentLoader.Load(files, stopOnFaults: true));
        var fault = Assert.Single(thrown.Faults);
        // A map entry is named by its key in brackets, where a list entry would have its index.
        Assert.Equal(("pond", "CatchableFishTable[\"sand_eel\"]"), (fault.Record, fault.Field));

        // Loads the same files again without stopping, to see what is kept: the repeated entry
        // ends with the later value, 0.75.
        var set = ContentLoader.Load(files, stopOnFaults: false);
        var expedition = set.Get<Expedition>("pond");
        var worm = set.Get<Item>("worm");
        Assert.Equal(0.75f, Assert.Single(expedition.CatchableFishTable).Value);
        // The map is keyed by the Item object, so this lookup works only if the text worm was
        // resolved to that record.
        Assert.Equal(2, expedition.RequiredItems[worm]);
        var (reward, chance) = Assert.Single(expedition.CatchableItemTable);
        Assert.Equal((worm, 3, 0.4f), (reward.Item, reward.Quantity, chance));
    }

    [Fact]
    public void An_authored_map_entry_without_a_key_is_a_fault_of_that_entry_not_dropped_unseen()
    {
        // Entry 0 has a null key and entry 1 is complete, so the test can tell a dropped entry
        // from a dropped table.
        const string pond = """
            { "Kind": "Expedition", "Key": "pond", "Id": "3c2b1a09-8f7e-4d6c-9b5a-4a3b2c1d0e9f", "Name": "Pond", "Icon": "icons/expeditions/pond",
              "Duration": 600, "CatchInterval": 60, "CatchRate": 0.5, "Scene": "Scenes/Pond",
              "CatchableItemTable": [ { "Key": null, "Value": 0.4 }, { "Key": { "Item": "worm", "Quantity": 1 }, "Value": 0.2 } ] }
            """;
        var files = Files(Fish("")).Append(("expeditions.json", "{ \"Records\": [" + pond + "] }")).ToArray();

        var thrown = Assert.Throws<ContentLoadException>(() => ContentLoader.Load(files, stopOnFaults: true));

        var fault = Assert.Single(thrown.Faults);
        Assert.Equal(("pond", "CatchableItemTable[0].Key", "an entry needs a key"), (fault.Record, fault.Field, fault.Message));
        // Without stopping, only the entry that lacks a key is left out and the 0.2 entry remains.
        var kept = ContentLoader.Load(files, stopOnFaults: false).Get<Expedition>("pond").CatchableItemTable;
        Assert.Equal(0.2f, Assert.Single(kept).Value);
    }

    [Fact]
    public void A_file_that_is_not_json_is_a_fault_of_that_file()
    {
        var thrown = Assert.Throws<ContentLoadException>(() => ContentLoader.Load([("broken.json", "{ \"Records\": [ { ")], stopOnFaults: true));

        var fault = Assert.Single(thrown.Faults);
        // The text breaks off inside the first record, so no record can be named: the fault has
        // the file and an empty record.
        Assert.Equal(("broken.json", ""), (fault.File, fault.Record));
        Assert.StartsWith("not valid JSON", fault.Message);
    }
}

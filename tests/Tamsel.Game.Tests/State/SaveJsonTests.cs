/*
 * Pins down the JSON form of the save tree: exact text of a fresh tree, matching rules on reading,
 * string escaping, and refusal of text that is no tree. Tests go through SaveJson in both
 * directions, either comparing written text with a literal or reading text and probing the
 * resulting GameStateDto. Because names, order and defaults are compared as text, changing a
 * record's members also means changing the literals here.
 */
using System.Text;
using System.Text.Json;
using Tamsel.State.Diagnostics;
using Tamsel.State.Persistence;
using Tamsel.State.Records;

namespace Tamsel.Game.Tests.State;

public class SaveJsonTests
{
    /// <summary>
    /// Spliced into the tree below for all five containers, so a change to the inventory record is
    /// made here once.
    /// </summary>
    private const string FreshInventory =
        "{\"HasNewItems\":false,\"HasSeenInventoryLocation\":false,\"TotalLoad\":0,\"TotalSlots\":0,\"MaxSlots\":0,\"Items\":[]}";

    // Written out by hand from the save format's tables: member names, order and defaults.
    private const string FreshTreeJson =
        "{\"CurrenciesState\":{\"Currencies\":{}}," +
        "\"AccountFlags\":{\"HasSeenIntroComic\":false,\"HasFinishedOnboarding\":false,\"GameStartTimestampUnixSeconds\":0}," +
        "\"Scene\":{\"NonExpeditionSceneGuid\":null}," +
        "\"Inventory\":{\"StorageBox\":" + FreshInventory + ",\"PostStorageBox\":" + FreshInventory +
        ",\"ExpeditionStorageBox\":" + FreshInventory + ",\"GardenStorageBox\":" + FreshInventory + ",\"Backpack\":" + FreshInventory + "}," +
        "\"FishCollectionState\":{\"FishCollection\":[],\"MostRecentlySeenFishId\":null,\"NewFishCount\":0}," +
        "\"Expeditions\":{\"UnlockedExpeditions\":{},\"ExpeditionNeedsCompletion\":false}," +
        "\"SpawnedItems\":{\"Items\":[],\"LastSpawnTime\":{}}," +
        "\"GardenState\":{\"PlantTypes\":[],\"HasSeenGarden\":false}," +
        "\"DialoguesState\":{\"NpcDialogueStates\":{}}," +
        "\"PlayerState\":{\"Level\":1,\"Xp\":0}," +
        "\"House\":{\"HasTable\":false,\"HasDrawings\":false,\"HasPictureFrame\":false}," +
        "\"DailyRewardsState\":{\"LastClaimedTimestampUnixSeconds\":0,\"LastDayClaimed\":0}," +
        "\"ShopsState\":{\"Shops\":[]}," +
        "\"Session\":{\"SessionId\":null}," +
        "\"Quests\":{\"NonReoccurringCompletedQuests\":[],\"PreviousWeeklyQuests\":[],\"ActiveWeeklyQuests\":{},\"ActiveStoryQuests\":{},\"WeeklyQuestsNextRefreshTimestampUnixSeconds\":0}," +
        "\"MailState\":{\"UnreadLettersIds\":[]}," +
        "\"BoostsState\":{\"BoughtBoosts\":[]}," +
        "\"EndlessOffersState\":{\"CurrentOffers\":[],\"NextResetTimestampUnixSeconds\":0,\"LastOfferNumber\":0,\"LastPaidOfferNumber\":0}," +
        "\"WearablesState\":{\"EquipedWearables\":{},\"WearableCollectionsInWardrobe\":{},\"HasSeenWardrobe\":false}," +
        "\"FishCrateState\":{\"CrateLocationSceneName\":null,\"FishCrateRequestId\":null,\"NextCrateResetTimestampUnixSeconds\":0,\"IsFishCrateDailyRequestFulfilled\":false,\"IsFishCrateAvailable\":false}}";

    /// <summary>
    /// Comparing the whole text means that a renamed, reordered or added member fails, as does a
    /// changed default.
    /// </summary>
    [Fact]
    public void Fresh_tree_is_written_as_one_line_of_utf8_without_bom_exactly_as_the_tables_give()
    {
        var bytes = SaveJson.Serialize(new GameStateDto());

        Assert.Equal(FreshTreeJson, Encoding.UTF8.GetString(bytes));
        // A UTF-8 byte order mark starts with 0xEF, while a tree starts with an opening brace.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.DoesNotContain((byte)'\n', bytes);
    }

    /// <summary>
    /// Each row holds the reason, the JSON, a probe that picks values out of the tree, and the
    /// expected value. A probe returning a tuple checks several members at once, for instance that
    /// Level was read while an absent branch kept its defaults. Absent and null differ: an absent
    /// member keeps its default, an explicit null replaces it.
    /// </summary>
    public static TheoryData<string, string, Func<GameStateDto, object?>, object?> ReadCases => new()
    {
        { "only the player branch", "{\"PlayerState\":{\"Level\":3,\"Xp\":10}}", d => (d.PlayerState.Level, d.PlayerState.Xp, d.Inventory.Backpack.Items.Count, d.FishCrateState.IsFishCrateAvailable), (3, 10, 0, false) },
        { "player branch without Level keeps level 1", "{\"PlayerState\":{\"Xp\":40}}", d => (d.PlayerState.Level, d.PlayerState.Xp), (1, 40) },
        { "names differing in case still match", "{\"playerstate\":{\"LEVEL\":4},\"session\":{\"sessionid\":\"abc\"}}", d => (d.PlayerState.Level, d.Session.SessionId), (4, "abc") },
        { "wardrobe read under one p", "{\"WearablesState\":{\"EquipedWearables\":{\"onesie\":\"frog\"}}}", d => d.WearablesState.EquipedWearables["onesie"], "frog" },
        { "wardrobe under two p is not matched", "{\"WearablesState\":{\"EquippedWearables\":{\"onesie\":\"frog\"}}}", d => d.WearablesState.EquipedWearables.Count, 0 },
        { "partial nested record keeps the other defaults", "{\"Inventory\":{\"Backpack\":{\"TotalSlots\":8}}}", d => (d.Inventory.Backpack.TotalSlots, d.Inventory.Backpack.Items.Count, d.Inventory.StorageBox.MaxSlots), (8, 0, 0) },
        { "null sets a record to none", "{\"FishCrateState\":null}", d => d.FishCrateState is null, true },
        { "null sets a collection to none", "{\"MailState\":{\"UnreadLettersIds\":null}}", d => d.MailState.UnreadLettersIds is null, true },
        { "floats with or without a fraction", "{\"SpawnedItems\":{\"Items\":[{\"Position\":[2,2.0,-1.5],\"Euler\":[0,90,359.5]}]}}", d => string.Join(",", d.SpawnedItems.Items[0].Position!), "2,2,-1.5" },
        { "a record whose constructor sets nothing leaves its list unset", "{\"Quests\":{\"ActiveStoryQuests\":{\"q1\":{\"Id\":\"q1\"}}}}", d => d.Quests.ActiveStoryQuests["q1"].Criteria is null, true },
        { "a set keeps each element once whatever the order", "{\"Quests\":{\"PreviousWeeklyQuests\":[\"b\",\"a\",\"b\"]}}", d => string.Join(",", d.Quests.PreviousWeeklyQuests.Order()), "a,b" },
    };

    [Theory]
    [MemberData(nameof(ReadCases))]
    public void Reading_follows_the_matching_rules(string because, string json, Func<GameStateDto, object?> probe, object? expected)
    {
        var data = SaveJson.Deserialize(json);

        // Equals on boxed values compares type as well as number, so an expected int will not
        // match a long. Assert.True is used so that the row's reason appears in the failure
        // message.
        Assert.True(Equals(expected, probe(data)), $"{because}: expected {expected}, got {probe(data)}");
    }

    /// <summary>
    /// Unknown members do not stop the read, but the tree has nowhere to hold them, so writing it
    /// again loses them, both at the top level and inside a branch. Xp, absent from the input, is
    /// written with its default 0.
    /// </summary>
    [Fact]
    public void Members_no_record_declares_are_dropped_at_the_next_save()
    {
        var data = SaveJson.Deserialize("{\"Version\":7,\"PlayerState\":{\"Level\":2,\"Mood\":\"sunny\"},\"Extra\":{\"A\":[1,2]}}");

        var written = SaveJson.SerializeToString(data);

        Assert.DoesNotContain("Version", written);
        Assert.DoesNotContain("Mood", written);
        Assert.DoesNotContain("Extra", written);
        Assert.Contains("\"PlayerState\":{\"Level\":2,\"Xp\":0}", written);
    }

    [Fact]
    public void A_filled_tree_survives_a_round_trip_unchanged()
    {
        var data = SaveTreeFactory.LateGame(fish: 20, items: 15, quests: 6, spawned: 10, plantSlots: 8);

        // Comparing two written texts covers the whole tree without needing equality on the
        // records: whatever the read loses or alters makes the second text differ.
        var first = SaveJson.SerializeToString(data);
        var second = SaveJson.SerializeToString(SaveJson.Deserialize(first));

        Assert.Equal(first, second);
        Assert.Contains("\"EquipedWearables\":{", first);
    }

    /// <summary>
    /// The second argument is the text between the quotes in the file, so it carries one more level
    /// of C# escaping. A stored U+0001 is one character but takes six in the file. A stored
    /// backslash followed by u00E9 gets its backslash doubled, so that reading returns those six
    /// characters and not an accented letter.
    /// </summary>
    [Theory]
    // stored text -> how it stands in the file, between the quotes
    [InlineData("Mörwe \"Gull\" <&> \\ \u0001", "Mörwe \\\"Gull\\\" <&> \\\\ \\u0001")]
    [InlineData("tab\t line\n cr\r \u001F", "tab\\t line\\n cr\\r \\u001F")]
    [InlineData("\U0001F41F fish \U0001F980", "\U0001F41F fish \U0001F980")]
    [InlineData("nbsp\u00A0 del\u007F c1\u0085 ls\u2028 ps\u2029 \uE000 \uFEFF \uFFFD", "nbsp\u00A0 del\u007F c1\u0085 ls\u2028 ps\u2029 \uE000 \uFEFF \uFFFD")]
    [InlineData("text \\u00E9 is not an escape", "text \\\\u00E9 is not an escape")]
    [InlineData("\\\u00E9\\", "\\\\\u00E9\\\\")]
    public void Strings_escape_only_the_quote_the_backslash_and_control_characters(string stored, string written)
    {
        var data = new GameStateDto();
        data.Session.SessionId = stored;
        // The same text also serves as a dictionary key, since property names must be escaped by
        // the same rules as values.
        data.CurrenciesState.Currencies[stored] = 3;

        var bytes = SaveJson.Serialize(data);
        var text = Encoding.UTF8.GetString(bytes);

        // The closing brace is matched too, which proves that nothing follows the string's end
        // quote; SessionId is the only member of its branch.
        Assert.Contains("\"SessionId\":\"" + written + "\"}", text);
        Assert.Contains("{\"" + written + "\":3}", text);
        // The byte and string forms of the writer must agree character for character.
        Assert.Equal(text, SaveJson.SerializeToString(data));
        var back = SaveJson.Deserialize(bytes);
        Assert.Equal(stored, back.Session.SessionId);
        Assert.Equal(3, back.CurrenciesState.Currencies[stored]);
    }

    [Fact]
    public void A_lone_surrogate_that_has_no_utf8_form_does_not_stop_the_save()
    {
        var data = new GameStateDto();
        data.Session.SessionId = "cut\uD83D";

        var text = SaveJson.SerializeToString(data);

        Assert.Contains("\"SessionId\":\"cut\uFFFD\"", text);
        Assert.Equal("cut\uFFFD", SaveJson.Deserialize(text).Session.SessionId);
    }

    /// <summary>
    /// The rows cover no JSON at all, valid JSON that holds no tree, an array in place of an
    /// object, text where a number belongs, a number too large for Level, and input cut short.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"PlayerState\":{\"Level\":\"three\"}}")]
    [InlineData("{\"PlayerState\":{\"Level\":1e99}}")]
    [InlineData("{\"PlayerState\":")]
    public void Text_that_is_not_a_save_tree_is_refused(string json)
    {
        // A refusal has three parts: a false result, null data and a non-empty error text.
        Assert.False(SaveJson.TryDeserialize(Encoding.UTF8.GetBytes(json), out var data, out var error));
        Assert.Null(data);
        Assert.False(string.IsNullOrEmpty(error));
        // Assert.Throws accepts exactly this type, so an exception derived from JsonException
        // would fail the test.
        Assert.Throws<JsonException>(() => SaveJson.Deserialize(json));
    }

    /// <summary>
    /// JSON has no number form for NaN or infinity. Such elements become 0 in their own slots while
    /// the finite ones beside them keep their values: NaN, infinity, 1.5 comes back as 0, 0, 1.5.
    /// </summary>
    [Fact]
    public void A_position_that_is_not_a_number_is_saved_as_zero_instead_of_stopping_every_save()
    {
        var data = new GameStateDto();
        data.SpawnedItems.Items.Add(new SpawnedItemDto { Uuid = "a", Position = new[] { float.NaN, float.PositiveInfinity, 1.5f }, Euler = new[] { 0f, 0f, 90f } });

        var back = SaveJson.Deserialize(SaveJson.Serialize(data));

        Assert.Equal(new[] { 0f, 0f, 1.5f }, back.SpawnedItems.Items[0].Position);
        Assert.Equal(new[] { 0f, 0f, 90f }, back.SpawnedItems.Items[0].Euler);
    }
}

/*
 * Loads small JSON texts through ContentLoader and checks the records they become or the faults
 * they raise. Quest and Shell build a valid text around one varying fragment, so a fault can be
 * traced to that fragment. With stopOnFaults set, faults arrive together in a
 * ContentLoadException, and they name the file, record and field an author has to correct.
 */
using Tamsel.Content.Items;
using Tamsel.Content.Loading;
using Tamsel.Content.Quests;
using Tamsel.Engine.Assets;
using Tamsel.Events.Records;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Content;

public class ContentReaderTests
{
    /// <summary>
    /// The fragment goes in raw after QuestCriteria, so one that is not empty must start with a
    /// comma. The criterion names the eel before the eel's own record appears, so loading must not
    /// depend on the order of records.
    /// </summary>
    private static string Quest(string extra) => $$"""
        { "Records": [
          { "Kind": "CatchFishCriterion", "Key": "catch_eel", "Id": "11111111-2222-4333-8444-555555555555", "CriterionObject": "eel" },
          { "Kind": "Fish", "Key": "eel", "Id": "21111111-2222-4333-8444-555555555555", "Name": "Eel", "Icon": "icons/fish/eel", "BlankIcon": "icons/fish/eel_blank", "FishCaughtEvent": "FishCaught" },
          { "Kind": "Quest", "Key": "weekly_eels", "Id": "31111111-2222-4333-8444-555555555555", "Name": "Eels", "QuestCriteria": { "catch_eel": 3 }{{extra}} }
        ] }
        """;

    [Fact]
    public void A_value_of_an_abstract_type_is_written_in_place_with_its_kind()
    {
        var set = ContentLoader.Load([("quests/weekly.json", Quest(""", "Schedule": { "Kind": "WeeklyRepeatingSchedule", "Hour": 6, "RepeatDay": "Monday", "ShouldUseLocalTimezone": true }"""))], stopOnFaults: true);

        var schedule = Assert.IsType<WeeklyRepeatingSchedule>(set.Get<Quest>("weekly_eels").Schedule);
        Assert.Equal((6, DayOfWeek.Monday, true), (schedule.Hour, schedule.RepeatDay, schedule.ShouldUseLocalTimezone));
        // The text key "catch_eel" has become the criterion record, so the count is looked up by
        // that object and not by a string.
        Assert.Equal(3, set.Get<Quest>("weekly_eels").QuestCriteria[set.Get<QuestCriterion>("catch_eel")]);
    }

    /// <summary>
    /// A row holds the fragment, the field path expected in the fault and a part of its message.
    /// Paths lead into nested values: "Schedule.Kind" for a property, the key in brackets for a
    /// dictionary entry. The row with a second QuestCriteria relies on Quest already writing that
    /// field.
    /// </summary>
    public static TheoryData<string, string, string> PlacementFaults => new()
    {
        { """, "Schedule": { "Hour": 6 }""", "Schedule", "needs a Kind" },
        { """, "Schedule": { "Kind": "Fish" }""", "Schedule.Kind", "\"Fish\" is not a kind of BaseSchedule" },
        { """, "Rewards": { "eel": 1, "catch_eel": 1 }""", "Rewards[\"catch_eel\"]", "is a CatchFishCriterion, but a Grantable is expected" },
        { """, "QuestCriteria": { "catch_eel": 1 }, "Tier": 1""", "QuestCriteria", "the field is given twice" },
        { """, "Rewards": { "eel": 1 }, "Tier": 3""", "Tier", "3 is outside 0 to 2" },
        { """, "Rewards": { "weekly_eels": 1 }""", "Rewards[\"weekly_eels\"]", "a Quest cannot be granted" },
        { """, "QuestCriteriaCompletionOperator": "Both" """, "QuestCriteriaCompletionOperator", "\"Both\" is not a QuestCriteriaCompletionOperator; expected one of And, Or" },
    };

    [Theory]
    [MemberData(nameof(PlacementFaults))]
    public void Misplaced_values_are_faults_of_their_field(string extra, string field, string message)
    {
        var thrown = Assert.Throws<ContentLoadException>(() => ContentLoader.Load([("quests/weekly.json", Quest(extra))], stopOnFaults: true));

        // One mistake must give one fault, with no follow-on faults from the same value.
        var fault = Assert.Single(thrown.Faults);
        Assert.Equal(("quests/weekly.json", "weekly_eels", field), (fault.File, fault.Record, fault.Field));
        Assert.Contains(message, fault.Message);
    }

    [Fact]
    public void A_channel_name_used_for_two_kinds_of_channel_is_a_fault()
    {
        var registry = new AssetRegistry();
        // Takes the name for an ItemEvent before loading, so the eel's FishCaughtEvent asks for a
        // name already held by another type. The key needs the prefix, or the loader would not
        // find this entry.
        registry.Register(ContentSet.ChannelPrefix + "FishCaught", new ItemEvent("FishCaught"));

        var thrown = Assert.Throws<ContentLoadException>(() => ContentLoader.Load([("quests/weekly.json", Quest(""))], registry, stopOnFaults: true));

        var fault = Assert.Single(thrown.Faults);
        // The fault falls on the eel, the record that names the channel, and not on the quest.
        Assert.Equal(("eel", "FishCaughtEvent"), (fault.Record, fault.Field));
        Assert.Contains("the channel \"FishCaught\" is a ItemEvent, but a FishEvent is expected", fault.Message);
    }

    /// <summary>
    /// Here Kind is given once for the whole file and not in the record. The rarity goes in raw, so
    /// the caller supplies the quotes: "\"Epic\"" writes a name, "3" a number.
    /// </summary>
    private static string Shell(string rarity) =>
        $$"""{ "Kind": "Item", "Records": [ { "Key": "cowrie", "Id": "41111111-2222-4333-8444-555555555555", "Name": "Cowrie", "NamePlural": "Cowries", "Icon": "icons/items/cowrie", "Rarity": {{rarity}} } ] }""";

    [Fact]
    public void Rarity_is_written_by_name_and_stored_as_its_number()
    {
        // The names count from 0 in the order Common, Uncommon, Rare, Epic, Legendary, so Epic is
        // stored as 3.
        Assert.Equal(3, ContentLoader.Load([("items/shells.json", Shell("\"Epic\""))], stopOnFaults: true).Get<Item>("cowrie").Rarity);

        // The number is refused even though 3 is the value that "Epic" is stored as.
        var thrown = Assert.Throws<ContentLoadException>(() => ContentLoader.Load([("items/shells.json", Shell("3"))], stopOnFaults: true));
        var fault = Assert.Single(thrown.Faults);
        Assert.Equal(("cowrie", "Rarity"), (fault.Record, fault.Field));
        Assert.Contains("3 is not a Rarity; expected one of Common, Uncommon, Rare, Epic, Legendary", fault.Message);
    }

    [Fact]
    public void The_level_table_is_a_file_of_level_records_in_the_common_shape()
    {
        const string levels = """{ "Kind": "LevelXP", "Records": [ { "level": 1, "xp": 0 }, { "level": 2, "xp": 60 } ] }""";
        var set = ContentLoader.Load([("levels.json", levels)], stopOnFaults: true);
        Assert.Equal(new[] { (1, 0), (2, 60) }, set.Levels.Select(l => (l.level, l.xp)));

        // A top-level "Levels" list lacks both fields of the common shape, so the file is refused
        // as a whole with one fault.
        var thrown = Assert.Throws<ContentLoadException>(() => ContentLoader.Load([("levels.json", """{ "Levels": [ { "level": 1, "xp": 0 } ] }""")], stopOnFaults: true));
        Assert.Contains("expected \"Kind\" and \"Records\"", Assert.Single(thrown.Faults).Message);
    }
}

/*
 * Checks the placement parser on text alone, with no host or scene: a well-formed file has to come
 * back as typed values, and faulty ones have to throw InvalidDataException.
 */
using Tamsel.Scenes.Village;
using static Tamsel.Time.TimeOfDayConfig;

namespace Tamsel.Game.Tests.Scenes;

public class ScenePlacementsTests
{
    [Fact]
    public void A_placement_file_reads_with_comments_and_times_of_day_by_name()
    {
        var placements = ScenePlacements.Parse("""
            { // a comment
              "Backdrop": "beach", "CameraStart": 100,
              "Switchers": [ { "Name": "LanternPath", "To": "Tavern", "X": 10, "Y": 20, "Time": "Night" } ] }
            """, "test");

        // Assert.Single returns the one switcher it has counted, so the tuple can compare its time
        // too: the text "Night" must have become the enum value.
        var switcher = Assert.Single(placements.Switchers);
        Assert.Equal(("beach", 100f, TimeOfDay.Night), (placements.Backdrop, placements.CameraStart, switcher.Time));
    }

    [Theory]
    [InlineData("""{ "Switchers": [ { "Name": "A" } ] }""", "needs a Name and a To")]
    [InlineData("""{ "Switchers": [ { "Name": "A", "To": "Pier" }, { "Name": "A", "To": "Home" } ] }""", "two things are called A")]
    [InlineData("""{ "Switchers": [ { "Name": "A", "To": "Pier", "Colour": "red" } ] }""", "Colour")]
    [InlineData("""{ "Switchers": [ { "Name": "A", "To": "Pier", "Time": "Dusk" } ] }""", "Switchers[0].Time")]
    public void A_faulty_placement_file_is_refused_with_what_is_wrong(string json, string expected)
    {
        var error = Assert.Throws<InvalidDataException>(() => ScenePlacements.Parse(json, "scenes/Test.json"));

        // The source name given to Parse must appear beside the fault, so a bad file can be found;
        // for "Dusk" the fault is the path Switchers[0].Time.
        Assert.Contains("scenes/Test.json", error.Message);
        Assert.Contains(expected, error.Message);
    }
}

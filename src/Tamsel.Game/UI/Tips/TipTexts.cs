/*
 * Holds the fixed tip strings that TipsUI uses as its default Tips list, picking one by random
 * index when the screen starts and typing it out letter by letter.
 */
namespace Tamsel.UI.Tips;

/// <summary>The tips shown while the game moves on to the next scene; one is picked at random.</summary>
public static class TipTexts
{
    /// <summary>
    /// Built once, so readers share the same list. Position carries no meaning for TipsUI, which
    /// reads Count at the moment it picks. With an empty list it would log a warning and leave its
    /// start button hidden.
    /// </summary>
    public static IReadOnlyList<string> All { get; } = new[]
    {
        "Tap the water on the pier, and Nemo might wave back!",
        "Fish bite differently by day and by night. Try both!",
        "Expeditions keep going while the game is closed, so come back for your catch.",
        "Your backpack fills up fast. Spare items wait safely in the storage boxes at home.",
        "The shops restock every day, so drop by and see what is new.",
        "Bait helps with the shy fish. Check the journal to see who likes what.",
        "New fish in the journal get a little mark until you take a look.",
        "Seedlings grow in real time. Plant them before bed and harvest in the morning!",
        "The fish crate on the pier wants one kind of fish a day. Fill it for a reward.",
        "Every villager has a story. Talk to them, and they may ask for your help.",
        "Weekly quests roll over every week, so there is always something to do.",
        "Drag the world sideways to look around the coast.",
        "Lanterns light up at night, and some paths only open after dark.",
        "A cosy onesie makes every fishing trip better.",
    };
}

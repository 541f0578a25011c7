using Tamsel.Content.Tables;

namespace Tamsel.UI.Player;

/// <summary>How far the player is through the current level: the bar's percentage and its "gained / needed" label.</summary>
public readonly record struct LevelProgress(int Level, float Percent, string Label)
{
    /// <summary>
    /// With the experience of the level and of the next one from the table; at the top of the table
    /// (no next level) the bar is full and the label shows the experience of the level alone.
    /// </summary>
    public static LevelProgress Of(int level, int xp, LevelXpTable table)
    {
        table.TryGetXp(level, out var from);
        if (!table.TryGetXp(level + 1, out var to) || to <= from)
            return new LevelProgress(level, 100f, (xp - from).ToString());
        var gained = xp - from;
        var needed = to - from;
        return new LevelProgress(level, (float)gained / needed * 100f, gained + " / " + needed);
    }
}

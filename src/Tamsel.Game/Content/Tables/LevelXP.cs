namespace Tamsel.Content.Tables;

/// <summary>One row of the level table: the total experience at which <see cref="level"/> is reached.</summary>
public sealed class LevelXP
{
    public LevelXP()
    {
    }

    public LevelXP(int level, int xp)
    {
        this.level = level;
        this.xp = xp;
    }

#pragma warning disable IDE1006 // The row's members keep their authored lower-case names.
    public int level { get; set; }

    public int xp { get; set; }
#pragma warning restore IDE1006
}

namespace Tamsel.State.Records;

/// <summary>Experience and level.</summary>
public sealed class PlayerStateDto
{
    /// <summary>Player level; starts at 1.</summary>
    public int Level = 1;

    /// <summary>Total experience since the start; never reduced at a level-up.</summary>
    public int Xp;
}

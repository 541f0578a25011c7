namespace Tamsel.State.Records;

/// <summary>One species in the fish journal.</summary>
public sealed class FishStateDto
{
    public string? Id;

    /// <summary>How many of this fish have been caught in total.</summary>
    public int NumSeen;

    /// <summary>The player has looked at the journal entry since the fish was first caught.</summary>
    public bool PlayerHasSeen;

    /// <summary>Caught at least once with its bait.</summary>
    public bool CaughtWithBait;
}

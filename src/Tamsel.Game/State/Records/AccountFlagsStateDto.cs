namespace Tamsel.State.Records;

/// <summary>Account-wide flags.</summary>
public sealed class AccountFlagsStateDto
{
    public bool HasSeenIntroComic;
    public bool HasFinishedOnboarding;

    /// <summary>Unix seconds of the first load of this tree; 0 until then.</summary>
    public long GameStartTimestampUnixSeconds;
}

using Tamsel.Time;

namespace Tamsel.State;

/// <summary>Account-wide flags: intro comic seen, onboarding finished, and when the game was first started.</summary>
public sealed class AccountFlagsState : BaseState
{
    public AccountFlagsState(GameState state) => State = state;

    public GameState State { get; }

    public bool HasFinishedOnboarding() => State.Data.AccountFlags.HasFinishedOnboarding;

    public void SetOnboardingFinished() => State.Data.AccountFlags.HasFinishedOnboarding = true;

    public bool HasSeenIntroComic() => State.Data.AccountFlags.HasSeenIntroComic;

    public void SetSeenIntroComic() => State.Data.AccountFlags.HasSeenIntroComic = true;

    public long GetGameStartTimestampUnixSeconds() => State.Data.AccountFlags.GameStartTimestampUnixSeconds;

    /// <summary>Seconds of game time since the game was first started: the "timeTaken" of every analytics event.</summary>
    public long GetSecondsFromGameStartTimestamp() =>
        Clock.GameTime.ToUnixSeconds() - State.Data.AccountFlags.GameStartTimestampUnixSeconds;

    /// <summary>The first load of a fresh tree (also one made by deleting the data) records the start of the game.</summary>
    protected override void LoadInternal()
    {
        var flags = State.Data.AccountFlags;
        if (flags.GameStartTimestampUnixSeconds == 0)
            flags.GameStartTimestampUnixSeconds = Clock.GameTime.ToUnixSeconds();
    }
}

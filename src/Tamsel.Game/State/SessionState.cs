namespace Tamsel.State;

/// <summary>The play session: a new id each time a game is started from the main menu.</summary>
public sealed class SessionState : BaseState
{
    public SessionState(GameState state) => State = state;

    public GameState State { get; }

    public string? SessionId => State.Data.Session.SessionId;

    /// <summary>Stores a new random GUID in its default text form (32 lower-case hex digits as 8-4-4-4-12).</summary>
    public void SetSessionId() => State.Data.Session.SessionId = Guid.NewGuid().ToString();

    protected override void LoadInternal()
    {
    }
}

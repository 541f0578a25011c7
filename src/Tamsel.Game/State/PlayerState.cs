using Tamsel.Content.Tables;
using Tamsel.Events;
using Tamsel.Services.Analytics;

namespace Tamsel.State;

/// <summary>
/// The player's experience and level. Experience only grows; the level follows the level table one
/// step at a time, and a level missing from the table stops the climb.
/// </summary>
public sealed class PlayerState : BaseState
{
    public PlayerState(GameState state, AccountFlagsState accountFlagsState, LevelXpTable levelXpTable, IAnalyticsService? analytics = null)
    {
        State = state;
        AccountFlagsState = accountFlagsState;
        LevelXpTable = levelXpTable;
        Analytics = analytics ?? NullAnalyticsService.Instance;
    }

    public GameState State { get; }

    public AccountFlagsState AccountFlagsState { get; set; }

    public LevelXpTable LevelXpTable { get; set; }

    public IAnalyticsService Analytics { get; set; }

    /// <summary>Raised after every experience gain, also one that reached no new level.</summary>
    public GameEvent XpGained { get; set; } = new("XpGained");

    /// <summary>Raised when the player reaches <see cref="LevelToRequestReview"/>.</summary>
    public GameEvent RequestIAReview { get; set; } = new("RequestIAReview");

    public int LevelToRequestReview { get; set; }

    public int GetPlayerLevel() => State.Data.PlayerState.Level;

    public int GetPlayerXp() => State.Data.PlayerState.Xp;

    /// <summary>
    /// Adds <paramref name="gainedXp"/> and climbs every level the total now reaches, one at a time:
    /// each step records "playerLeveledUp" and, at <see cref="LevelToRequestReview"/>, asks for a review.
    /// Then raises <see cref="XpGained"/>.
    /// </summary>
    public void GainXp(int gainedXp)
    {
        var player = State.Data.PlayerState;
        player.Xp += gainedXp;
        while (LevelXpTable.TryGetXp(player.Level + 1, out var needed) && player.Xp >= needed)
        {
            player.Level++;
            Analytics.RecordEvent(new AnalyticsEvent("playerLeveledUp")
                .Add("userLevel", player.Level)
                .Add("timeTaken", AccountFlagsState.GetSecondsFromGameStartTimestamp()));
            if (player.Level == LevelToRequestReview)
                RequestIAReview.Raise();
        }
        XpGained.Raise();
    }

    protected override void LoadInternal()
    {
    }
}

using Tamsel.Time;

namespace Tamsel.Events.Records;

/// <summary>
/// Base of every record a typed channel carries. A record is stamped with the game time when it is
/// made, not when it is raised, so raising the same record twice carries the same time.
/// </summary>
public abstract class BaseGameEventDto
{
    /// <param name="gameTime">When the event happened; the clock's current game time (UTC) when none is given.</param>
    protected BaseGameEventDto(DateTime? gameTime = null) => GameTime = gameTime ?? Clock.GameTime;

    /// <summary>When the event happened, UTC.</summary>
    public DateTime GameTime { get; }
}

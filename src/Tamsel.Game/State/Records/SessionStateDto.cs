namespace Tamsel.State.Records;

/// <summary>The current play session.</summary>
public sealed class SessionStateDto
{
    /// <summary>A new GUID each time a game is started from the main menu.</summary>
    public string? SessionId;
}

namespace Tamsel.Gameplay.Dialogue;

/// <summary>One line of a speech bubble: what it says, how long it stays up, and a hidden pause before it (only above 0 counts).</summary>
public readonly record struct Line(string Content, float DurationSeconds, float DelaySeconds = 0f);

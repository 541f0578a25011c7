namespace Tamsel.Engine.Puppets;

/// <summary>A named moment in an animation (a footstep, a splash), reported when playback passes it.</summary>
public sealed record PuppetEventData(string Name, float Time, int Int = 0, float Float = 0f, string? Text = null);

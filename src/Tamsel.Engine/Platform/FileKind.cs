namespace Tamsel.Engine.Platform;

/// <summary>What a path names, after following symbolic links.</summary>
public enum FileKind
{
    Missing,

    /// <summary>An ordinary file with an end: the only kind the game reads or replaces.</summary>
    Regular,

    Directory,

    /// <summary>A pipe, a device, a socket: reading one can block forever or never end.</summary>
    Special,
}

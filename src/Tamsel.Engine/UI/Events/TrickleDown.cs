namespace Tamsel.Engine.UI;

/// <summary>
/// Which phase a callback listens in. <see cref="TrickleDown"/> callbacks run on the way from the root
/// down to the target (so a screen's root hears every press on the screen first); the default ones run
/// at the target and on the way back up.
/// </summary>
public enum TrickleDown : byte
{
    NoTrickleDown,
    TrickleDown,
}

namespace Tamsel.Engine.Input;

/// <summary>Where input comes from: the real devices (MonoGame) or a script (headless, tests, --script).</summary>
internal interface IInputSource
{
    /// <summary>Fills <paramref name="state"/> with the devices' state now. Called once per frame.</summary>
    void Poll(RawInputState state);

    /// <summary>
    /// Whether a press outside the canvas still reaches the world. A real pointer there is on a bar
    /// beside the picture and must reach nothing; a script's tap on an object by name reaches it
    /// wherever the camera is.
    /// </summary>
    bool PressesReachBeyondCanvas => false;
}

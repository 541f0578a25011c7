namespace Tamsel.Engine.Input;

/// <summary>Where input comes from: the real devices (MonoGame) or a script (headless, tests, --script).</summary>
internal interface IInputSource
{
    /// <summary>Fills <paramref name="state"/> with the devices' state now. Called once per frame.</summary>
    void Poll(RawInputState state);
}

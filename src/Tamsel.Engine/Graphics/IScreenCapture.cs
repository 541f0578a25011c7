namespace Tamsel.Engine.Graphics;

/// <summary>Saves what the window shows. Only the MonoGame backend can; the headless one has nothing to capture.</summary>
public interface IScreenCapture
{
    /// <summary>Writes the next drawn frame as a PNG to <paramref name="path"/> (folders are created).</summary>
    void RequestScreenshot(string path);
}

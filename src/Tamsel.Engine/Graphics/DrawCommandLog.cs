namespace Tamsel.Engine.Graphics;

/// <summary>
/// The draw calls of one frame, recorded by <see cref="RenderContext"/> while
/// <see cref="RenderContext.Recorder"/> is set. Storage is reused from frame to frame.
/// </summary>
public sealed class DrawCommandLog
{
    private DrawCommand[] commands = new DrawCommand[256];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(in DrawCommand command)
    {
        if (Count == commands.Length)
            Array.Resize(ref commands, commands.Length * 2);
        commands[Count++] = command;
    }
}

using Tamsel.Engine.Audio;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Platform;
using Tamsel.Engine.Text;

namespace Tamsel.Engine.Backends.Headless;

/// <summary>
/// The backend for tests and tools: no window, no sound, scripted input and fixed text metrics.
/// Frames run only when the caller steps them (<see cref="GameHost.Step"/>).
/// </summary>
public static class HeadlessBackend
{
    /// <summary>Installs the engine systems the game expects, in their frame order, with headless parts.</summary>
    public static void Install(GameHost host, ScriptedInputSource? input = null)
    {
        host.AddSystem(new InputSystem(input ?? new ScriptedInputSource()));
        host.AddSystem(new PhysicsSystem());
        host.AddSystem(new RenderSystem(new HeadlessGraphicsResources()));
        host.AddSystem(new TextSystem(new FixedMetricsFontService()));
        host.AddSystem(new AudioSystem(new SilentAudioBackend(() => host.Time.UnscaledTimeSinceStart)));
    }

    /// <summary>The scripted input of a headless host (null when the host reads real devices).</summary>
    public static ScriptedInputSource? ScriptedInput(this GameHost host) =>
        host.GetSystem<InputSystem>()?.Source as ScriptedInputSource;

    /// <summary>Runs <paramref name="frames"/> fixed frames, then quits as a closed window would.</summary>
    public static void Run(GameHost host, int frames, float deltaSeconds = 1f / 60f)
    {
        host.StepFrames(frames, deltaSeconds);
        host.Quit();
    }
}

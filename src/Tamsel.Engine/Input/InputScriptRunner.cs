using Tamsel.Engine.Graphics;
using Tamsel.Engine.Platform;

namespace Tamsel.Engine.Input;

/// <summary>
/// Plays an <see cref="InputScript"/> through the host's <see cref="ScriptedInputSource"/>, one step
/// after another, before the frame's input is read. Install it before the <see cref="InputSystem"/>.
/// A tap on a name that is not there, or a screenshot with no screen to capture, is logged and
/// skipped; a scene that does not exist stops the run (see <see cref="CheckSceneNames"/>).
/// </summary>
public sealed class InputScriptRunner : EngineSystem
{
    private readonly InputScript script;
    private int next;
    /// <summary>
    /// Negative infinity lets the first step run whatever the start time is.
    /// </summary>
    private double waitUntil = double.NegativeInfinity;
    private long waitFrames;

    public InputScriptRunner(InputScript script) => this.script = script;

    /// <summary>
    /// Throws <see cref="InvalidOperationException"/> naming the file and line of the first
    /// <c>scene</c> step whose scene is not registered. Call it once the scenes are registered, so a
    /// misspelt scene stops the run at the start rather than being skipped.
    /// </summary>
    public void CheckSceneNames()
    {
        foreach (var step in script.Steps)
        {
            if (step.Verb == "scene" && Host.Scenes.Find(step.Name!) == null)
                throw UnknownScene(step);
        }
    }

    /// <summary>
    /// A trailing wait counts too: the script is finished only once the last wait has run out, not
    /// when its step is taken.
    /// </summary>
    public bool IsFinished => next >= script.Steps.Count && waitFrames <= Host.Time.FrameCount && Host.Time.TimeSinceStart >= waitUntil;

    protected internal override void BeforeUpdate()
    {
        var input = Host.GetSystem<InputSystem>()?.Source as ScriptedInputSource;
        // With any other input source the script stands still, and no step is used up.
        if (input == null)
            return;
        while (next < script.Steps.Count)
        {
            if (input.PendingFrames > 0 || Host.Time.FrameCount < waitFrames || Host.Time.TimeSinceStart < waitUntil)
                return;
            // The index moves on before the step runs, so a step that fails is skipped, not
            // retried.
            var step = script.Steps[next++];
            if (!Run(step, input))
                return;
        }
    }

    /// <summary>Does one step; false when the step needs the following frames to pass first.</summary>
    private bool Run(InputScriptStep step, ScriptedInputSource input)
    {
        switch (step.Verb)
        {
            case "wait":
                waitUntil = Host.Time.TimeSinceStart + step.Seconds;
                return false;
            case "frames":
                waitFrames = Host.Time.FrameCount + step.Count;
                return false;
            case "tap":
                if (step.From is { } point)
                {
                    input.Tap(point);
                }
                else if (Host.RequireSystem<InputSystem>().TryResolveTarget(step.Name!, out var target))
                {
                    input.Tap(target);
                }
                else
                {
                    Log.Warning($"[InputScriptRunner] Nothing called {step.Name} to tap.");
                    return true;
                }
                return false;
            case "tap-window":
                input.Tap(Host.Display.WindowToScreen(step.From!.Value));
                return false;
            case "resize":
                Host.Window.Resize(step.WindowSize.X, step.WindowSize.Y);
                return true;
            case "drag":
                input.Drag(step.From!.Value, step.To, step.Count);
                return false;
            case "scroll":
                if (step.From is { } at)
                    input.MoveMouse(at);
                input.Scroll(step.Seconds);
                return false;
            case "key":
                var key = step.Key;
                input.QueueFrame(_ => input.SetKey(key, true));
                input.QueueFrame(_ => input.SetKey(key, false));
                return false;
            case "clock":
                ShiftClock(step);
                return true;
            case "scene":
                if (!Host.Scenes.LoadScene(step.Name!))
                    throw UnknownScene(step);
                return false;
            case "screenshot":
                var capture = Host.GetSystem<RenderSystem>()?.ScreenCapture;
                if (capture == null)
                    Log.Warning($"[InputScriptRunner] No screen to capture for {step.Name}.");
                else
                    capture.RequestScreenshot(step.Name!);
                return false;
            case "quit":
                Host.RequestQuit();
                return false;
            default:
                return true;
        }
    }

    private InvalidOperationException UnknownScene(InputScriptStep step) => new(script.Describe(step,
        $"there is no scene called {PrintableText.Quote(step.Name!)}. Scenes: {string.Join(", ", Host.Scenes.Definitions.Select(d => d.Name))}."));

    private void ShiftClock(InputScriptStep step)
    {
        var clock = Host.Platform.WallClock;
        var shift = step.ClockShift ?? (step.ClockTime!.Value.UtcDateTime - clock.UtcNow);
        // The clocks stop at the edges of their range; say so rather than let the jump fall short unseen.
        var landed = WallClockRange.Move(clock.UtcNow, shift.TotalSeconds);
        if (landed == WallClockRange.Latest || landed == WallClockRange.Earliest)
            Log.Warning(script.Describe(step, $"the clock stops at {landed:yyyy-MM-dd}, the edge of its range."));
        switch (clock)
        {
            case OffsetWallClock offset:
                offset.Advance(shift);
                break;
            case ManualWallClock manual:
                manual.Advance(shift);
                break;
            default:
                Log.Warning("[InputScriptRunner] The wall clock cannot be moved; start with --clock.");
                break;
        }
    }
}

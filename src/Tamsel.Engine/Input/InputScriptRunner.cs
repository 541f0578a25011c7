/*
 * Plays a parsed script by feeding its steps to the scripted input source and the host. Each
 * frame, BeforeUpdate takes steps in order and hands them to Run until one returns false, which
 * ends the work for that frame. The wait fields and the source's pending frames then hold back the
 * next step, so steps never overlap. Steps that need no frame to pass, such as a clock shift, let
 * the next one run at once.
 */
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Platform;

namespace Tamsel.Engine.Input;

/// <summary>
/// Plays an <see cref="InputScript"/> through the host's <see cref="ScriptedInputSource"/>, one step
/// after another, before the frame's input is read. Install it before the <see cref="InputSystem"/>.
/// A step that cannot be done (an unknown name, no screen to capture) is logged and skipped.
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
                // With 3 frames asked for at frame 10, the next step runs at frame 13. Zero still
                // ends this frame's work.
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
                // Down and up go into separate frames because the input system finds a key press
                // by comparing one poll with the previous one.
                input.QueueFrame(_ => input.SetKey(key, true));
                input.QueueFrame(_ => input.SetKey(key, false));
                return false;
            case "clock":
                ShiftClock(step);
                return true;
            case "scene":
                Host.Scenes.LoadScene(step.Name!);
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

    private void ShiftClock(InputScriptStep step)
    {
        var clock = Host.Platform.WallClock;
        // An absolute time becomes a shift from now, compared in UTC: 10:30 asked for at 08:00
        // advances by 2h30m, and an earlier time gives a negative shift.
        var shift = step.ClockShift ?? (step.ClockTime!.Value.UtcDateTime - clock.UtcNow);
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

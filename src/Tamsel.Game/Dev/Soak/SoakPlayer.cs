using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Tamsel.Engine;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Platform;

namespace Tamsel.Dev.Soak;

/// <summary>
/// A seeded random player: each step taps a UI element or world object it finds on the screen, taps
/// or drags anywhere, turns the wheel, presses a key, waits, jumps the clock, walks to another scene
/// or puts the game in the background. Every frame it runs moves the wall clock on by the frame's time.
/// </summary>
public sealed class SoakPlayer
{
    public const float FrameSeconds = 1f / 60f;

    // The screens' keys, the HUD's shortcuts, the camera's and the world focus's.
    private static readonly Keys[] keys =
    {
        Keys.Escape, Keys.Space, Keys.Enter, Keys.Left, Keys.Right, Keys.Up, Keys.Down, Keys.Tab, Keys.B, Keys.M,
        Keys.I, Keys.J, Keys.P, Keys.Q, Keys.A, Keys.D, Keys.Z, Keys.X,
    };

    private static readonly TimeSpan[] clockJumps =
    {
        TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(10), TimeSpan.FromMinutes(45), TimeSpan.FromHours(2), TimeSpan.FromHours(7),
        TimeSpan.FromDays(1), TimeSpan.FromDays(3), TimeSpan.FromDays(8),
    };

    private readonly Random random;
    private readonly ManualWallClock clock;
    private readonly SoakReport report;
    private readonly List<SoakTargets.Target> targets = new();

    public SoakPlayer(Random random, ManualWallClock clock, SoakReport report)
    {
        this.random = random;
        this.clock = clock;
        this.report = report;
    }

    /// <summary>The step being taken (or the last one taken).</summary>
    public string Current { get; private set; } = "";

    /// <summary>Takes one random step on <paramref name="host"/>; answers what it did, for the replay log.</summary>
    public string Act(GameHost host, IReadOnlyList<string> sceneNames)
    {
        var input = host.ScriptedInput() ?? throw new InvalidOperationException("The soak plays a headless host.");
        var roll = random.Next(1000);
        string done;
        if (roll < 380)
            done = TapFound(host, input, world: false) ?? TapFound(host, input, world: true) ?? TapAnywhere(host, input);
        else if (roll < 600)
            done = TapFound(host, input, world: true) ?? TapAnywhere(host, input);
        else if (roll < 680)
            done = TapAnywhere(host, input);
        else if (roll < 760)
            done = Drag(host, input);
        else if (roll < 810)
            done = Scroll(host, input);
        else if (roll < 860)
            done = PressKey(host, input);
        else if (roll < 940)
            done = Wait(host);
        else if (roll < 975)
            done = JumpClock(host, roll < 945);
        else if (roll < 990)
            done = WalkTo(host, sceneNames);
        else
            done = Background(host);
        Frames(host, 2);
        return done;
    }

    /// <summary>Runs <paramref name="count"/> frames, moving the wall clock with them.</summary>
    public void Frames(GameHost host, int count)
    {
        for (var i = 0; i < count && !host.HasQuit; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            host.Step(FrameSeconds);
            report.Frames++;
        }
    }

    private string? TapFound(GameHost host, ScriptedInputSource input, bool world)
    {
        if (world)
            SoakTargets.CollectWorldObjects(host, targets);
        else
            SoakTargets.CollectElements(host, targets);
        if (targets.Count == 0)
            return null;
        var target = targets[random.Next(targets.Count)];
        Begin(world ? "tap-world" : "tap-ui", $"tap {target.Name}");
        report.Tapped.Add(target.Name);
        input.Tap(target.At);
        RunQueued(host, input);
        return Current;
    }

    private string TapAnywhere(GameHost host, ScriptedInputSource input)
    {
        var at = RandomPoint();
        Begin("tap-point", FormattableString.Invariant($"tap {at.X:0} {at.Y:0}"));
        input.Tap(at);
        RunQueued(host, input);
        return Current;
    }

    private string Drag(GameHost host, ScriptedInputSource input)
    {
        var from = RandomPoint();
        var to = random.Next(3) == 0 ? RandomPoint() : from + new Vector2(random.Next(-900, 900), random.Next(-60, 60));
        var steps = 2 + random.Next(20);
        Begin("drag", FormattableString.Invariant($"drag {from.X:0} {from.Y:0} {to.X:0} {to.Y:0} {steps}"));
        input.Drag(from, to, steps);
        RunQueued(host, input);
        return Current;
    }

    private string Scroll(GameHost host, ScriptedInputSource input)
    {
        var at = RandomPoint();
        var notches = random.Next(-6, 7);
        Begin("scroll", FormattableString.Invariant($"scroll {notches} {at.X:0} {at.Y:0}"));
        input.MoveMouse(at);
        input.Scroll(notches);
        Frames(host, 1);
        return Current;
    }

    private string PressKey(GameHost host, ScriptedInputSource input)
    {
        var key = keys[random.Next(keys.Length)];
        Begin("key", $"key {key}");
        input.SetKey(key, true);
        Frames(host, 1);
        input.SetKey(key, false);
        Frames(host, 1);
        return Current;
    }

    private string Wait(GameHost host)
    {
        var frames = random.Next(3) == 0 ? 60 + random.Next(600) : 1 + random.Next(60);
        Begin("wait", $"frames {frames}");
        Frames(host, frames);
        return Current;
    }

    private string JumpClock(GameHost host, bool far)
    {
        // Now and then a long absence: a month or a season away from the game.
        var by = far ? TimeSpan.FromDays(30 + random.Next(90)) : clockJumps[random.Next(clockJumps.Length)];
        Begin("clock", $"clock +{by}");
        clock.Advance(by);
        report.ClockMoved += by;
        Frames(host, 1);
        return Current;
    }

    private string WalkTo(GameHost host, IReadOnlyList<string> sceneNames)
    {
        var name = sceneNames[random.Next(sceneNames.Count)];
        Begin("scene", $"scene {name}");
        host.Scenes.LoadScene(name);
        Frames(host, 1);
        return Current;
    }

    private string Background(GameHost host)
    {
        Begin("pause", "pause and resume");
        host.NotifyFocusChanged(false);
        host.NotifyPauseChanged(true);
        Frames(host, 1);
        host.NotifyPauseChanged(false);
        host.NotifyFocusChanged(true);
        return Current;
    }

    private void RunQueued(GameHost host, ScriptedInputSource input)
    {
        while (input.PendingFrames > 0 && !host.HasQuit)
            Frames(host, 1);
    }

    private Vector2 RandomPoint() => new(random.Next(Display.ReferenceWidth), random.Next(Display.ReferenceHeight));

    /// <summary>Counts the step and names it before it runs, so a failure inside it can say what it was.</summary>
    private void Begin(string kind, string description)
    {
        report.Actions[kind] = report.Actions.GetValueOrDefault(kind) + 1;
        Current = description;
    }
}

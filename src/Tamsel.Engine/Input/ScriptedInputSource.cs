using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Tamsel.Engine.Input;

/// <summary>
/// Input played by code: tests, the headless backend and <c>--script</c>. The setters change the
/// device state at once (seen at the next frame's poll); the queued helpers (<see cref="Tap"/>,
/// <see cref="QueueFrame"/>) apply one step per frame, so a tap is a press on one frame and a
/// release on the next.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly RawInputState state = new();
    private readonly Queue<Action<RawInputState>> frames = new();
    private readonly HashSet<Keys> keys = new();
    private KeyboardState keyboard;
    private bool keysChanged;

    /// <summary>
    /// True (the default): a tap by name reaches its object even beyond the camera's view, as scripts
    /// expect. False presses like a real pointer, for which the bars beside the canvas reach nothing.
    /// </summary>
    public bool PressesReachBeyondCanvas { get; set; } = true;

    /// <summary>Steps still queued.</summary>
    public int PendingFrames => frames.Count;

    void IInputSource.Poll(RawInputState target)
    {
        if (frames.Count > 0)
            frames.Dequeue()(state);
        if (keysChanged)
        {
            keyboard = new KeyboardState(keys.ToArray());
            keysChanged = false;
        }
        state.Keyboard = keyboard;
        target.CopyFrom(state);
    }

    public void MoveMouse(Vector2 screenPosition) => state.MousePosition = screenPosition;

    public void SetButton(MouseButton button, bool down) => state.SetButton(button, down);

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive away from the player).</summary>
    public void Scroll(float notches) => state.ScrollWheelValue += (int)MathF.Round(notches * 120f);

    public void SetTouch(int fingerId, Vector2 screenPosition) => state.SetTouch(fingerId, screenPosition);

    public void LiftTouch(int fingerId) => state.RemoveTouch(fingerId);

    public void SetKey(Keys key, bool down)
    {
        keysChanged |= down ? keys.Add(key) : keys.Remove(key);
    }

    /// <summary>Sets the first game pad's state (a pad plugged in, its buttons and sticks); <c>default</c> unplugs it.</summary>
    public void SetGamePad(GamePadState pad) => state.GamePad = pad;

    /// <summary>Queues one frame's change of the device state.</summary>
    internal void QueueFrame(Action<RawInputState> change) => frames.Enqueue(change);

    /// <summary>Queues a left click: move and press on one frame, release on the next.</summary>
    public void Tap(Vector2 screenPosition)
    {
        QueueFrame(s =>
        {
            s.MousePosition = screenPosition;
            s.LeftButton = true;
        });
        QueueFrame(s => s.LeftButton = false);
    }

    /// <summary>Queues a press at <paramref name="from"/>, a straight move to <paramref name="to"/> over <paramref name="steps"/> frames, and a release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        steps = Math.Max(1, steps);
        QueueFrame(s =>
        {
            s.MousePosition = from;
            s.LeftButton = true;
        });
        for (var i = 1; i <= steps; i++)
        {
            var point = Vector2.Lerp(from, to, i / (float)steps);
            QueueFrame(s => s.MousePosition = point);
        }
        QueueFrame(s => s.LeftButton = false);
    }
}

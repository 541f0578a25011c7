using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Input;

/// <summary>
/// Works out each finger's phase and movement by comparing this frame's fingers with the last
/// frame's: new ids began, known ids moved or stood still, missing ids ended (reported for one frame).
/// </summary>
internal static class TouchTracker
{
    /// <summary>Fills <paramref name="touches"/> from this and the last frame's fingers; returns how many.</summary>
    public static int Update(RawInputState raw, RawInputState previous, Touch[] touches)
    {
        var touchCount = 0;
        for (var i = 0; i < raw.TouchCount; i++)
        {
            var (id, position) = raw.GetTouch(i);
            var phase = TouchPhase.Began;
            var delta = Vector2.Zero;
            for (var j = 0; j < previous.TouchCount; j++)
            {
                var (oldId, oldPosition) = previous.GetTouch(j);
                if (oldId != id)
                    continue;
                delta = position - oldPosition;
                phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                break;
            }
            touches[touchCount++] = new Touch(id, position, delta, phase);
        }
        for (var j = 0; j < previous.TouchCount; j++)
        {
            var (oldId, oldPosition) = previous.GetTouch(j);
            var still = false;
            for (var i = 0; i < raw.TouchCount; i++)
            {
                if (raw.GetTouch(i).Id == oldId)
                {
                    still = true;
                    break;
                }
            }
            if (!still && touchCount < touches.Length)
                touches[touchCount++] = new Touch(oldId, oldPosition, Vector2.Zero, TouchPhase.Ended);
        }
        return touchCount;
    }
}

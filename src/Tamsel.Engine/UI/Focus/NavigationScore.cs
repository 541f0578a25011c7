using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

/// <summary>
/// How far a candidate lies the way an arrow points, for the arrow keys' step to the nearest thing:
/// the distance that way plus twice the sideways offset, so a thing straight ahead beats a nearer one
/// off to the side.
/// </summary>
public static class NavigationScore
{
    /// <summary>
    /// The score of a candidate <paramref name="delta"/> away (its centre minus the focus's), or false
    /// when it does not lie that way by more than <paramref name="minimumAlong"/>. With
    /// <paramref name="yUp"/> (world space) Up means a larger y; on the canvas (y down) a smaller one.
    /// </summary>
    public static bool TryScore(Vector2 delta, NavigationDirection direction, bool yUp, float minimumAlong, out float score)
    {
        var up = yUp ? delta.Y : -delta.Y;
        var (along, across) = direction switch
        {
            NavigationDirection.Up => (up, delta.X),
            NavigationDirection.Down => (-up, delta.X),
            NavigationDirection.Left => (-delta.X, delta.Y),
            _ => (delta.X, delta.Y),
        };
        score = along + 2f * MathF.Abs(across);
        return along > minimumAlong;
    }
}

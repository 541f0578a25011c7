using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.UI;

namespace Tamsel.Presentation.WorldFocus;

/// <summary>How the keys walk the world's tappable things: left to right, and by direction on the map.</summary>
public static class WorldFocusOrder
{
    /// <summary>Sorts by the centre's x, left first; things one above the other go top first.</summary>
    public static void SortLeftToRight(List<WorldFocusTarget> targets) => targets.Sort(static (a, b) =>
    {
        var ax = a.Bounds.Center.X;
        var bx = b.Bounds.Center.X;
        if (MathF.Abs(ax - bx) > 0.01f)
            return ax.CompareTo(bx);
        return b.Bounds.Center.Y.CompareTo(a.Bounds.Center.Y);
    });

    /// <summary>
    /// The nearest target that way from <paramref name="from"/> (world space, y up), weighing a sideways
    /// offset double, as the screens' arrow keys do; null when nothing lies that way.
    /// </summary>
    public static WorldFocusTarget? Nearest(IReadOnlyList<WorldFocusTarget> targets, Vector2 from, NavigationDirection direction, WorldFocusTarget? except = null)
    {
        WorldFocusTarget? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in targets)
        {
            if (except is { } skipped && candidate == skipped)
                continue;
            if (!NavigationScore.TryScore(candidate.Bounds.Center - from, direction, yUp: true, minimumAlong: 0.01f, out var score))
                continue;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>The target whose centre lies closest to <paramref name="point"/>, or null for none.</summary>
    public static WorldFocusTarget? Closest(IReadOnlyList<WorldFocusTarget> targets, Vector2 point)
    {
        WorldFocusTarget? best = null;
        var bestDistance = float.MaxValue;
        foreach (var candidate in targets)
        {
            var distance = Vector2.DistanceSquared(candidate.Bounds.Center, point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>Whether the centre of <paramref name="bounds"/> is on screen.</summary>
    public static bool IsInView(Bounds2D bounds, Bounds2D view) => view.Contains(bounds.Center);
}

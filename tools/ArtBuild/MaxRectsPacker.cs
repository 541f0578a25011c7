namespace Tamsel.Tools.ArtBuild;

/// <summary>
/// Places rectangles into a bin by the "maximal rectangles" method with the best-short-side
/// rule: every free area is kept as a maximal rectangle, and each new rectangle goes where it leaves
/// the smallest leftover side. Good packing for a mix of big backgrounds and small parts.
/// </summary>
public sealed class MaxRectsPacker
{
    private readonly List<Rect> free = new();

    public MaxRectsPacker(int width, int height)
    {
        Width = width;
        Height = height;
        free.Add(new Rect(0, 0, width, height));
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Finds a place for a width × height rectangle; false when it does not fit any more.</summary>
    public bool TryInsert(int width, int height, out Rect placed)
    {
        placed = default;
        var bestShort = int.MaxValue;
        var bestLong = int.MaxValue;
        foreach (var area in free)
        {
            if (area.Width < width || area.Height < height)
                continue;
            var leftoverX = area.Width - width;
            var leftoverY = area.Height - height;
            var shortSide = Math.Min(leftoverX, leftoverY);
            var longSide = Math.Max(leftoverX, leftoverY);
            if (shortSide < bestShort || (shortSide == bestShort && longSide < bestLong))
            {
                placed = new Rect(area.X, area.Y, width, height);
                bestShort = shortSide;
                bestLong = longSide;
            }
        }
        if (bestShort == int.MaxValue)
            return false;
        SplitFreeAreas(placed);
        return true;
    }

    private void SplitFreeAreas(Rect used)
    {
        var pieces = new List<Rect>();
        for (var i = free.Count - 1; i >= 0; i--)
        {
            var area = free[i];
            if (!area.Intersects(used))
                continue;
            free.RemoveAt(i);
            if (used.X > area.X)
                pieces.Add(new Rect(area.X, area.Y, used.X - area.X, area.Height));
            if (used.Right < area.Right)
                pieces.Add(new Rect(used.Right, area.Y, area.Right - used.Right, area.Height));
            if (used.Y > area.Y)
                pieces.Add(new Rect(area.X, area.Y, area.Width, used.Y - area.Y));
            if (used.Bottom < area.Bottom)
                pieces.Add(new Rect(area.X, used.Bottom, area.Width, area.Bottom - used.Bottom));
        }
        free.AddRange(pieces);
        // Drop every free area that lies inside another one.
        for (var i = free.Count - 1; i >= 0; i--)
        {
            for (var j = 0; j < free.Count; j++)
            {
                if (i != j && free[j].Contains(free[i]))
                {
                    free.RemoveAt(i);
                    break;
                }
            }
        }
    }
}

public readonly record struct Rect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool Intersects(Rect other) =>
        X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    public bool Contains(Rect other) =>
        other.X >= X && other.Y >= Y && other.Right <= Right && other.Bottom <= Bottom;
}

using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Platform;

namespace Tamsel.Presentation.Ambient;

/// <summary>
/// Places for drifting scenery to appear, spread from the bottom to the top of an area (the spawn
/// sprite's bounds): a free one is taken at random and given back when its thing has gone, so two
/// clouds never start on top of each other.
/// </summary>
public sealed class SpawnSlots
{
    private readonly bool[] taken;
    private readonly int[] free;

    public SpawnSlots(Bounds2D area, int count)
    {
        Area = area;
        taken = new bool[Math.Max(0, count)];
        free = new int[taken.Length];
    }

    public Bounds2D Area { get; }

    public int Count => taken.Length;

    public int FreeCount
    {
        get
        {
            var n = 0;
            foreach (var t in taken)
            {
                if (!t)
                    n++;
            }
            return n;
        }
    }

    /// <summary>The world position of slot <paramref name="id"/>: the area's centre across, its share of the height up.</summary>
    public Vector2 PositionOf(int id)
    {
        var y = Area.Min.Y + (id + 0.5f) / taken.Length * (Area.Max.Y - Area.Min.Y);
        return new Vector2(Area.Center.X, y);
    }

    /// <summary>Takes a free slot chosen at random; false when every slot is in use.</summary>
    public bool TryTake(UniformRandom random, out int id, out Vector2 position)
    {
        var n = 0;
        for (var i = 0; i < taken.Length; i++)
        {
            if (!taken[i])
                free[n++] = i;
        }
        if (n == 0)
        {
            id = -1;
            position = default;
            return false;
        }
        id = free[random.Range(0, n)];
        taken[id] = true;
        position = PositionOf(id);
        return true;
    }

    /// <summary>Gives a slot back; an id out of range or already free is ignored.</summary>
    public void Release(int id)
    {
        if (id >= 0 && id < taken.Length)
            taken[id] = false;
    }
}

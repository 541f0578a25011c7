using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Puppets;

/// <summary>
/// A picture a skin puts into a slot: an atlas sprite placed relative to the slot's bone. The sprite
/// itself is resolved once from the loaded atlases (<see cref="PuppetRig.ResolveSprites"/>).
/// </summary>
public sealed class PuppetAttachment
{
    public PuppetAttachment(string name, string spriteName)
    {
        Name = name;
        SpriteName = spriteName;
    }

    public string Name { get; }

    /// <summary>The atlas sprite, for example "characters/tamsel/default/head".</summary>
    public string SpriteName { get; }

    public float X { get; init; }

    public float Y { get; init; }

    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1f;

    public float ScaleY { get; init; } = 1f;

    /// <summary>The resolved sprite; null until resolved or when no atlas has it (then nothing is drawn).</summary>
    public Sprite? Sprite { get; internal set; }

    private bool hasLocal;
    private float localA, localB, localC, localD;

    /// <summary>The attachment's placement in its bone's space as a 2×2 matrix (x axis = (A, C), y axis = (B, D)).</summary>
    internal (float A, float B, float C, float D) LocalMatrix
    {
        get
        {
            if (!hasLocal)
            {
                var radians = Rotation * (MathF.PI / 180f);
                var cos = MathF.Cos(radians);
                var sin = MathF.Sin(radians);
                localA = cos * ScaleX;
                localB = -sin * ScaleY;
                localC = sin * ScaleX;
                localD = cos * ScaleY;
                hasLocal = true;
            }
            return (localA, localB, localC, localD);
        }
    }
}

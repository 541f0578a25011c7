using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tamsel.Engine.Graphics;

/// <summary>One textured quad as handed to the sprite batch (recorded for the benchmark's bare replay).</summary>
public struct DrawCommand
{
    public Texture2D Texture;
    public Vector2 Position;
    public Rectangle Source;
    public Color Color;
    public float Rotation;
    public Vector2 Origin;
    public Vector2 Scale;
    public SpriteEffects Effects;

    /// <summary>Non-null for a text run: the quad fields are then unused and the text is drawn by its font.</summary>
    public Text.GameFont? Font;
    public string? Text;
}

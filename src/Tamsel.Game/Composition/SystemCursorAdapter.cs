using Microsoft.Xna.Framework;
using Tamsel.Content.Cursors;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;

namespace Tamsel.Composition;

/// <summary>
/// Lets the cursor configurations dress the engine's pointer: the texture <see cref="ArrowTexture"/>
/// is the system's own arrow, any other texture names a sprite of the loaded atlases.
/// </summary>
public sealed class SystemCursorAdapter(InputSystem input, SpriteLibrary sprites) : ISystemCursor
{
    /// <summary>Stands for the system's arrow rather than a picture.</summary>
    public const string ArrowTexture = "system/arrow";

    /// <summary>The pointing hand shown over things that react to taps.</summary>
    public const string PointerTexture = "ui/cursors/pointer";

    public bool HasTexture(string texture) => texture == ArrowTexture || sprites.TryGetSprite(texture, out _);

    public void SetCursor(string texture, System.Numerics.Vector2 hotspot)
    {
        if (texture != ArrowTexture && sprites.TryGetSprite(texture, out var sprite))
            input.Cursor.Show(sprite, new Point((int)hotspot.X, (int)hotspot.Y));
        else
            input.Cursor.ShowDefault();
    }
}

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;

namespace Tamsel.Engine.Backends.MonoGame;

/// <summary>The window's pointer through SDL: the arrow, or a picture made once per texture and hotspot.</summary>
public sealed class MonoGameCursorDisplay : ICursorDisplay
{
    private readonly Dictionary<(SpriteTexture, Point), MouseCursor> made = new();
    private MouseCursor? current;

    public void ShowDefault()
    {
        if (current == MouseCursor.Arrow)
            return;
        current = MouseCursor.Arrow;
        Mouse.SetCursor(MouseCursor.Arrow);
    }

    public void Show(SpriteTexture texture, Point hotspot)
    {
        if (texture.Native is not Texture2D native)
            return;
        if (!made.TryGetValue((texture, hotspot), out var cursor))
        {
            try
            {
                cursor = MouseCursor.FromTexture2D(native, hotspot.X, hotspot.Y);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException)
            {
                Log.Warning($"[MonoGameCursorDisplay] Could not make a pointer from {texture.Name}: {e.Message}");
                return;
            }
            made[(texture, hotspot)] = cursor;
        }
        if (current == cursor)
            return;
        current = cursor;
        Mouse.SetCursor(cursor);
    }
}

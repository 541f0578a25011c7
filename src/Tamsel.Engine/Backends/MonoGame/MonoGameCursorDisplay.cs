/*
 * Sets the system mouse pointer to the arrow or to a picture cut from an atlas page. Show looks up
 * the sprite and hotspot among the pointers already made, and calls Make only on a miss. Both
 * public methods compare with the last pointer set, so repeated calls do not reach the system.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;

namespace Tamsel.Engine.Backends.MonoGame;

/// <summary>
/// The window's pointer through SDL: the arrow, or a sprite's picture made once per sprite and hotspot
/// (copied out of its atlas page with straight alpha, as the system pointer expects).
/// </summary>
internal sealed class MonoGameCursorDisplay : ICursorDisplay
{
    private readonly Dictionary<(Sprite, Point), MouseCursor> made = new();
    private MouseCursor? current;

    public void ShowDefault()
    {
        if (current == MouseCursor.Arrow)
            return;
        current = MouseCursor.Arrow;
        Mouse.SetCursor(MouseCursor.Arrow);
    }

    public void Show(Sprite sprite, Point hotspot)
    {
        // Reading Native creates a page still waiting for the GPU; without a Texture2D the pointer
        // stays as it was.
        if (sprite.Texture.Native is not Texture2D page)
            return;
        if (!made.TryGetValue((sprite, hotspot), out var cursor))
        {
            try
            {
                cursor = Make(page, sprite.Source, hotspot);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException)
            {
                Log.Warning($"[MonoGameCursorDisplay] Could not make a pointer from {sprite.Name}: {e.Message}");
                // Nothing is stored on failure, so the previous pointer stays and current still
                // matches it.
                return;
            }
            made[(sprite, hotspot)] = cursor;
        }
        if (current == cursor)
            return;
        current = cursor;
        Mouse.SetCursor(cursor);
    }

    private static MouseCursor Make(Texture2D page, Rectangle source, Point hotspot)
    {
        var pixels = new Color[source.Width * source.Height];
        page.GetData(0, source, pixels, 0, pixels.Length);
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            // Zero alpha would divide by zero below, and full alpha needs no change.
            if (p.A is 0 or 255)
                continue;
            var a = p.A / 255f;
            // Undoes premultiplying: red 64 at alpha 128 becomes 127; the cap keeps the byte cast
            // in range.
            pixels[i] = new Color((byte)Math.Min(255f, p.R / a), (byte)Math.Min(255f, p.G / a), (byte)Math.Min(255f, p.B / a), p.A);
        }
        using var image = new Texture2D(page.GraphicsDevice, source.Width, source.Height);
        image.SetData(pixels);
        // The hotspot must lie inside the picture: at width 32, X 40 becomes 31.
        return MouseCursor.FromTexture2D(image, Math.Clamp(hotspot.X, 0, source.Width - 1), Math.Clamp(hotspot.Y, 0, source.Height - 1));
    }
}

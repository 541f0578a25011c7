/*
 * Checks CursorConfigs against a fake system cursor that knows only the listed textures and
 * records what it is told to show. A look with a known texture reaches the cursor with its
 * hotspot; a look whose texture is unknown or not set leaves the pointer alone and logs a warning.
 */
using System.Numerics;
using Tamsel.Content.Cursors;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Content;

public class CursorConfigsTests
{
    private sealed class FakeCursor(params string[] textures) : ISystemCursor
    {
        /// <summary>
        /// Keeps the calls in order, so a refused look can be seen by its absence.
        /// </summary>
        public List<(string Texture, Vector2 Hotspot)> Shown { get; } = new();

        public bool HasTexture(string texture) => textures.Contains(texture);

        public void SetCursor(string texture, Vector2 hotspot) => Shown.Add((texture, hotspot));
    }

    [Fact]
    public void Each_look_is_shown_with_its_hotspot_and_a_missing_texture_leaves_the_pointer_with_a_warning_naming_the_cursor()
    {
        var cursor = new FakeCursor("ui/cursor_arrow");
        var configs = new CursorConfigs
        {
            Default = new CursorConfig { Texture = "ui/cursor_arrow", Hotspot = new Vector2(2, 3) },
            Pointer = new CursorConfig { Texture = "ui/cursor_hand_missing", Hotspot = new Vector2(9, 1) },
            SystemCursor = cursor,
        };
        using var log = Log.Capture();

        configs.SetDefault();
        configs.SetPointer();
        // A look with no texture set ends the same way as one with an unknown texture, so the same
        // warning is expected twice.
        configs.Pointer = new CursorConfig();
        configs.SetPointer();

        Assert.Equal(new[] { ("ui/cursor_arrow", new Vector2(2, 3)) }, cursor.Shown);
        Assert.Equal(2, log.Lines.Count(l => l == "[CursorConfigs] The Pointer cursor has no texture; the pointer stays as it is."));
        Assert.True(configs.Validate("Default", configs.Default));
        Assert.False(configs.Validate("Other", null));
    }
}

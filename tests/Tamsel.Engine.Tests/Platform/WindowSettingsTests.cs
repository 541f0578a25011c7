/*
 * Checks what WindowSettings reads back from a settings store: window bounds, which come back
 * whole or as null, and the full-screen choice, which a headless window control writes. The stores
 * live in memory, so no file or real window is involved.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Platform;

namespace Tamsel.Engine.Tests.Platform;

public class WindowSettingsTests
{
    [Theory]
    [InlineData("1280", "720", "100", "50", true)]
    [InlineData("100", "720", "0", "0", false)]   // too small to find again
    [InlineData("1280", "99999", "0", "0", false)] // larger than any screen
    [InlineData("wide", "720", "0", "0", false)]   // not a number
    public void Stored_window_bounds_come_back_only_when_they_can_show_the_game(string width, string height, string x, string y, bool restored)
    {
        var settings = new MemorySettingsStore();
        // Bounds are stored as strings here so that a row can also hold text that is no number,
        // such as "wide".
        settings.SetString(WindowSettings.WindowWidthKey, width);
        settings.SetString(WindowSettings.WindowHeightKey, height);
        settings.SetString(WindowSettings.WindowXKey, x);
        settings.SetString(WindowSettings.WindowYKey, y);

        var bounds = WindowSettings.ReadBounds(settings);

        Assert.Equal(restored, bounds != null);
        // Only the first row is restored, so its rectangle can be written out: x and y come first,
        // then width and height.
        if (restored)
            Assert.Equal(new Rectangle(100, 50, 1280, 720), bounds);
    }

    [Fact]
    public void Without_stored_bounds_the_window_opens_at_its_default_and_the_full_screen_choice_round_trips()
    {
        var settings = new MemorySettingsStore();
        Assert.Null(WindowSettings.ReadBounds(settings));
        Assert.False(WindowSettings.ReadFullscreen(settings));
        var window = new HeadlessWindowControl(settings, new Display());
        window.SetFullscreen(true);
        // A second control on the same store stands for the next start; it can know of the choice
        // only through the settings.
        Assert.True(new HeadlessWindowControl(settings, new Display()).IsFullscreen);
    }
}

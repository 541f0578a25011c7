/*
 * Checks how UIPanel.ContentScale resizes documents on a 1920 by 1080 canvas. Load lays a centred
 * screen over a document with a corner button, and the tests then set the scale, call Update so
 * the layout follows, and read WorldBound. A document that fits takes the whole scale, while one
 * that would run off the canvas stops at the largest size that fits. The limits of the property
 * itself are checked without an update.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.UI;

namespace Tamsel.Engine.Tests.UI;

public class ContentScaleTests
{
    // A corner button that follows the screen's edge, and a screen with a 900-unit tall panel.
    private const string HudCss = "#Corner { position: absolute; right: 20px; bottom: 20px; width: 100px; height: 100px; }";
    private const string HudMarkup = """<Button name="Corner"/>""";
    private const string ScreenCss = "#Box { flex-grow: 1; align-items: center; justify-content: center; } #Tall { width: 800px; height: 900px; }";
    /// <summary>
    /// Box spreads over the canvas but ignores picking, so a pick at the corner button below it is
    /// not taken by the empty area.
    /// </summary>
    private const string ScreenMarkup = """<VisualElement name="Box" picking-mode="Ignore"><VisualElement name="Tall"><Button name="Inside"/></VisualElement></VisualElement>""";

    private static (UIPanel Panel, VisualElement Hud, VisualElement Screen) Load()
    {
        var (panel, hud) = UITestKit.Load(HudMarkup, HudCss);
        var screen = UITestKit.Document(ScreenMarkup, ScreenCss).Instantiate();
        // Pinning the four edges to 0 stretches the screen's root over the canvas, which gives Box
        // an area to grow into and to centre Tall in.
        screen.Style.Position = Position.Absolute;
        screen.Style.Left = 0;
        screen.Style.Top = 0;
        screen.Style.Right = 0;
        screen.Style.Bottom = 0;
        panel.AddDocument(screen, 1f);
        panel.Update(0f);
        return (panel, hud, screen);
    }

    [Theory]
    [InlineData(0.8f, 0.8f)]
    [InlineData(1f, 1f)]
    // 1.5 would draw the 900-unit panel 1350 tall: it is drawn as large as fits the 1080 canvas instead.
    [InlineData(1.5f, 1.2f)]
    public void The_interface_grows_with_the_scale_along_the_screen_edges_and_a_screen_that_would_not_fit_grows_only_as_far_as_it_fits(float scale, float screenScale)
    {
        var (panel, hud, screen) = Load();

        panel.ContentScale = scale;
        panel.Update(0f);

        // The button's size and its margins both scale: at 1.5 it is 150 wide and ends at 1920 -
        // 30 = 1890.
        var corner = hud.Named("Corner").WorldBound;
        Assert.Equal(100f * scale, corner.Width, 2);
        Assert.Equal(1920f - 20f * scale, corner.XMax, 2);
        Assert.Equal(1080f - 20f * scale, corner.YMax, 2);
        // At 1.5 the limit is 1080 / 900 = 1.2, so Tall is exactly as high as the canvas and still
        // centred on it.
        var tall = screen.Named("Tall").WorldBound;
        Assert.Equal(900f * screenScale, tall.Height, 1);
        Assert.Equal(new Vector2(960f, 540f), tall.Center);
        // What is drawn larger is hit larger.
        Assert.Same(hud.Named("Corner"), panel.Pick(new Vector2(corner.X + 2f, corner.Y + 2f)));
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(1.3f)]
    public void A_wide_screen_whose_close_button_hangs_over_its_corner_is_drawn_wholly_on_the_canvas(float scale)
    {
        // Like the backpack: a panel wider than the scaled canvas, centred, its close button 30 units outside one corner.
        var (panel, _) = UITestKit.Load(
            """<VisualElement name="Screen"><VisualElement name="Wide"><Button name="Close"/></VisualElement></VisualElement>""",
            "#Screen { position: absolute; left: 0; top: 0; right: 0; bottom: 0; align-items: center; justify-content: center; }"
            + " #Wide { width: 1340px; height: 700px; }"
            + " #Close { position: absolute; top: -30px; right: -30px; width: 96px; height: 96px; }");

        // Half the panel plus the overhang is 670 + 30 = 700 units. At 1.3 that is 910 and fits in
        // the 960 from the centre to the edge; at 1.5 it is 1050, so the screen must be drawn
        // smaller, by the button's reach and not just the panel's.
        panel.ContentScale = scale;
        panel.Update(0f);

        var close = panel.Root.Q("Close")!.WorldBound;
        Assert.InRange(close.XMax, 0f, 1920.5f);
        Assert.InRange(close.Y, -0.5f, 1080f);
        // The panel must stay centred: shifting it left to make room for the button would not do.
        Assert.Equal(960f, panel.Root.Q("Wide")!.WorldBound.Center.X, 1);
    }

    [Fact]
    public void The_scale_stays_between_its_limits()
    {
        // The setter clamps at once, so the value reads back limited with no Update between.
        var (panel, _, _) = Load();
        panel.ContentScale = 9f;
        Assert.Equal(UIPanel.MaxContentScale, panel.ContentScale);
        panel.ContentScale = 0f;
        Assert.Equal(UIPanel.MinContentScale, panel.ContentScale);
    }
}

/*
 * Checks two font services: the fixed one, whose measures follow from character and line counts
 * alone, and the one that loads the shipped font files. Exact sizes are compared only for the
 * first, while the real fonts are compared with each other.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.Text;

namespace Tamsel.Engine.Tests.Text;

public class FixedMetricsTests
{
    /// <summary>
    /// At size 20 a character is 10 wide in medium and 12 in bold, and a line is 25 high. The
    /// three-line text is as wide as its longest line, 6 x 10 = 60, and 3 x 25 = 75 high; empty
    /// text has no height.
    /// </summary>
    [Theory]
    [InlineData("", FontWeight.Medium, 0f, 0f)]
    [InlineData("abcd", FontWeight.Medium, 40f, 25f)]
    [InlineData("abcd", FontWeight.Bold, 48f, 25f)]
    [InlineData("ab\nabcdef\nx", FontWeight.Medium, 60f, 75f)]
    public void Headless_text_measures_are_fixed_per_character_and_line(string text, FontWeight weight, float width, float height)
    {
        var font = new FixedMetricsFontService().GetFont(20, weight);
        Assert.Equal(new Vector2(width, height), font.MeasureString(text));
        Assert.Equal(new Vector2(width, height), font.MeasureString(new System.Text.StringBuilder(text)));
    }

    [Fact]
    public void The_same_size_and_weight_give_the_same_font()
    {
        var service = new FixedMetricsFontService();
        Assert.Same(service.GetFont(32, FontWeight.Bold), service.GetFont(32, FontWeight.Bold));
        Assert.NotSame(service.GetFont(32), service.GetFont(32, FontWeight.Bold));
    }

    [Fact]
    public void The_shipped_fonts_and_their_licence_are_present_and_measure_real_text()
    {
        using var fonts = FontStashFontService.FromAssets();
        var medium = fonts.GetFont(40);
        var bold = fonts.GetFont(40, FontWeight.Bold);
        var narrow = medium.MeasureString("iii");
        var wide = medium.MeasureString("WWW");
        // Both texts have three characters, so fixed metrics would give equal widths and fail
        // here.
        Assert.True(wide.X > narrow.X * 1.5f, "a proportional face makes W wider than i");
        Assert.True(bold.MeasureString("Shoalkin").X >= medium.MeasureString("Shoalkin").X);
        Assert.True(File.Exists(Assets.AssetPaths.Resolve("fonts/Quicksand-LICENSE.txt")));
    }
}

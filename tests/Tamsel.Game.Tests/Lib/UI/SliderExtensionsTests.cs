/*
 * Checks the UI helpers on bare elements, with no host or panel: how a slider is turned into a
 * read-only progress display, and how a bool maps to the display style and back.
 */
using Tamsel.Engine.UI;
using Tamsel.Lib.UI;

namespace Tamsel.Game.Tests.Lib.UI;

public class SliderExtensionsTests
{
    [Fact]
    public void A_progress_slider_is_disabled_opaque_and_holds_the_bar_and_the_named_text()
    {
        var slider = new Slider();
        var text = new Label("3 / 5");

        slider.ConfigureDefaultProgressSlider(text);
        // Configured a second time on purpose: the single "Bar" child expected below proves that a
        // repeat call adds no second bar.
        slider.ConfigureDefaultProgressSlider(text);

        Assert.False(slider.EnabledSelf);
        Assert.Equal(1f, slider.Style.Opacity);
        var bars = slider.Dragger.Children().Where(c => c.Name == "Bar").ToList();
        var bar = Assert.Single(bars);
        Assert.True(bar.ClassListContains("bar"));
        Assert.Equal("Progress", text.Name);
        Assert.Same(slider.DragContainer, text.Parent);
        Assert.True(text.ClassListContains("barText"));
        Assert.Equal(48f, text.Style.FontSize);
    }

    [Theory]
    [InlineData(true, DisplayStyle.Flex)]
    [InlineData(false, DisplayStyle.None)]
    public void Display_flag_shows_as_flex_and_hides_as_none(bool shown, DisplayStyle expected)
    {
        var element = new VisualElement();

        element.SetDisplayed(shown);

        Assert.Equal(expected, element.Style.Display);
        // Reads the style back through the helper, so setter and getter must agree.
        Assert.Equal(shown, element.IsDisplayed());
    }
}

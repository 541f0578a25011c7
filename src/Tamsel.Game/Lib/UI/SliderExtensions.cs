using Tamsel.Engine.UI;

namespace Tamsel.Lib.UI;

/// <summary>Turns a slider into the game's read-only progress bar (quest criteria, experience, loading).</summary>
public static class SliderExtensions
{
    public const string BarName = "Bar";
    public const string BarClassName = "bar";
    public const string ProgressTextName = "Progress";
    public const string ProgressTextClassName = "barText";
    public const float ProgressTextFontSize = 48f;

    /// <summary>
    /// Makes <paramref name="slider"/> a progress bar: disabled (the player cannot drag it) yet fully
    /// opaque, with a child "Bar" of class "bar" inside its dragger (the filled part, styled by the
    /// sheets), and <paramref name="sliderText"/> renamed "Progress", placed in the slider's drag
    /// container with class "barText" and font size 48. The knob is hidden. Calling it again on the same
    /// slider adds nothing twice.
    /// </summary>
    public static void ConfigureDefaultProgressSlider(this Slider slider, Label sliderText)
    {
        slider.SetEnabled(false);
        slider.Style.Opacity = 1f;
        slider.Knob.Style.Display = DisplayStyle.None;
        if (slider.Dragger.Q(BarName) == null)
        {
            var bar = new VisualElement { Name = BarName, PickingMode = PickingMode.Ignore };
            bar.AddToClassList(BarClassName);
            slider.Dragger.Add(bar);
        }
        sliderText.Name = ProgressTextName;
        sliderText.PickingMode = PickingMode.Ignore;
        sliderText.AddToClassList(ProgressTextClassName);
        sliderText.Style.FontSize = ProgressTextFontSize;
        if (sliderText.Parent != slider.DragContainer)
            slider.DragContainer.Add(sliderText);
    }
}

namespace Tamsel.Engine.UI;

public partial class VisualElement
{
    /// <summary>
    /// Whether the keyboard and the game pad can put the focus on this element. Unset, buttons (and
    /// whatever carries the button style class), sliders and list rows can take it; nothing else can.
    /// </summary>
    public bool? Focusable { get; set; }

    /// <summary>
    /// Where the element stands in its screen's focus order: elements with a positive index come first,
    /// lowest first; 0 (the default) keeps document order; a negative index leaves it out.
    /// </summary>
    public int TabIndex { get; set; }

    /// <summary>Whether the element takes the focus, by <see cref="Focusable"/> or by its kind.</summary>
    public bool CanTakeFocus => TabIndex >= 0 && (Focusable ?? (this is Button || this is Slider || ClassListContains(Button.UssClassName) || ClassListContains(ListView.ItemUssClassName)));

    /// <summary>Whether the panel's focus is on this element.</summary>
    public bool IsFocused => Panel?.Focus.Focused == this;

    /// <summary>Whether the element and all its parents are displayed and the element itself is visible (as last styled).</summary>
    public bool IsShownInHierarchy
    {
        get
        {
            if (Computed.Visibility != Visibility.Visible)
                return false;
            for (var e = this; e != null; e = e.Parent)
            {
                if (e.Computed.Display == DisplayStyle.None)
                    return false;
            }
            return true;
        }
    }
}

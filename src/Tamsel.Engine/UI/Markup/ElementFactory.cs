/*
 * Turns markup tags into elements and their string attributes into typed property values.
 * VisualTreeAsset calls Create and then ApplyAttributes for a node; an Instance node skips Create,
 * because its element comes from a template. TryApply handles the attributes common to all
 * elements first and then hands the rest to a method for the element's type. These methods report
 * a refused attribute by returning false, which ApplyAttributes turns into a warning, so a bad
 * value leaves its property untouched and loading goes on. The tag table is shared by the whole
 * process and guarded by a lock.
 */
using System.Globalization;

namespace Tamsel.Engine.UI;

/// <summary>
/// Makes elements for markup tags and applies their attributes. The built-in tags are VisualElement,
/// Label, Button, Image, Slider, ScrollView, ListView and TemplateContainer; the game may register its
/// own with <see cref="Register"/>.
/// </summary>
/// <remarks>
/// Attributes: every element takes <c>name</c>, <c>class</c> (space separated), <c>picking-mode</c>
/// (Position or Ignore) and <c>enabled</c>; text elements take <c>text</c> (or inner text); Image takes
/// <c>sprite</c> and <c>fit</c>; Slider takes <c>label</c>, <c>low-value</c>, <c>high-value</c> and
/// <c>value</c>; ScrollView takes <c>mode</c> and <c>vertical-scroller-visibility</c>; ListView takes
/// <c>fixed-item-height</c>, <c>selection-type</c>, <c>vertical-scroller-visibility</c> and
/// <c>item-template</c> (rows are copies of that template).
/// </remarks>
public static class ElementFactory
{
    /// <summary>
    /// Tags match by exact case: "label" is not "Label" and would be made as a plain VisualElement.
    /// Access only under a lock on this dictionary.
    /// </summary>
    private static readonly Dictionary<string, Func<VisualElement>> makers = new(StringComparer.Ordinal)
    {
        ["VisualElement"] = static () => new VisualElement(),
        ["Label"] = static () => new Label(),
        ["Button"] = static () => new Button(),
        ["Image"] = static () => new Image(),
        ["Slider"] = static () => new Slider(),
        ["ScrollView"] = static () => new ScrollView(),
        ["ListView"] = static () => new ListView(),
        ["TemplateContainer"] = static () => new TemplateContainer(),
    };

    /// <summary>Makes tag <paramref name="tag"/> known to markup documents.</summary>
    public static void Register(string tag, Func<VisualElement> make)
    {
        // Registering an existing tag, built-in ones included, replaces its maker for elements
        // created afterwards.
        lock (makers)
            makers[tag] = make;
    }

    internal static VisualElement Create(string tag, string documentName, int line)
    {
        Func<VisualElement>? make;
        lock (makers)
            makers.TryGetValue(tag, out make);
        // The maker runs outside the lock, so a slow one does not hold up other threads using the
        // table.
        if (make != null)
            return make();
        Log.Warning($"[ElementFactory] {documentName}, line {line}: unknown element '{tag}', made a VisualElement.");
        return new VisualElement();
    }

    internal static void ApplyAttributes(VisualElement element, MarkupNode node, VisualTreeAsset document)
    {
        // Inner text goes first, so a text attribute on the same node overrides it.
        if (node.InnerText != null && element is TextElement withInner)
            withInner.Text = node.InnerText;
        // Attributes are applied in document order. The style attribute is not among them:
        // VisualTreeAsset parses it separately and sets it after this method.
        foreach (var (key, value) in node.Attributes)
        {
            if (!TryApply(element, key, value, document))
                Log.Warning($"[ElementFactory] {document.Name}, line {node.Line}: {element.TypeName} cannot take {key}=\"{value}\".");
        }
    }

    /// <summary>
    /// Returns false when the key is unknown for this element or the value cannot be parsed.
    /// </summary>
    private static bool TryApply(VisualElement element, string key, string value, VisualTreeAsset document)
    {
        switch (key)
        {
            case "name":
                element.Name = value;
                return true;
            case "class":
                // Removing empty entries makes repeated spaces harmless: "a  b" adds just a and b,
                // and an empty value adds nothing.
                foreach (var className in value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                    element.AddToClassList(className);
                return true;
            case "picking-mode":
                if (!Enum.TryParse<PickingMode>(value, ignoreCase: true, out var picking))
                    return false;
                element.PickingMode = picking;
                return true;
            case "enabled":
                if (!bool.TryParse(value, out var enabled))
                    return false;
                element.SetEnabled(enabled);
                return true;
            // Nothing to set: VisualTreeAsset has already used this name to pick the template. It
            // is accepted here only so that an Instance causes no warning; on other elements it is
            // refused.
            case "template":
                return element is TemplateContainer;
        }

        // Reached only by keys that the switch above does not know, so a control cannot give name,
        // class, picking-mode, enabled or template a meaning of its own.
        switch (element)
        {
            case TextElement text when key == "text":
                text.Text = value;
                return true;
            case Image image:
                return ApplyImage(image, key, value);
            case Slider slider:
                return ApplySlider(slider, key, value);
            case ScrollView scrollView:
                return ApplyScrollView(scrollView, key, value);
            case ListView list:
                return ApplyListView(list, key, value, document);
        }
        return false;
    }

    private static bool ApplyImage(Image image, string key, string value)
    {
        switch (key)
        {
            case "sprite":
                image.SpriteName = value;
                return true;
            case "fit":
                if (!Enum.TryParse<BackgroundFit>(value, ignoreCase: true, out var fit))
                    return false;
                image.Fit = fit;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A number that fails to parse makes its when clause false and falls to default, so
    /// low-value="abc" is refused just like an unknown key.
    /// </summary>
    private static bool ApplySlider(Slider slider, string key, string value)
    {
        switch (key)
        {
            case "label":
                slider.Label = value;
                return true;
            case "low-value" when TryFloat(value, out var low):
                slider.LowValue = low;
                return true;
            case "high-value" when TryFloat(value, out var high):
                slider.HighValue = high;
                return true;
            case "value" when TryFloat(value, out var v):
                // Sets the starting value without notifying, so building a screen does not look
                // like the user moving the slider.
                slider.SetValueWithoutNotify(v);
                return true;
            default:
                return false;
        }
    }

    private static bool ApplyScrollView(ScrollView scrollView, string key, string value)
    {
        switch (key)
        {
            case "mode" when Enum.TryParse<ScrollViewMode>(value, ignoreCase: true, out var mode):
                scrollView.Mode = mode;
                return true;
            case "vertical-scroller-visibility" when TryScroller(value, out var visibility):
                scrollView.VerticalScrollerVisibility = visibility;
                return true;
            default:
                return false;
        }
    }

    private static bool ApplyListView(ListView list, string key, string value, VisualTreeAsset document)
    {
        switch (key)
        {
            // The height must be above zero; "0", "-5" and "NaN" all fail the comparison and are
            // refused.
            case "fixed-item-height" when TryFloat(value, out var height) && height > 0f:
                list.FixedItemHeight = height;
                return true;
            case "selection-type" when Enum.TryParse<SelectionType>(value, ignoreCase: true, out var selection):
                list.SelectionType = selection;
                return true;
            case "vertical-scroller-visibility" when TryScroller(value, out var visibility):
                list.VerticalScrollerVisibility = visibility;
                return true;
            case "item-template":
                // Looks only among the templates this document declares. Parsing has finished by
                // now, so the Template element may stand before or after the list.
                var template = document.FindTemplate(value);
                if (template == null)
                    return false;
                // Stores the method itself, not a result, so each call builds a fresh row from the
                // template.
                list.MakeItem = template.Instantiate;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The invariant culture keeps "0.5" readable on systems whose decimal sign is a comma.
    /// Thousands separators are not accepted, so "1,000" fails.
    /// </summary>
    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Hyphens are removed and case is ignored, so the markup spelling "always-visible" is looked
    /// up as "alwaysvisible" among the enum names.
    /// </summary>
    private static bool TryScroller(string text, out ScrollerVisibility visibility) =>
        Enum.TryParse(text.Replace("-", string.Empty), ignoreCase: true, out visibility);
}

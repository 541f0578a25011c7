/*
 * Holds one element's style sheets without duplicates, and after each real change notifies the
 * owner element first, then its panel if it has one.
 */
namespace Tamsel.Engine.UI;

/// <summary>The style sheets attached to one element, in order: later sheets win ties of specificity.</summary>
public sealed class StyleSheetList
{
    private readonly VisualElement owner;
    private readonly List<StyleSheet> sheets = new();

    internal StyleSheetList(VisualElement owner) => this.owner = owner;

    public int Count => sheets.Count;

    public StyleSheet this[int index] => sheets[index];

    public void Add(StyleSheet sheet)
    {
        // A repeated sheet keeps its old place and notifies nobody; to make it win ties, remove it
        // and add it again.
        if (sheets.Contains(sheet))
            return;
        sheets.Add(sheet);
        owner.OnStyleSheetsChanged();
        owner.Panel?.OnSheetsChanged();
    }

    public bool Remove(StyleSheet sheet)
    {
        if (!sheets.Remove(sheet))
            return false;
        owner.OnStyleSheetsChanged();
        owner.Panel?.OnSheetsChanged();
        return true;
    }

    public bool Contains(StyleSheet sheet) => sheets.Contains(sheet);
}

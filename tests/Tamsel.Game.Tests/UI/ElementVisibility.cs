using Tamsel.Engine.UI;
using Tamsel.Lib.UI;

namespace Tamsel.Game.Tests.UI;

internal static class ElementVisibility
{
    /// <summary>Whether the element and every parent are shown, by their inline or sheet display values.</summary>
    public static bool Visible(this VisualElement element)
    {
        for (var e = element; e != null; e = e.Parent)
        {
            if (!e.IsDisplayed())
                return false;
        }
        return true;
    }
}

/*
 * Holds one UIDocument for several components to share, unset at first.
 */
using Tamsel.Engine.UI;

namespace Tamsel.Events.Variables;

public sealed class UIDocumentVariable : Variable<UIDocument>
{
    public UIDocumentVariable()
    {
    }

    public UIDocumentVariable(UIDocument value) : base(value)
    {
    }
}
